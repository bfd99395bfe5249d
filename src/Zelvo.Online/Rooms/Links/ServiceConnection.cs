/*
 * Runs one link to the room service on behalf of a client that polls it. The constructor opens the
 * link and queues the Hello; from then on the owner calls TryReceive each frame, which decodes
 * frames, feeds the optional clock, watches for silence and sends pings. Once the link has ended
 * or gone silent, every further call yields another Goodbye, so the owner must drop the connection
 * at the first.
 */
using System.Diagnostics.CodeAnalysis;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Online.Rooms;

/// <summary>One authenticated link from opening to its end: the greeting, the pings and the watch for silence.</summary>
internal sealed class ServiceConnection : IDisposable
{
    // The first pings follow each other closely, so that the clock is good before the first room is joined.
    private const int QuickPings = 10;
    private const double QuickPingInterval = 0.05;

    private readonly Application application;
    private readonly IRoomLink link;
    private readonly NetworkClock? clock;
    private double lastHeardAt;
    private double nextPingAt;
    private int pings;
    private bool suspended;

    public ServiceConnection(
        Application application, Purpose purpose, string version, Credentials? credentials, NetworkClock? clock = null)
    {
        (this.application, this.clock) = (application, clock);
        link = application.Host.Get<IRoomNetwork>().Open();
        lastHeardAt = application.RealTime;
        // The caller's clock outlives connections. Bounds from an earlier link must not mix with
        // this one's, and only a first sample lets the clock notice a foreign service.
        clock?.Forget();
        Send(new Request.Hello(purpose, version, credentials?.UserId ?? "", credentials?.Token ?? "", lastHeardAt));
    }

    public bool IsEstablished { get; private set; }

    public void Send(Request request) => link.Send(request.Encode());

    public void Suspend(double timeout)
    {
        suspended = true;
        Send(new Request.Suspend(timeout));
    }

    /// <summary>Call until it fails, once a frame. However the link ends, the last notice is a goodbye.</summary>
    public bool TryReceive([NotNullWhen(true)] out Notice? notice)
    {
        var now = application.RealTime;
        // Frames stood still meanwhile, so the gap would look like silence and end the link. Both
        // timers restart from now, which makes a ping due at once.
        if (suspended)
        {
            (suspended, lastHeardAt, nextPingAt) = (false, now, now);
        }

        // Waiting frames are read before silence is judged, because each one renews lastHeardAt.
        while (link.TryReceive(out var frame))
        {
            lastHeardAt = now;
            notice = Decode(frame);
            if (notice is Notice.Pong pong)
            {
                clock?.Sample(pong.SentAt, pong.Clock, now);
                continue;
            }

            if (notice is Notice.Welcome welcome)
            {
                IsEstablished = true;
                clock?.Sample(welcome.SentAt, welcome.Clock, now);
            }

            return true;
        }

        if (link.HasEnded || now - lastHeardAt > RoomProtocol.SilenceLimit)
        {
            // A link that never got its Welcome counts as unreachable, a later end as a timeout.
            notice = new Notice.Goodbye(IsEstablished ? DisconnectCause.ClientTimeout : DisconnectCause.Unreachable);
            return true;
        }

        PingIfDue(now);
        notice = null;
        return false;
    }

    public void Dispose() => link.Dispose();

    private static Notice Decode(byte[] frame)
    {
        try
        {
            return NoticeCodec.Decode(frame);
        }
        catch (MalformedMessageException exception)
        {
            Log.Error($"The room service sent an unreadable message: {exception.Message}");
            // Standing in as a Goodbye, the bad frame makes the owner end the connection.
            return new Notice.Goodbye(DisconnectCause.MalformedMessage);
        }
    }

    private void PingIfDue(double now)
    {
        if (IsEstablished && now >= nextPingAt)
        {
            // Pings 1 to 9 schedule the next one 0.05 s later, from the tenth on PingInterval
            // applies; the quick phase thus lasts at least 0.45 s.
            nextPingAt = now + (++pings < QuickPings ? QuickPingInterval : RoomProtocol.PingInterval);
            Send(new Request.Ping(now));
        }
    }
}
