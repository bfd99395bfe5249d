using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabHelper
{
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
            "CheckSessionTicket",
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

    /// <summary>Runs a cloud function whose outcome is logged as the name with "Success" or "Fail".</summary>
    internal static void CallFunction(
        LogType log, string name, string function, JsonObject parameters, Action<JsonNode?> onSuccess, Error? onFail)
    {
        ExecuteCloudScript(function, parameters, Succeeded, LoggedFailure(log, name + "Fail", onFail));

        void Succeeded(JsonNode? value)
        {
            Log(name + "Success", log);
            onSuccess(value);
        }
    }

    internal static void RaiseWrongSessionTicket() => Application.Shared<TicketListeners>().WrongSessionTicket?.Invoke();

    private static Error With(object? customData, CustomDataError? onFail) =>
        (error, message) => onFail?.Invoke(error, message, customData);

    private sealed class TicketListeners
    {
        public Action? WrongSessionTicket;
    }
}
