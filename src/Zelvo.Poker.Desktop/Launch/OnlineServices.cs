using Microsoft.Data.Sqlite;
using Zelvo.Server;

namespace Zelvo.Poker.Desktop;

/// <summary>The server that the player chose or else the built-in one, which starts on another thread while the window opens.</summary>
internal sealed class OnlineServices(Uri? chosen, string dataFolder) : IDisposable
{
    private readonly Task<ServerHost>? builtIn = chosen is null ? Task.Run(() => ServerHost.StartLocal(dataFolder)) : null;

    public Uri WaitForAddress()
    {
        try
        {
            return chosen ?? builtIn!.GetAwaiter().GetResult().Address;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new LaunchException($"Can't start the built-in server: {exception.Message}");
        }
    }

    public void Dispose() => builtIn
        ?.ContinueWith(started => (started.IsCompletedSuccessfully ? started.Result : null)?.Dispose(), TaskScheduler.Default)
        .Wait();
}
