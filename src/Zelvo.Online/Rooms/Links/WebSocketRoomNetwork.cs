/*
 * Bridges RoomSocket, which receives on pool threads, to the polled IRoomLink through a concurrent
 * queue.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Zelvo.Online.Rooms;

/// <summary>The room service of the server at an HTTP address, over the real network.</summary>
public sealed class WebSocketRoomNetwork(Uri server) : IRoomNetwork
{
    public IRoomLink Open() => new Link(server);

    private sealed class Link : IRoomLink
    {
        private readonly ConcurrentQueue<byte[]> arrived = new();
        private readonly RoomSocket socket;

        /// <summary>
        /// The bytes expire when the callback returns, hence the copy.
        /// </summary>
        public Link(Uri server) => socket = new RoomSocket(server, frame => arrived.Enqueue(frame.ToArray()));

        /// <summary>
        /// The order matters: after Ended completes nothing more is enqueued, so an empty queue is
        /// final.
        /// </summary>
        public bool HasEnded => socket.Ended.IsCompleted && arrived.IsEmpty;

        public void Send(byte[] frame) => socket.Send(frame);

        public bool TryReceive([NotNullWhen(true)] out byte[]? frame) => arrived.TryDequeue(out frame);

        public void Dispose() => socket.Dispose();
    }
}
