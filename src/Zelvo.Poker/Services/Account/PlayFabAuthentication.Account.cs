/*
 * Reads and changes the logged-in account: its description, display name, inventory and currency
 * balances. Describing and renaming first check access and then, through OnActiveDevice, the
 * session ticket, and only then send their own request. Inventory and balances go straight to the
 * shared Request helper. Replies arrive in callbacks, and a new display name is also kept in the
 * shared state Own.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabAuthentication
{
    public static void GetAccountInfo(UserDataResult? OnSuccess, Error? OnFail)
    {
        Log("GetAccountInfo");
        if (PlayFabHelper.HasAccess(OnFail))
        {
            var names = new ReplyNames("GetAccountInfoSuccess", "GetAccountInfoFail");
            // The session check has log names of its own, so the log tells a failed check from a
            // failed account request.
            OnActiveDevice(new("GetAccountInfoSessionSuccess", "CheckSessionTicketFail"), OnFail, () =>
                PlayFabHelper.Request(Category, names, BackendApi.Account, new(), Described, OnFail));
        }

        void Described(AccountDetails account) => OnSuccess?.Invoke(ToUserData(account));
    }

    public static void SetDisplayName(string? newName, EmptyResult? OnSuccess, Error? OnFail)
    {
        Log("SetDisplayName");
        // The name is checked only once access is granted. A null or empty name ends here with
        // InvalidParams, which is what allows newName! below.
        if (PlayFabHelper.HasAccess(OnFail)
            && PlayFabHelper.Require(!string.IsNullOrEmpty(newName), OnFail, ErrorType.InvalidParams))
        {
            // Calls the backend directly because Refused needs the error's code, to tell a taken
            // name from other failures.
            OnActiveDevice(new("SetDisplayNameSuccess", "SetDisplayNameFail"), OnFail, () =>
                Backend.Call(BackendApi.SetDisplayName, new(newName!), Renamed, Refused));
        }

        void Renamed(AccountDetails account)
        {
            Log("UpdateUserTitleDisplayNameSuccess");
            // Keeps the name from the reply, not the one asked for, so that the local state
            // matches the account.
            Own.displayName = account.DisplayName;
            OnSuccess?.Invoke();
        }

        void Refused(BackendError error)
        {
            Log($"UpdateUserTitleDisplayNameFail - {error.Message}");
            // A taken name gets its own error type and an empty message; other refusals become
            // ErrorType.PlayFab with the backend's message.
            var taken = error.Code == BackendErrorCode.NameNotAvailable;
            OnFail?.Invoke(taken ? ErrorType.NameNotAvailable : ErrorType.PlayFab, taken ? "" : error.Message);
        }
    }

    public static void GetUserInventory(Action<InventoryResult>? OnSuccess, Error? OnFail) => Request(
        "GetUserInventory", new("GetUserInventorySuccess", "GetUserInventoryFail"), BackendApi.Inventory, new(), OnSuccess, OnFail);

    /// <summary>
    /// The amount is passed on as given. The operation, not a sign, makes this an addition and the
    /// next method a subtraction.
    /// </summary>
    public static void AddUserVirtualCurrencyRequest(
        string virtualCurrency, int amount, Action<CurrencyResult>? OnSuccess, Error? OnFail) =>
        ChangeBalance("AddUserVirtualCurrencyRequest", BackendApi.AddCurrency, new(virtualCurrency, amount), OnSuccess, OnFail);

    public static void SubtractUserVirtualCurrency(
        string virtualCurrency, int amount, Action<CurrencyResult>? OnSuccess, Error? OnFail) =>
        ChangeBalance("SubtractUserVirtualCurrency", BackendApi.SubtractCurrency, new(virtualCurrency, amount), OnSuccess, OnFail);

    /// <summary>
    /// Derives the log names from the method's name: "SubtractUserVirtualCurrency" gives
    /// "SubtractUserVirtualCurrencySuccess" and "SubtractUserVirtualCurrencyFail".
    /// </summary>
    private static void ChangeBalance(
        string name,
        BackendOperation<CurrencyRequest, CurrencyResult> operation,
        CurrencyRequest change,
        Action<CurrencyResult>? onSuccess,
        Error? onFail) =>
        Request(name, new(name + "Success", name + "Fail"), operation, change, onSuccess, onFail);

    /// <summary>Goes on only if the account still plays on this device.</summary>
    private static void OnActiveDevice(ReplyNames names, Error? onFail, Action proceed)
    {
        var failed = PlayFabHelper.LoggedFailure(Category, names.Fail, onFail);
        // The lambda drops the third argument of the failure, which the Error callback has no room
        // for. When the check fails, proceed isn't called.
        PlayFabHelper.CheckSessionTicket(Checked, (error, message, _) => failed(error, message), null);

        void Checked(object? _)
        {
            Log(names.Success);
            proceed();
        }
    }

    private static UserData ToUserData(AccountDetails account)
    {
        // Walks the table rather than the account, so the entries come in the order of
        // CredentialKind.All and unlisted kinds are left out. A null label means no entry: an
        // account with labels only for Steam and Facebook yields Facebook, then Steam.
        var linked = from kind in CredentialKind.All
                     let label = account.LabelOf(kind.Type)
                     where label is not null
                     select kind.Describe(label);
        return new UserData(account.DisplayName, [.. linked]);
    }
}
