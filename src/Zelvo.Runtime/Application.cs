using System.Collections.Concurrent;

namespace Zelvo.Runtime;

/// <summary>
/// One running game: its frame loop, its scenes and everything that exists once per game.
/// Several can live in one process; <see cref="Current"/> says whose code the calling thread is running.
/// </summary>
public sealed class Application : IDisposable
{
    [ThreadStatic]
    private static Application? current;

    private readonly Dictionary<Type, object> shared = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Action> pumps = [];
    private bool disposed;

    public Application(Host host)
    {
        Host = host;
        Clock = new FrameClock(host.Clock);
        Scenes = new SceneManager(this);
        Components = new ComponentList(this);
    }

    /// <summary>Raised for an exception that escaped a routine or a handler. The frame goes on.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>The host will run no frames for a while. A frame that merely takes long doesn't count.</summary>
    public event Action? Suspending;

    public static Application Current => current ?? throw new InvalidOperationException("No application runs on this thread.");

    public Host Host { get; }

    public SceneManager Scenes { get; }

    /// <inheritdoc cref="Time.RealTime"/>
    public double RealTime => Clock.RealTime;

    public bool IsPaused { get; private set; }

    /// <summary>The game has asked to end; the host answers by disposing it.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsQuitting { get; private set; }

    public int ComponentCount => Components.Count;

    public int RoutineCount => Routines.Count;

    internal static Application? CurrentOrNull => current;

    internal bool LogEnabled { get; set; } = true;

    internal FrameClock Clock { get; }

    internal ComponentList Components { get; }

    internal RoutineList Routines { get; } = new();

    /// <summary>The current application's one <typeparamref name="T"/>, made on first use. Takes the place of a static field.</summary>
    public static T Shared<T>() where T : class, new() => Shared(static () => new T());

    /// <inheritdoc cref="Shared{T}()"/>
    public static T Shared<T>(Func<T> create) where T : class
    {
        var shared = Current.shared;
        if (!shared.TryGetValue(typeof(T), out var value))
        {
            shared[typeof(T)] = value = create();
        }

        return (T)value;
    }

    /// <summary>Makes this the current application until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    /// <summary>Runs an action on the main thread before the next frame. The only member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Adds a call made before every frame, in which a client of some service delivers what has arrived.</summary>
    public void AddPump(Action pump) => pumps.Add(pump);

    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        using var scope = Enter();
        Clock.BeginFrame();
        DeliverArrivals();
        Scenes.LoadRequested();
        Components.StartNew();
        while (Clock.TakeFixedStep())
        {
            Components.ForEachRunning(static component => component.FixedUpdate());
        }

        Components.ForEachRunning(static component => component.Update());
        Routines.Resume();
        Components.StartNew();
        Components.ForEachRunning(static component => component.LateUpdate());
    }

    /// <summary>Tells the game that it went to the background or came back. Frames may go on meanwhile.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        using var scope = Enter();
        IsPaused = paused;
        Components.ForEachActive(component => component.OnPauseChanged(paused));
    }

    /// <summary>For a host that is about to stop the frame loop; the next frame ends the suspension.</summary>
    public void Suspend()
    {
        using var scope = Enter();
        Suspending?.Invoke();
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Runs a handler, reporting what it throws instead of passing it on.</summary>
    public void Guard(Action handler) => Guard(handler, static handler => handler());

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(T argument, Action<T> handler)
    {
        try
        {
            handler(argument);
        }
        catch (Exception exception)
        {
            ReportFault(exception);
        }
    }

    /// <summary>Ends the game in order: every component hears of the quit, then every object is destroyed.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        using var scope = Enter();
        disposed = IsQuitting = true;
        Components.ForEachActive(static component => component.OnQuit());
        Scenes.DestroyEverything();
        foreach (var disposable in shared.Values.OfType<IDisposable>().ToList())
        {
            Guard(disposable.Dispose);
        }
    }

    internal void ReportFault(Exception exception)
    {
        // Written even while the log is off: nobody could find this fault otherwise.
        Host.Log.Write(LogLevel.Error, exception.ToString());
        Faulted?.Invoke(exception);
    }

    private void DeliverArrivals()
    {
        // Counted first, so that an action that posts another can't hold up the frame.
        for (var left = posted.IsEmpty ? 0 : posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
        {
            Guard(action);
        }

        for (var i = 0; i < pumps.Count; i++)
        {
            Guard(pumps[i]);
        }
    }

    /// <summary>Restores the application that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope(Application? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
