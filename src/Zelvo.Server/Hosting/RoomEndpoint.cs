using System.Net.WebSockets;
using Zelvo.Protocol.Rooms;
using Zelvo.Server.Rooms;

namespace Zelvo.Server;

/// <summary>Carries frames between WebSockets and the <see cref="RoomService"/>, and keeps the service swept.</summary>
internal sealed class RoomEndpoint(
    RoomService service, TimeProvider clock, IHostApplicationLifetime lifetime, ILogger<RoomService> log)
{
    // How long a dropped client gets to read why.
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(5);

    public void MapInto(WebApplication app)
    {
        // The protocol has pings of its own.
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        app.MapGet(RoomProtocol.Path, ServeAsync);
        var interval = TimeSpan.FromSeconds(RoomService.SweepInterval);
        var sweeper = clock.CreateTimer(_ => service.Sweep(), null, interval, interval);
        lifetime.ApplicationStopping.Register(sweeper.Dispose);
    }

    private static async Task SendAllAsync(WebSocket socket, Outbox outbox)
    {
        while (!outbox.IsFinished)
        {
            await outbox.WaitAsync();
            while (SendNext(socket, outbox) is { } sending)
            {
                await sending;
            }
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
    }

    // Kept out of the state of the loop above, which lives as long as the connection: there each fresh frame would be an old
    // object pointing at a young one, kept alive until the next, and every collection has to visit all such pointers.
    private static Task? SendNext(WebSocket socket, Outbox outbox) =>
        outbox.TryTake(out var frame) ? socket.SendFrameAsync(frame).AsTask() : null;

    private async Task ServeAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status426UpgradeRequired;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        using var stopping = lifetime.ApplicationStopping.Register(context.Abort);
        var connection = service.Open();
        var sending = Guard(SendAllAsync(socket, connection.Outbox));
        var receiving = Guard(
            socket.ReceiveAllAsync(RoomProtocol.LargestClientMessage, frame => service.Receive(connection, frame)));
        await Task.WhenAny(receiving, connection.Outbox.Closed);
        if (connection.Outbox.Cause is { } cause)
        {
            log.LogInformation("Dropped {User} at {Address}: {Cause}", connection.UserId, context.Connection.RemoteIpAddress, cause);
        }

        service.Drop(connection, DisconnectCause.ClientTimeout);
        var both = Task.WhenAll(sending, receiving);
        await both.WaitAsync(ClosingTime).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!both.IsCompleted)
        {
            context.Abort();
            await both;
        }
    }

    private async Task Guard(Task direction)
    {
        try
        {
            await direction;
        }
        catch (Exception exception) when (WebSocketFrames.IsLinkFailure(exception))
        {
            // An everyday end of a connection.
        }
        catch (Exception exception)
        {
            log.LogError(exception, "A room connection failed");
        }
    }
}
