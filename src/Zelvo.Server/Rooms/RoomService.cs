using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>
/// Rooms and presence as a state machine: frames go in through <see cref="Receive"/> and come out of each connection's outbox.
/// Any thread may call it, but one connection's frames must be handed in one at a time.
/// </summary>
/// <remarks>
/// The service's lock covers who is connected and who is in which room. What is said inside a room takes only that
/// room's lock, so rooms run side by side. Where both are needed, the service's is taken first.
/// </remarks>
public sealed class RoomService
{
    /// <summary>How often <see cref="Sweep"/> wants to be called, in seconds.</summary>
    public const double SweepInterval = 0.25;

    private readonly Lock gate = new();
    private readonly HashSet<Connection> connections = [];
    private readonly Dictionary<(Purpose, string UserId), Connection> users = [];
    private readonly ITokenChecker tokens;
    private readonly TimeProvider time;
    private readonly RoomLimits limits;
    private readonly RoomDirectory rooms;
    private readonly PresenceBoard presence;
    private readonly long startedAt;
    private readonly double clockStart;

    public RoomService(ITokenChecker tokens, TimeProvider time, Random random, RoomLimits? limits = null)
    {
        (this.tokens, this.time, this.limits) = (tokens, time, limits ?? new RoomLimits());
        rooms = new RoomDirectory(this.limits);
        presence = new PresenceBoard(this.limits, userId => users.GetValueOrDefault((Purpose.Presence, userId)));
        startedAt = time.GetTimestamp();
        clockStart = RoomProtocol.DrawClockStart(random);
    }

    /// <summary>The shared clock, in seconds.</summary>
    public double Clock => clockStart + time.GetElapsedTime(startedAt).TotalSeconds;

    public int ConnectionCount => connections.Count;

    public int RoomCount => rooms.Count;

    public Connection Open()
    {
        var connection = new Connection(limits) { ExpiresAt = Clock + RoomProtocol.SilenceLimit };
        lock (gate)
        {
            if (connections.Count < limits.Connections)
            {
                connections.Add(connection);
            }
            else
            {
                connection.Outbox.Close(DisconnectCause.UserLimitReached);
            }
        }

        return connection;
    }

    /// <summary>Handles one message. Nothing of <paramref name="frame"/> is kept after the call.</summary>
    public void Receive(Connection connection, ReadOnlyMemory<byte> frame)
    {
        if (connection.Outbox.IsClosed)
        {
            return;
        }

        try
        {
            var now = Clock;
            Require(frame.Length <= RoomProtocol.LargestClientMessage, DisconnectCause.MessageTooLarge);
            Require(connection.Rate.Admits(frame.Length, now), DisconnectCause.TooManyMessages);
            (connection.IsSuspended, connection.ExpiresAt) = (false, now + RoomProtocol.SilenceLimit);
            Handle(connection, RequestCodec.Decode(frame), now);
        }
        catch (MalformedMessageException)
        {
            Drop(connection, DisconnectCause.MalformedMessage);
        }
        catch (ViolationException violation)
        {
            Drop(connection, violation.Cause);
        }
    }

    /// <summary>Ends a connection and all that it held. Dropping it again does nothing.</summary>
    public void Drop(Connection connection, DisconnectCause cause)
    {
        lock (gate)
        {
            connection.Outbox.Close(cause);
            if (connections.Remove(connection))
            {
                users.Remove((connection.Purpose, connection.UserId));
                rooms.Leave(connection, Clock);
                presence.Leave(connection);
            }
        }
    }

    /// <summary>Drops silent connections and those whose outbox has run over, and deletes expired empty rooms.</summary>
    public void Sweep()
    {
        var now = Clock;
        lock (gate)
        {
            foreach (var connection in connections)
            {
                if (connection.Outbox.IsClosed || now > connection.ExpiresAt)
                {
                    Drop(connection, connection.IsSuspended ? DisconnectCause.BackgroundTimeout : DisconnectCause.ClientTimeout);
                }
            }

            rooms.DeleteExpired(now);
        }
    }

    private static void Require(bool allowed, DisconnectCause otherwise)
    {
        if (!allowed)
        {
            throw new ViolationException(otherwise);
        }
    }

    private void Handle(Connection connection, Request request, double now)
    {
        Require(connection.IsAuthenticated || request is Request.Hello, DisconnectCause.NotAuthenticated);
        switch (request)
        {
            case Request.Hello hello:
                Require(!connection.IsAuthenticated, DisconnectCause.MalformedMessage);
                Authenticate(connection, hello);
                break;
            case Request.Ping ping:
                connection.Send(new Notice.Pong(ping.SentAt, now));
                break;
            case Request.Suspend suspend:
                (connection.IsSuspended, connection.ExpiresAt) = (true, now + Math.Min(suspend.Seconds, limits.SuspensionSeconds));
                break;
            case Request.SetRoomProperties or Request.SetPlayerProperties or Request.Call or Request.SetOpen or Request.SetVisible:
                // Outside a room this is ignored, not punished: an honest client may not have heard of its kick yet.
                var member = connection.Member;
                member?.Room.Relay(member, request);
                break;
            default:
                HandleShared(connection, request, now);
                break;
        }
    }

    private void HandleShared(Connection connection, Request request, double now)
    {
        lock (gate)
        {
            if (connection.Outbox.IsClosed)
            {
                return;
            }

            if (connection.Purpose == Purpose.Rooms)
            {
                rooms.Handle(connection, request, now);
            }
            else
            {
                presence.Handle(connection, request);
            }
        }
    }

    private void Authenticate(Connection connection, Request.Hello hello)
    {
        // Asked before taking the lock, because the checker may go to disk.
        var userId = tokens.UserIdOf(hello.Token);
        Require(!string.IsNullOrEmpty(userId) && userId == hello.UserId, DisconnectCause.AuthenticationFailed);
        lock (gate)
        {
            if (connection.Outbox.IsClosed)
            {
                return;
            }

            if (users.TryGetValue((hello.Purpose, hello.UserId), out var earlier))
            {
                Drop(earlier, DisconnectCause.ReplacedByNewConnection);
            }

            (connection.Purpose, connection.Version, connection.UserId) = (hello.Purpose, hello.Version, hello.UserId);
            users.Add((hello.Purpose, hello.UserId), connection);
            connection.Send(new Notice.Welcome(hello.UserId, hello.SentAt, Clock));
        }
    }
}
