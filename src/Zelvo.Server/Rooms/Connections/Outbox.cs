using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>The frames waiting for one client. Adding never blocks: a client that lets too many pile up is dropped.</summary>
public sealed class Outbox(int capacityBytes)
{
    // What a queued frame costs apart from its bytes, so that tiny frames can't pile up without end.
    private const int FrameOverhead = 64;

    private readonly Channel<byte[]> frames = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly TaskCompletionSource<DisconnectCause> closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int queuedBytes;

    public Task Closed => closed.Task;

    public bool IsClosed => Closed.IsCompleted;

    public DisconnectCause? Cause => IsClosed ? closed.Task.Result : null;

    /// <summary>The goodbye has been taken; the transport can end the link.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>For the transport, one thread at a time. Once closed, the backlog is skipped and only the goodbye is left.</summary>
    public bool TryTake([NotNullWhen(true)] out byte[]? frame)
    {
        if (Cause is { } cause)
        {
            frame = IsFinished ? null : new Notice.Goodbye(cause).Encode();
            IsFinished = true;
        }
        else if (frames.Reader.TryRead(out frame))
        {
            Interlocked.Add(ref queuedBytes, -frame.Length - FrameOverhead);
        }

        return frame is not null;
    }

    /// <summary>Completes when there is a frame to take or the outbox has been closed.</summary>
    public ValueTask<bool> WaitAsync() => frames.Reader.WaitToReadAsync();

    internal void Add(byte[] frame)
    {
        if (Interlocked.Add(ref queuedBytes, frame.Length + FrameOverhead) > capacityBytes)
        {
            Close(DisconnectCause.NotReading);
        }

        frames.Writer.TryWrite(frame);
    }

    /// <summary>The first cause is the one that counts.</summary>
    internal void Close(DisconnectCause cause)
    {
        closed.TrySetResult(cause);
        frames.Writer.TryComplete();
    }
}
