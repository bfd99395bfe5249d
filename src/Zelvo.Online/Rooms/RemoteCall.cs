namespace Zelvo.Online.Rooms;

/// <summary>The service vouches for <paramref name="Sender"/>; the arguments are whatever that player sent.</summary>
public sealed record RemoteCall(string Name, RoomPlayer Sender, IReadOnlyList<object?> Arguments);
