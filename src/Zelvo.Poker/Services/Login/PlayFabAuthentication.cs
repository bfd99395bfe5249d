/*
 * Logs the player in or creates an account, and holds the player's id, names and session ticket
 * for the whole application. Init comes first, since it sets the server address and title and
 * LoggedIn stays false without it. Logging in has two steps: the backend accepts the saved id,
 * then the new ticket is registered through a cloud function, and only then is the player marked
 * as logged in. CreateAccount has no second step and leaves the ticket empty.
 */
using Zelvo.Online.Backend;
using Zelvo.Poker;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The player's account on the backend. Every operation reports through one of its callbacks, which may be null.</summary>
public static partial class PlayFabAuthentication
{
    private const PlayFabHelper.LogType Category = PlayFabHelper.LogType.PlayFabAuthentication;
    /// <summary>
    /// In seconds, so a repeated cloud call waits three minutes at most.
    /// </summary>
    private const float LongestRetryWait = 180;

    public static bool Initialized => Own.initialized;

    /// <summary>
    /// LogOut clears only the second flag, so a new login needs no further Init.
    /// </summary>
    public static bool LoggedIn => Own is { initialized: true, loggedIn: true };

    public static string PlayFabId => Own.playFabId;

    /// <summary>Empty in the run that created the account.</summary>
    public static string SessionTicket => Own.sessionTicket;

    /// <summary>
    /// Falls back from display name to user name to id. With no display name and the user name
    /// "player1" it gives "player1"; before the first login it is empty.
    /// </summary>
    public static string Name => Own.displayName != "" ? Own.displayName : Own.userName != "" ? Own.userName : Own.playFabId;

    private static State Own => Application.Shared<State>();

    private static BackendClient Backend => BackendClient.Current;

    public static void Init(string appID)
    {
        Backend.Address = GameSettings.Current.Server;
        Backend.TitleId = appID;
        Own.initialized = true;
        // Overwrites any earlier value, so a caller who wants another limit must set it after
        // Init.
        PlayFabPluginSettings.MaxRequestTime = LongestRetryWait;
        Log($"Init - {appID}");
    }

    /// <summary>Logs in with the installation's saved id.</summary>
    public static void LoginWithCustomID(EmptyResult? OnSuccess, Error? OnFail)
    {
        Log("LoginWithCustomID");
        // An empty saved id means that no account was made on this installation, so the call ends
        // here without a login request.
        if (PlayFabHelper.CanReachBackend(OnFail) && PlayFabHelper.Require(CustomId.Saved != "", OnFail, ErrorType.NonAccountSaved))
        {
            var saved = new Credential(AccountType.CustomID, CustomId.Saved);
            LogIn(new("LoginWithCustomIDSuccess", "LoginWithCustomIDFail"), saved, createAccount: true, OnSuccess, OnFail);
        }
    }

    /// <summary>Creates an account under a new custom id, which is saved and handed to <paramref name="OnSuccess"/>.</summary>
    public static void CreateAccount(StringResult? OnSuccess, Error? OnFail)
    {
        Log("Create Account");
        if (!PlayFabHelper.CanReachBackend(OnFail))
        {
            return;
        }

        // Drawn once and kept by the callback, so the id that is saved is the one the backend
        // accepted. Until then the earlier saved id stays, and a failed attempt doesn't lose it.
        var id = CustomId.Generate();
        var failed = PlayFabHelper.BackendFailure(Category, "CreateAccountFail", OnFail);
        Backend.Login(new Credential(AccountType.CustomID, id), createAccount: true, wantsAccount: false, Created, failed);

        void Created(LoginResult result)
        {
            Log($"CreateAccountSuccess, NewlyCreated - {result.NewlyCreated}");
            // If the id already had an account, nothing is stored: the state and the saved id
            // remain those of the earlier player.
            if (PlayFabHelper.Require(result.NewlyCreated, OnFail, ErrorType.Other, "Account already created"))
            {
                // A ticket left from an earlier login belongs to another account.
                Own.sessionTicket = Own.userName = Own.displayName = "";
                Own.playFabId = result.PlayerId;
                Own.loggedIn = true;
                CustomId.Saved = id;
                OnSuccess?.Invoke(id);
            }
        }
    }

    /// <summary>
    /// Sends nothing and keeps the saved id, so LoginWithCustomID can log in again later. The names
    /// and the ticket also stay until the next login replaces them.
    /// </summary>
    public static void LogOut() => Own.loggedIn = false;

    /// <summary>Makes this device the one on which the account plays.</summary>
    public static void SetSessionTicket(EmptyResult? OnSuccess, Error? OnFail)
    {
        Log("SheckSessionTicket");
        CallTicketFunction("SetSessionTicket", new("SetSessionTicketSuccess", "SetSessionTicketFail"), OnSuccess, OnFail);
    }

