namespace Zelvo.Protocol.Rooms;

/// <summary>A player in a room. The number is the room's own and is never given twice.</summary>
public sealed record MemberInfo(int Number, string UserId, PlayerProfile Profile);
