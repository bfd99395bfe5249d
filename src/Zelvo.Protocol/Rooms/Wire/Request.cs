namespace Zelvo.Protocol.Rooms;

/// <summary>A message from a client to the service. None names its sender or its room: the service knows both.</summary>
public abstract record Request
{
    public sealed record Hello(Purpose Purpose, string Version, string UserId, string Token, double SentAt) : Request;

    public sealed record Ping(double SentAt) : Request;

    /// <summary>The client falls silent now, and is to be given up if that lasts so long.</summary>
    public sealed record Suspend(double Seconds) : Request;

    public sealed record JoinLobby(Lobby Lobby) : Request;

    public sealed record CreateRoom(string Name, RoomOptions Options, Lobby Lobby, bool JoinIfExists, PlayerProfile Player) : Request;

    public sealed record JoinRoom(string Name, PlayerProfile Player) : Request;

    public sealed record JoinRandom(Lobby Lobby, int MaxPlayers, string Filter, PropertyTable Expected, PlayerProfile Player) : Request;

    public sealed record LeaveRoom : Request;

    public sealed record Kick(int Player) : Request;

    /// <summary>With expected values, a compare-and-set.</summary>
    public sealed record SetRoomProperties(PropertyTable Changes, PropertyTable Expected) : Request;

    public sealed record SetPlayerProperties(PropertyTable Changes) : Request;

    public sealed record SetOpen(bool Value) : Request;

    public sealed record SetVisible(bool Value) : Request;

    public sealed record Call(string Name, CallTarget Target, object?[] Arguments) : Request;

    public sealed record SetSubscription(string Channel, bool Subscribed) : Request;

    public sealed record Publish(string Channel, string Text) : Request;

    public sealed record SendPrivate(string UserId, string Text) : Request;

    public sealed record Watch(string UserId) : Request;

    public sealed record SetStatus(int Status, string? Message) : Request;
}