    /// <summary>Succeeds while this device is the one on which the account plays.</summary>
    public static void CheckSessionTicket(EmptyResult? OnSuccess, Error? OnFail)
    {
        Log("CheckSessionTicket");
        CallTicketFunction("CheckSessionTicket", PlayFabHelper.TicketCheckReplies, OnSuccess, OnFail);
    }

    /// <summary>Reads the backend's clock, which runs in UTC.</summary>
    public static void GetTime(DateTimeResult? OnSuccess, Error? OnFail) =>
        Request("GetTime", PlayFabHelper.TimeReplies, BackendApi.Time, new(), result => OnSuccess?.Invoke(result.UtcNow), OnFail);

    public static void Log(string text) => PlayFabHelper.Log(text, Category);

    /// <summary>
    /// Logs the name before the access check, so a refused request shows in the log too.
    /// </summary>
    private static void Request<TRequest, TResult>(
        string name,
        ReplyNames names,
        BackendOperation<TRequest, TResult> operation,
        TRequest request,
        Action<TResult>? onSuccess,
        Error? onFail)
    {
        Log(name);
        if (PlayFabHelper.HasAccess(onFail))
        {
            PlayFabHelper.Request(Category, names, operation, request, onSuccess, onFail);
        }
    }

    private static void CallTicketFunction(string function, ReplyNames names, EmptyResult? onSuccess, Error? onFail)
    {
        if (PlayFabHelper.HasAccess(onFail))
        {
            // The function's answer is ignored: that the call succeeded is the whole result.
            PlayFabHelper.CallFunction(Category, names, function, [], _ => onSuccess?.Invoke(), onFail);
        }
    }

    /// <summary>A login counts only once its ticket has become the account's active one.</summary>
    private static void LogIn(ReplyNames names, Credential credential, bool createAccount, EmptyResult? onSuccess, Error? onFail)
    {
        // The account details are asked for because SetUserData takes the id and the names from
        // them. If the login is refused, Accepted doesn't run and the stored state stays as it
        // was.
        Backend.Login(
            credential,
            createAccount,
            wantsAccount: true,
            Accepted,
            PlayFabHelper.BackendFailure(Category, names.Fail, onFail));

        void Accepted(LoginResult result)
        {
            Log(names.Success);
            SetUserData(result, Registered, NotRegistered);
        }

        void Registered(object? _)
        {
            Log($"SetUserDataCustomIDSuccess, name - {Name}");
            // Set before the callback, which may at once make calls that need a logged-in player.
            Own.loggedIn = true;
            onSuccess?.Invoke();
        }

        void NotRegistered(object? _)
        {
            Log("SetUserDataCustomIDFail");
            // Also ends an earlier login, because SetUserData has already replaced that player's
            // data with the new one's.
            Own.loggedIn = false;
            onFail?.Invoke(ErrorType.PlayFab, "Set session ticket fail.");
        }
    }

    /// <summary>Stores a login's result and registers its ticket. Either callback gets the result back.</summary>
    private static void SetUserData(LoginResult result, CustomDataResult OnSuccess, CustomDataResult OnFail)
    {
        Log("SetUserData");
        // The account part may be missing; the id and names then become empty instead of keeping
        // those of the previous player.
        Own.playFabId = result.Account?.PlayerId ?? "";
        Own.userName = result.Account?.LabelOf(AccountType.PlayFab) ?? "";
        Own.displayName = result.Account?.DisplayName ?? "";
        Own.sessionTicket = result.SessionTicket;
        // Keeps the saved id in step with the one the backend client holds. If the client holds
        // none, the saved id is left alone.
        if (Backend.CustomId is { } id)
        {
            CustomId.Saved = id;
        }

        var names = new ReplyNames("SetSessionTicketWithUserDataSuccess", "SetSessionTicketWithUserDataFail");
        // Called without the HasAccess check that SetSessionTicket makes, because loggedIn is set
        // only after this call succeeds. The error's details are dropped here, and LogIn reports a
        // fixed message instead.
        PlayFabHelper.CallFunction(Category, names, "SetSessionTicket", [], _ => OnSuccess(result), (_, _) => OnFail(result));
    }

    /// <summary>
    /// Missing text is held as an empty string, not null, which the fallbacks in Name rely on.
    /// </summary>
    private sealed class State
    {
        public string sessionTicket = "";
        public string displayName = "";
        public string userName = "";
        public string playFabId = "";
        public bool initialized;
        public bool loggedIn;
    }
}
