namespace Zelvo.Protocol.Rooms;

/// <summary>Why the service didn't let a client into a room.</summary>
public sealed record Refusal(RefusalCode Code, string Message);
