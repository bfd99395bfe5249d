using System.Runtime.ExceptionServices;
using Zelvo.Ads;
using Zelvo.Notifications.Internal;
using Zelvo.Online.Rooms;
using Zelvo.Poker.Device;

namespace Zelvo.Testing;

/// <summary>One headless device in a <see cref="World"/>. Its storage outlives the applications launched on it.</summary>
public sealed class Client
{
    private readonly Random random;
    private Application? application;
    private ExceptionDispatchInfo? fault;
    private double nextFrameAt;

    internal Client(World world)
    {
        World = world;
        random = new Random(world.Random.Next());
        Clock = new DeviceClock(world.Clock);
        Http = new VirtualHttpTransport(world, Device);
        Network = new VirtualNetwork(world, Device);
    }

    /// <summary>Raised at every launch, with the new application current, before its first frame.</summary>
    public event Action<Application>? Launching;

    public World World { get; }

    public DeviceClock Clock { get; }

    public HeadlessDevice Device { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public OverlayResourceStore Resources { get; } = new();

    public VirtualHttpTransport Http { get; }

    public VirtualNetwork Network { get; }

    public MemoryLog Log { get; } = new();

    public RecordedAudio Audio { get; } = new();

    public RecordedTray Tray { get; } = new();

    public Application Application => application ?? throw new InvalidOperationException("The client is not running.");

    public bool IsRunning => application is not null;

    /// <summary>The least time between two frames, in seconds; 0 gives a frame in every step of the world.</summary>
    public double FrameInterval { get; set; }

    /// <summary>While set, the client gets no frames, as in a phone's background.</summary>
    public bool Suspended
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                application?.Suspend();
            }
        }
    }

    /// <summary>Starts a new application on this device and makes it the current one.</summary>
    public void Launch()
    {
        application = new Application(CreateHost()
            .Provide<IRoomNetwork>(Network)
            .Provide<IBilling>(new PlayMoneyStore())
            .Provide<IAdNetwork>(new HouseAds(callback => callback())));
        NotificationScheduler.Install(application, Tray);
        application.Faulted += exception => fault ??= ExceptionDispatchInfo.Capture(exception);
        MakeCurrent();
        Launching?.Invoke(application);
    }

    /// <summary>Lets the calling code use this client's singletons from now on.</summary>
    public void MakeCurrent() => Application.Enter();

    /// <summary>Runs code as this client, leaving the current application as it was.</summary>
    public void Run(Action action)
    {
        using var scope = Application.Enter();
        action();
    }

    /// <inheritdoc cref="Run(Action)"/>
    public T Run<T>(Func<T> read)
    {
        using var scope = Application.Enter();
        return read();
    }

    /// <summary>Closes the game as the player would.</summary>
    public void Quit()
    {
        application?.Dispose();
        Kill();
    }

    /// <summary>Ends the game without letting it run another line, as a crash would.</summary>
    public void Kill()
    {
        application = null;
        Network.Cut();
        ThrowIfFaulted();
    }

    public void Restart()
    {
        Quit();
        Launch();
    }

    internal void Step()
    {
        if (application is null || Suspended || World.Clock.Seconds < nextFrameAt)
        {
            return;
        }

        nextFrameAt = World.Clock.Seconds + FrameInterval;
        Http.Deliver();
        application.RunFrame();
        ThrowIfFaulted();
        if (application.QuitRequested)
        {
            Quit();
        }
    }

    private Host CreateHost() => new()
    {
        Clock = Clock,
        Random = random,
        SecureRandom = new SeededSecureRandom(random.Next()),
        Preferences = Preferences,
        Resources = Resources,
        Http = Http,
        Log = Log,
        Audio = Audio,
        Device = Device,
    };

    private void ThrowIfFaulted()
    {
        var thrown = fault;
        fault = null;
        thrown?.Throw();
    }
}
