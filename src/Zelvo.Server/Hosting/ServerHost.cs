using System.Security.Cryptography;
using Zelvo.Server.Backend;
using Zelvo.Server.Rooms;

namespace Zelvo.Server;

/// <summary>All the services on Kestrel, in a process of their own or inside the game's. Disposing the host stops them.</summary>
public sealed class ServerHost : IDisposable
{
    private static readonly TimeSpan StopTimeLimit = TimeSpan.FromSeconds(3);

    private readonly WebApplication app;
    private bool stopped;

    private ServerHost(WebApplication app) => this.app = app;

    /// <summary>The first address on which the server listens, ending with a slash.</summary>
    public Uri Address => new(app.Urls.First());

    public IEnumerable<string> Urls => app.Urls;

    /// <summary>Starts the services on a free loopback port, with their files below the given folder.</summary>
    public static ServerHost StartLocal(string dataFolder) => Start(new ServerOptions(dataFolder));

    /// <summary>Returns once the server listens.</summary>
    public static ServerHost Start(ServerOptions options)
    {
        var app = Build(options);
        try
        {
            Map(app);
            RunBlocking(() => app.StartAsync());
            return new ServerHost(app);
        }
        catch
        {
            RunBlocking(() => app.DisposeAsync().AsTask());
            throw;
        }
    }

    public void Dispose()
    {
        if (!stopped)
        {
            stopped = true;
            RunBlocking(() => app.StopAsync());
            RunBlocking(() => app.DisposeAsync().AsTask());
        }
    }

    // The empty builder reads no files and no environment, so the game's own server starts fast and the same everywhere.
    private static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        options.Logging?.Invoke(builder.Logging);
        if (options.Configuration is { } configuration)
        {
            builder.WebHost.UseKestrelHttpsConfiguration()
                .ConfigureKestrel(kestrel => kestrel.Configure(configuration.GetSection("Kestrel")));
            builder.Logging.AddConfiguration(configuration.GetSection("Logging"));
        }

        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = StopTimeLimit)
            .AddSingleton(options.Clock)
            .AddSingleton(services => new BackendService(
                options.Backend,
                BackendStorage.In(options.DataFolder),
                options.Clock,
                RandomNumberGenerator.Create(),
                services.GetRequiredService<ILogger<BackendService>>()))
            .AddSingleton(services => new RoomService(services.GetRequiredService<BackendService>(), options.Clock, new Random()))
            .AddSingleton<RoomEndpoint>();
        return builder.Build();
    }

    private static void Map(WebApplication app)
    {
        app.Services.GetRequiredService<RoomEndpoint>().MapInto(app);
        app.MapBackend(app.Services.GetRequiredService<BackendService>());
    }

    // On the pool, so that nothing waits to continue on the caller's thread.
    private static void RunBlocking(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C to whoever owns the host.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
