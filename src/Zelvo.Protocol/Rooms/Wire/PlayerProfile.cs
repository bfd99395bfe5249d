namespace Zelvo.Protocol.Rooms;

/// <summary>What a player brings into a room.</summary>
public sealed record PlayerProfile(string Name, PropertyTable Properties);
