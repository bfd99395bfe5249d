namespace Zelvo.Protocol.Rooms;

/// <summary>A message from the service to a client.</summary>
public abstract record Notice
{
    public sealed record Welcome(string UserId, double SentAt, double Clock) : Notice;

    public sealed record Pong(double SentAt, double Clock) : Notice;

    public sealed record Goodbye(DisconnectCause Cause) : Notice;

    public sealed record LobbyJoined(Lobby Lobby) : Notice;

    public sealed record JoinRefused(Refusal Refusal) : Notice;

    /// <summary>The members are in joining order: the first is the master, the last the receiver.</summary>
    public sealed record RoomJoined(string Name, RoomOptions State, bool Created, MemberInfo[] Members) : Notice;

    public sealed record RoomLeft : Notice;

    public sealed record PlayerEntered(MemberInfo Member) : Notice;

    public sealed record PlayerLeft(int Player) : Notice;

    public sealed record RoomPropertiesChanged(PropertyTable Changes) : Notice;

    /// <summary>Marks the place of the receiver's oldest unconfirmed plain update in the room's order.</summary>
    public sealed record UpdateConfirmed : Notice;

    public sealed record PlayerPropertiesChanged(int Player, PropertyTable Changes) : Notice;

    public sealed record FlagsChanged(bool IsOpen, bool IsVisible) : Notice;

    public sealed record Called(int Sender, string Name, object?[] Arguments) : Notice;

    public sealed record SubscriptionChanged(string Channel, string UserId, bool Subscribed) : Notice;

    public sealed record Published(string Channel, string Sender, string Text) : Notice;

    public sealed record PrivateMessage(string Sender, string Text) : Notice;

    public sealed record StatusChanged(string UserId, int Status, string? Message) : Notice;
}
