using System.Text.Json.Nodes;
using Zelvo.Online.Backend;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>One call of a cloud function, from its first sending through its retries to its single report.</summary>
internal sealed class CloudCall(CloudRequest request, Action<JsonNode?> onSuccess, Error onFail)
{
    public const string WrongResultType = "Wromg result type";

    private const float ExponentStep = 0.2f;

    private float retryExponent;

    public void Send() => BackendClient.Current.Call(BackendApi.CloudFunction, request, OnReply, OnTransportError);

    public void Report((ErrorType Error, string Message) failure) => onFail(failure.Error, failure.Message);

    /// <summary>The seconds to wait before the next retry. The waits grow, whatever made each retry necessary.</summary>
    public float TakeNextWait()
    {
        var wait = MathF.Pow(10, retryExponent);
        retryExponent += ExponentStep;
        return wait;
    }

    /// <summary>The last error that the function logged with a code explains its failure.</summary>
    private static (ErrorType Error, string Message) Explain(string scriptError, IEnumerable<CloudLogEntry> logs)
    {
        var cause = logs
            .Where(entry => entry.Level == "Error")
            .Select(entry => entry.Data.Member("apiError"))
            .LastOrDefault(apiError => apiError.Member("errorCode").AsWholeNumber() is not null);

        return cause.Member("errorCode").AsWholeNumber() switch
        {
            (ulong)BackendErrorCode.InvalidParams =>
                (ErrorType.InvalidParams, cause.Member("errorDetails")?.ToString() ?? scriptError),
            (ulong)BackendErrorCode.AccountNotFound => (ErrorType.InvalidParams, "user not found"),
            (ulong)BackendErrorCode.StatisticNotFound => (ErrorType.WrongLeaderboardID, ""),
            _ => (ErrorType.PlayFab, cause.Member("errorMessage")?.ToString() ?? scriptError),
        };
    }

    private static (ErrorType Error, string Message) Explain(CloudResultType? type, JsonNode? value) => type switch
    {
        CloudResultType.WrongLeaderboardID => (ErrorType.WrongLeaderboardID, ""),
        CloudResultType.ServerScript => (ErrorType.ServerScript, value?.ToString() ?? ""),
        CloudResultType.ValueNotHigher => (ErrorType.ValueNotHigher, ""),
        CloudResultType.PreviousIterationDoesntExist => (ErrorType.PreviousIterationDoesntExist, ""),
        CloudResultType.UserNotInLeaderboard => (ErrorType.UserNotInLeaderboard, ""),
        _ => (ErrorType.ServerScript, WrongResultType),
    };

    private void OnReply(CloudReply reply)
    {
        PlayFabHelper.Log("ExecuteCloudScriptSuccess");
        foreach (var entry in PlayFabPluginSettings.ServerLogEnable ? reply.Logs : [])
        {
            PlayFabHelper.Log($"server log: {entry.Message}");
        }

        if (reply.ScriptError is { } scriptError)
        {
            Report(Explain(scriptError, reply.Logs));
        }
        else
        {
            var number = reply.Result.Member("ResultType").AsWholeNumber();
            OnResult(
                number <= (ulong)CloudResultType.WrongSessionTicket ? (CloudResultType)number : null,
                reply.Result.Member("Value"));
        }
    }

    private void OnResult(CloudResultType? type, JsonNode? value)
    {
        switch (type)
        {
            case CloudResultType.Success:
                onSuccess(value);
                break;
            case CloudResultType.TryAgain:
                Retry();
                break;
            case CloudResultType.WrongSessionTicket:
                onFail(ErrorType.WrongSessionTicket, "");
                PlayFabHelper.RaiseWrongSessionTicket();
                break;
            default:
                Report(Explain(type, value));
                break;
        }
    }

    private void OnTransportError(BackendError error)
    {
        PlayFabHelper.Log($"ExecuteCloudScriptFail - {error.Code}, {error.Message}");
        if (error.Code is BackendErrorCode.ServiceUnavailable
            or BackendErrorCode.RequestRateLimitExceeded
            or BackendErrorCode.DataUpdateRateExceeded)
        {
            Retry();
        }
        else
        {
            onFail(ErrorType.PlayFab, error.Message);
        }
    }

    private void Retry() => PlayFabHelper.PlayFabController.StartRoutine(PlayFabHelper.ExecuteCloudScriptAgain(request, this));
}
