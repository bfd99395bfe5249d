using Microsoft.Extensions.Logging;
using Zelvo.Server;
using Zelvo.Server.Backend;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Zelvo.Testing;

/// <summary>
/// A real server on a loopback port, on the world's clock. It takes the place of the world's own backend: what the
/// clients send to the game's default address goes to it over sockets.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly World world;
    private readonly TemporaryFolder folder = new();
    private readonly ServerOptions options;
    private readonly LogCollector log = new();

    public LoopbackServer(World world, BackendSettings? settings = null)
    {
        this.world = world;
        options = new(
            folder.Path)
        { Backend = settings ?? new(), Clock = world.Clock, Logging = logging => logging.AddProvider(log) };
        Host = ServerHost.Start(options);
        world.Web.PassThrough("http://127.0.0.1:");
        world.Web.Serve(VirtualBackend.Address, Answer);
    }

    public ServerHost Host { get; private set; }

    public string DataFolder => folder.Path;

    public IEnumerable<string> LogLines => log.Lines;

    /// <summary>Everything that the server has on disk, as text, except SQLite's locks.</summary>
    public string StoredText() => string.Concat(Directory
        .EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories)
        .Where(file => !file.EndsWith("-shm", StringComparison.Ordinal))
        .Select(File.ReadAllText));

    /// <inheritdoc cref="VirtualBackend.Answer"/>
    public FetchResponse Answer(FetchRequest request) =>
        world.Web.Answer(request with { Url = Host.Address + request.Url[VirtualBackend.Address.Length..] })!;

    public void Restart()
    {
        Host.Dispose();
        Host = ServerHost.Start(options);
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }

    private sealed class LogCollector : ILoggerProvider, ILogger
    {
        public System.Collections.Concurrent.ConcurrentQueue<string> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Lines.Enqueue($"{formatter(state, exception)} {exception}");

        public void Dispose()
        {
        }
    }
}
