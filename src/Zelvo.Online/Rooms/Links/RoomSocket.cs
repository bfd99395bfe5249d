using System.Net.WebSockets;
using System.Threading.Channels;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Online.Rooms;

/// <summary>A WebSocket to a server's room service that opens, sends and receives on the thread pool.</summary>
public sealed class RoomSocket : IDisposable
{
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(2);

    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource abandoned = new();

    /// <param name="server">The server's HTTP address.</param>
    /// <param name="receive">Gets each frame, on any thread; the bytes are valid only during the call.</param>
    public RoomSocket(Uri server, Action<ReadOnlyMemory<byte>> receive)
    {
        var address = new UriBuilder(new Uri(server, RoomProtocol.Path)) { Scheme = server.Scheme == Uri.UriSchemeHttps ? "wss" : "ws" };
        Ended = Task.Run(() => RunAsync(address.Uri, receive));
    }

    /// <summary>Completes after the last frame has been handed over, however the link ended.</summary>
    public Task Ended { get; }

    public void Send(byte[] frame) => outgoing.Writer.TryWrite(frame);

    /// <summary>Sends what is queued and closes, giving up if that takes long.</summary>
    public void Dispose()
    {
        if (outgoing.Writer.TryComplete())
        {
            abandoned.CancelAfter(ClosingTime);
        }
    }

    private async Task RunAsync(Uri address, Action<ReadOnlyMemory<byte>> receive)
    {
        using var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = TimeSpan.Zero;
        socket.Options.Proxy = address.IsLoopback ? null : socket.Options.Proxy;
        try
        {
            await socket.ConnectAsync(address, abandoned.Token);
            using var abort = abandoned.Token.Register(socket.Abort);
            _ = SendAllAsync(socket);
            await socket.ReceiveAllAsync(RoomProtocol.LargestServiceMessage, receive);
        }
        catch (Exception exception) when (WebSocketFrames.IsLinkFailure(exception))
        {
            // The owner learns of it from Ended.
        }
        finally
        {
            outgoing.Writer.TryComplete();
        }
    }

    private async Task SendAllAsync(WebSocket socket)
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync())
            {
                await socket.SendFrameAsync(frame);
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
        }
        catch (Exception exception) when (WebSocketFrames.IsLinkFailure(exception))
        {
            // The receiving side fails as well, after it has read whatever reason the service gave.
        }
    }
}
