using System.Buffers;
using System.Net.WebSockets;

namespace Zelvo.Protocol.Rooms;

/// <summary>How both ends read frames from a WebSocket: one binary message to a frame.</summary>
public static class WebSocketFrames
{
    private const int FirstBuffer = 8 * 1024;

    /// <summary>Whether the exception says no more than that the link is gone.</summary>
    public static bool IsLinkFailure(Exception exception) =>
        exception is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;

    /// <summary>
    /// Hands over every message until the peer closes; the bytes are valid only during the call. A message longer than
    /// <paramref name="largest"/> is handed over in pieces, of which the first is itself too long.
    /// </summary>
    public static async Task ReceiveAllAsync(this WebSocket socket, int largest, Action<ReadOnlyMemory<byte>> handle)
    {
        // Waiting with no buffer at all is what keeps an idle connection small.
        while (await socket.ReceiveAsync(Memory<byte>.Empty, default) is { MessageType: not WebSocketMessageType.Close } last)
        {
            var (buffer, length) = (ArrayPool<byte>.Shared.Rent(FirstBuffer), 0);
            while (!last.EndOfMessage && length <= largest)
            {
                buffer = length == buffer.Length ? Grow(buffer) : buffer;
                last = await socket.ReceiveAsync(buffer.AsMemory(length), default);
                length += last.Count;
            }

            handle(buffer.AsMemory(0, length));
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    public static ValueTask SendFrameAsync(this WebSocket socket, byte[] frame) =>
        socket.SendAsync(frame.AsMemory(), WebSocketMessageType.Binary, endOfMessage: true, default);

    private static byte[] Grow(byte[] buffer)
    {
        var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
        buffer.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(buffer);
        return larger;
    }
}
