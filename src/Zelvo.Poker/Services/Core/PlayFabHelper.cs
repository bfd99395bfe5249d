using Zelvo.Online.Backend;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>What every operation of the backend plug-in shares: the access check, the log and the host object.</summary>
public static partial class PlayFabHelper
{
    public const string prefixPlayerPref = "PF_";
    public const string dataSeparator = "_";

    public enum LogType
    {
        PlayFabAuthentication,
        PlayFabLeaderboards,
        RegionHelper,
        Helper,
        ArchiveFileManager,
        PlayerPrefsData,
        PlayerPrefsManager,
    }

    public static PlayFabController PlayFabController =>
        Application.Shared(static () => new GameObject("PlayFabPlugin").AddComponent<PlayFabController>());

    public static bool InternetReachability =>
        PlayFabPluginSettings.CheckInternetConnection?.Invoke()
        ?? Application.Current.Host.Device.Reachability != Reachability.NotReachable;

    /// <summary>Whether a line would be read by anyone; frequent callers ask before they build one.</summary>
    internal static bool IsLogging =>
        PlayFabPluginSettings.LogEnable && (Runtime.Log.Enabled || PlayFabPluginSettings.LogAction is not null);

    /// <summary><see cref="ErrorType.None"/> when a call can be made as the player, else the reason why not.</summary>
    public static ErrorType CheckAccess() =>
        !InternetReachability ? ErrorType.InternetNotReachable
        : !PlayFabAuthentication.Initialized ? ErrorType.PluginNotInitialized
        : PlayFabAuthentication.LoggedIn ? ErrorType.None
        : ErrorType.UserNotLoggedIn;

    public static void Log(string text, LogType type = LogType.Helper)
    {
        if (IsLogging)
        {
            var line = $"[Playfab][{type}] {text}";
            Runtime.Log.Info(line);
            PlayFabPluginSettings.LogAction?.Invoke(line);
        }
    }

    /// <summary>Runs <see cref="CheckAccess"/> and reports a refusal.</summary>
    internal static bool HasAccess(Error? onFail) => Passes(CheckAccess(), onFail);

    /// <summary>Like <see cref="HasAccess"/>, for what needs no login.</summary>
    internal static bool CanReachBackend(Error? onFail) =>
        CheckAccess() is var access && (access == ErrorType.UserNotLoggedIn || Passes(access, onFail));

    /// <summary>Answers the condition, and reports the error when it doesn't hold.</summary>
    internal static bool Require(bool condition, Error? onFail, ErrorType error, string message = "")
    {
        if (!condition)
        {
            onFail?.Invoke(error, message);
        }

        return condition;
    }

    /// <summary>A name followed by its detail, if there is any.</summary>
    internal static string Describe<T>(T name, string detail) => detail == "" ? $"{name}" : $"{name}, {detail}";

    /// <summary>Makes a backend call and logs its outcome.</summary>
    internal static void Request<TRequest, TResult>(
        LogType log,
        ReplyNames names,
        BackendOperation<TRequest, TResult> operation,
        TRequest request,
        Action<TResult>? onSuccess,
        Error? onFail)
    {
        BackendClient.Current.Call(operation, request, Succeeded, BackendFailure(log, names.Fail, onFail));

        void Succeeded(TResult result)
        {
            Log(names.Success, log);
            onSuccess?.Invoke(result);
        }
    }

    /// <summary>A handler that logs a backend error and reports it as <see cref="ErrorType.PlayFab"/>.</summary>
    internal static Action<BackendError> BackendFailure(LogType log, string handler, Error? onFail) => error =>
    {
        Log($"{handler} - {error.Message}", log);
        onFail?.Invoke(ErrorType.PlayFab, error.Message);
    };

    /// <summary>A handler that logs a failure and passes it on unchanged.</summary>
    internal static Error LoggedFailure(LogType log, string handler, Error? onFail) => (error, message) =>
    {
        Log($"{handler} - {Describe(error, message)}", log);
        onFail?.Invoke(error, message);
    };

    private static bool Passes(ErrorType access, Error? onFail) => Require(access == ErrorType.None, onFail, access);
}
