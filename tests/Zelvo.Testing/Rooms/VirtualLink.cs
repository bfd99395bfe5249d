using System.Diagnostics.CodeAnalysis;
using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;
using Zelvo.Server.Rooms;

namespace Zelvo.Testing;

/// <summary>Carries the bytes that a socket would, on the virtual clock. In either queue a null frame ends the link.</summary>
internal sealed class VirtualLink(VirtualNetwork network, RoomService service) : IRoomLink
{
    private readonly Queue<(byte[]? Frame, double Due)> toService = new();
    private readonly Queue<(byte[]? Frame, double Due)> toClient = new();
    private readonly int cutsAtStart = network.Cuts;
    private Connection? connection;
    private bool disposed;

    public bool HasEnded { get; private set; } = !network.IsReachable;

    /// <summary>Nothing more will pass between the link and the service.</summary>
    public bool IsSpent { get; private set; } = !network.IsReachable;

    public void Send(byte[] frame) => Enqueue(toService, frame);

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
    {
        frame = null;
        if (toClient.Count > 0 && TryTakeDue(toClient, network.Now, out frame))
        {
            HasEnded = frame is null;
        }

        return frame is not null;
    }

    public void Dispose()
    {
        Enqueue(toService, null);
        disposed = true;
    }

    public void Cut()
    {
        IsSpent = true;
        toService.Clear();
        toClient.Clear();
    }

    public void CarryToService(double now)
    {
        network.DrawFaults(now);

        // A link that was closed in good order still says so after its process has ended.
        if (!network.IsReachable || (network.Cuts != cutsAtStart && !disposed))
        {
            Cut();
        }

        while (!IsSpent && TryTakeDue(toService, now, out var frame))
        {
            connection ??= service.Open();
            if (frame is null)
            {
                service.Drop(connection, DisconnectCause.ClientTimeout);
                IsSpent = true;
            }
            else
            {
                service.Receive(connection, frame);
            }
        }
    }

    public void CarryFromService(double now)
    {
        if (IsSpent || connection is null || network.IsStalledAt(now))
        {
            return;
        }

        while (connection.Outbox.TryTake(out var frame))
        {
            Enqueue(toClient, frame);
        }

        if (connection.Outbox.IsFinished)
        {
            Enqueue(toClient, null);
            IsSpent = true;
        }
    }

    private void Enqueue(Queue<(byte[]? Frame, double Due)> queue, byte[]? frame)
    {
        if (!IsSpent)
        {
            queue.Enqueue((frame, network.Now + network.DrawDelay()));
        }
    }

    // Only the head is looked at, so a frame with a short delay waits behind one with a long delay.
    private bool TryTakeDue(Queue<(byte[]? Frame, double Due)> queue, double now, out byte[]? frame)
    {
        var isDue = queue.TryPeek(out var head) && head.Due <= now && !network.IsStalledAt(now);
        frame = isDue ? queue.Dequeue().Frame : null;
        return isDue;
    }
}
