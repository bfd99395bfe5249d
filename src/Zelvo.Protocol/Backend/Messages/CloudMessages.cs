using System.Text.Json.Nodes;

namespace Zelvo.Protocol.Backend;

public sealed record CloudRequest(string Function, JsonObject Parameters);

/// <param name="Result">An object with a "ResultType" (a <see cref="CloudResultType"/>) and perhaps a "Value".</param>
/// <param name="ScriptError">Why the function failed; null when it ran to its end.</param>
public sealed record CloudReply(JsonNode? Result, IReadOnlyList<CloudLogEntry> Logs, string? ScriptError = null);

public sealed record CloudLogEntry(string Level, string Message, JsonNode? Data = null);
