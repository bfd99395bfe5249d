namespace Zelvo.Online.Rooms;

/// <summary>Who a client claims to be, and the backend's token that proves it.</summary>
public sealed record Credentials(string UserId, string Token)
{
    // Keeps the token out of logs.
    public override string ToString() => UserId;
}
