using System.Text.Json.Nodes;

namespace Zelvo.PlayFabPhotonPlugin;

public delegate void EmptyResult();

public delegate void Error(ErrorType errorType, string msg);

public delegate void StringResult(string text);

public delegate bool BoolResult();

public delegate void DateTimeResult(DateTime dateTime);

public delegate void CustomDataResult(object? customData);

public delegate void CloudScriptResult(JsonNode? value, object? customData);

public delegate void CustomDataError(ErrorType errorType, string msg, object? customData);

public delegate void UserDataResult(UserData userData);
