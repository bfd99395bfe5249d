namespace Zelvo.Protocol.Backend;

/// <summary>The body of every answer that isn't a success.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message);
