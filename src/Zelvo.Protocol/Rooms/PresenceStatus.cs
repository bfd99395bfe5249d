namespace Zelvo.Protocol.Rooms;

/// <summary>The statuses that the service knows. An application may publish any other number.</summary>
public static class PresenceStatus
{
    public const int Offline = 0;
    public const int Online = 2;
}
