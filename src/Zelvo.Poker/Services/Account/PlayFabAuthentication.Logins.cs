/*
 * Logs in with one credential or with the first of several that works, and asks for account
 * recovery. The public methods check that the backend can be reached, then pass through LogInAs,
 * which refuses unsupported kinds and incomplete credentials before LogIn is called. A list is
 * tried through TryLogins, where each failure starts the next attempt.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabAuthentication
{
    /// <summary>
    /// Also the message that Walk gives for a null list of links or unlinks.
    /// </summary>
    private const string PriorityNotSet = "Login priority not set";

    /// <summary>Tries the credentials in order, and reports the kind of the first that logs in.</summary>
    public static void LoginWithCustomData(IReadOnlyList<LoginData>? loginPriority, AccountTypeResult? OnSuccess, Error? OnFail)
    {
        Log("LoginWithCustomData");
        if (PlayFabHelper.CanReachBackend(OnFail)
            && PlayFabHelper.Require(loginPriority is not null, OnFail, ErrorType.Other, PriorityNotSet))
        {
            // The queue is a copy, so the attempts don't alter the caller's list or notice later
            // changes to it.
            TryLogins(new Queue<LoginData>(loginPriority!), OnSuccess, OnFail);
        }
    }

    public static void LoginWithCustomData(LoginData loginData, EmptyResult? OnSuccess, Error? OnFail)
    {
        Log($"LoginWithCustomData, loginType - {loginData.Type}");
        if (PlayFabHelper.CanReachBackend(OnFail))
        {
            LogInAs(loginData, Succeeded, Failed);
        }

        void Succeeded()
        {
            Log($"OnLoginSingleCustomDataSuccess - {loginData.Type}");
            OnSuccess?.Invoke();
        }

        void Failed(ErrorType error, string message)
        {
            Log($"OnLoginSingleCustomDataFail - {loginData.Type}, {error}, {message}");
            // The caller gets ErrorType.PlayFab whatever went wrong, even for an unsupported kind;
            // only the log line above keeps the actual type.
            OnFail?.Invoke(ErrorType.PlayFab, message);
        }
    }

    /// <summary>Asks for the account-recovery message. Success doesn't mean that an account has this address.</summary>
    public static void ResetUserPassword(string email, EmptyResult? OnSuccess, Error? OnFail)
    {
        if (PlayFabHelper.CanReachBackend(OnFail))
        {
            var request = new RecoveryRequest(Backend.TitleId, email);
            var names = new ReplyNames("SendAccountRecoveryEmailSuccess", "SendAccountRecoveryEmailFail");
            PlayFabHelper.Request(Category, names, BackendApi.RecoverAccount, request, _ => OnSuccess?.Invoke(), OnFail);
        }
    }

    /// <summary>
    /// Takes one credential per call and calls itself again from Failed, so the next attempt starts
    /// only after the last has failed. With Steam and Facebook queued and Steam refused, Facebook
    /// is tried; if that fails too, the third call finds the queue empty and reports failure. An
    /// empty list reports it at once.
    /// </summary>
    private static void TryLogins(Queue<LoginData> untried, AccountTypeResult? onSuccess, Error? onFail)
    {
        if (!untried.TryDequeue(out var login))
        {
            onFail?.Invoke(ErrorType.Other, "Non custom data succeeded");
            return;
        }

        LogInAs(login, Succeeded, Failed);

        void Succeeded()
        {
            Log($"OnLoginCustomDataSuccess - {login.Type}, Name - {Name}");
            onSuccess?.Invoke(login.Type);
        }

        void Failed(ErrorType error, string message)
        {
            Log($"OnLoginCustomDataFail - {login.Type}, {error}, {message}");
            // The error isn't passed on, so the final failure carries a general text and the
            // reasons stand only in the log.
            TryLogins(untried, onSuccess, onFail);
        }
    }

    /// <summary>
    /// Adapts the callbacks of the typed entries to the plain ones by capturing the kind and
    /// customData, which are returned untouched.
    /// </summary>
    private static void LogInAs(LoginData login, AuthenticationSuccess? onSuccess, AuthenticationFail? onFail, object? customData) =>
        LogInAs(
            login,
            () => onSuccess?.Invoke(login.Type, customData),
            (error, message) => onFail?.Invoke(login.Type, error, message, customData));

    private static void LogInAs(LoginData login, EmptyResult onSuccess, Error onFail)
    {
        Log($"LoginWith{login.Type}");
        // Support is checked before completeness, so an unsupported kind is reported as such even
        // if its values are missing.
        if (CredentialKind.Of(login.Type) is null)
        {
            onFail(ErrorType.Other, NotSupported(login.Type));
        }
        else if (PlayFabHelper.Require(login.Credential.IsComplete(), onFail, ErrorType.InvalidParams))
        {
            // Passes createAccount as false, so these logins don't ask for a new account.
            LogIn(new("OnLoginSuccess", "OnLoginFail"), login.Credential, createAccount: false, onSuccess, onFail);
        }
    }

    private static string NotSupported(AccountType type) => $"Support for {type} comes with a later version of the backend client";
}
