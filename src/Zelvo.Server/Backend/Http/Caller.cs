namespace Zelvo.Server.Backend;

/// <summary>The player who makes a request, as his session ticket proves.</summary>
internal sealed record Caller(string PlayerId, string Address);
