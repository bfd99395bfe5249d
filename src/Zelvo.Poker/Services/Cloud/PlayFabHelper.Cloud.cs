using System.Globalization;
using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabHelper
{
    internal static readonly ReplyNames TicketCheckReplies = new("CheckSessionTicketSuccess", "CheckSessionTicketFail");

    /// <summary>Raised when the server says that another device has taken over the account.</summary>
    public static event Action WrongSessionTicket
    {
        add => Application.Shared<TicketListeners>().WrongSessionTicket += value;
        remove => Application.Shared<TicketListeners>().WrongSessionTicket -= value;
    }

    /// <summary>Runs a cloud function, retrying while the backend is busy. Adds the session ticket to the parameters.</summary>
    public static void ExecuteCloudScript(
        string functionName, JsonObject parameters, CloudScriptResult? OnSuccess, CustomDataError? OnFail, object? customData) =>
        ExecuteCloudScript(functionName, parameters, value => OnSuccess?.Invoke(value, customData), With(customData, OnFail));

    /// <summary>Asks whether this device's ticket is still the account's active one.</summary>
    public static void CheckSessionTicket(CustomDataResult? OnSuccess, CustomDataError? OnFail, object? customData)
    {
        Log("CheckSessionTicket");
        CallFunction(
            LogType.Helper,
            TicketCheckReplies,
            "CheckSessionTicket",
            [],
            _ => OnSuccess?.Invoke(customData),
            With(customData, OnFail));
    }

    internal static void ExecuteCloudScript(string functionName, JsonObject parameters, Action<JsonNode?> onSuccess, Error onFail)
    {
        Log($"ExecuteCloudScript: functionName - {functionName}");
        parameters["SessionTicket"] = PlayFabAuthentication.SessionTicket is "" ? null : PlayFabAuthentication.SessionTicket;
        new CloudCall(new CloudRequest(functionName, parameters), onSuccess, onFail).Send();
    }

    /// <summary>Runs a cloud function and logs its outcome.</summary>
    internal static void CallFunction(
        LogType log, ReplyNames names, string function, JsonObject parameters, Action<JsonNode?> onSuccess, Error? onFail)
    {
        ExecuteCloudScript(function, parameters, Succeeded, LoggedFailure(log, names.Fail, onFail));

        void Succeeded(JsonNode? value)
        {
            Log(names.Success, log);
            onSuccess(value);
        }
    }

    /// <summary>Sends a request again after the call's next wait, or gives up when that would be too long.</summary>
    internal static IEnumerator ExecuteCloudScriptAgain(CloudRequest request, CloudCall call)
    {
        var wait = call.TakeNextWait();
        Log($"ExecuteCloudScriptAgain, function - {request.Function}, waitTime - {wait.ToString(CultureInfo.InvariantCulture)}");
        if (wait > PlayFabPluginSettings.MaxRequestTime)
        {
            call.Report((ErrorType.RequestRateLimitExceeded, ""));
            yield break;
        }

        yield return Wait.Seconds(wait);
        call.Send();
    }

    internal static void RaiseWrongSessionTicket() => Application.Shared<TicketListeners>().WrongSessionTicket?.Invoke();

    private static Error With(object? customData, CustomDataError? onFail) =>
        (error, message) => onFail?.Invoke(error, message, customData);

    private sealed class TicketListeners
    {
        public Action? WrongSessionTicket;
    }
}
