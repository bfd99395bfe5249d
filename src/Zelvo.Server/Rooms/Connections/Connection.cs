using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>One client as the service knows it. A transport feeds it through <see cref="RoomService"/> and empties its outbox.</summary>
public sealed class Connection
{
    private volatile Member? member;
    private double expiresAt;

    internal Connection(RoomLimits limits)
    {
        Outbox = new Outbox(limits.SendQueueBytes);
        Rate = new RateLimit(limits);
    }

    public Outbox Outbox { get; }

    /// <summary>Empty until the client has authenticated.</summary>
    public string UserId { get; internal set; } = "";

    internal bool IsAuthenticated => UserId.Length > 0;

    internal Purpose Purpose { get; set; }

    internal string Version { get; set; } = "";

    internal RateLimit Rate { get; }

    /// <summary>When the client is given up unless it is heard from.</summary>
    internal double ExpiresAt
    {
        get => Volatile.Read(ref expiresAt);
        set => Volatile.Write(ref expiresAt, value);
    }

    internal bool IsSuspended { get; set; }

    /// <summary>Its place in a room. Changes only under that room's lock.</summary>
    internal Member? Member
    {
        get => member;
        set => member = value;
    }

    internal void Send(Notice notice) => Outbox.Add(notice.Encode());
}
