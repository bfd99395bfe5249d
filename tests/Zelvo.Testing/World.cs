using System.Runtime.CompilerServices;

namespace Zelvo.Testing;

/// <summary>
/// Any number of clients and the services they talk to, on one virtual clock and one thread.
/// The same seed gives the same run.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<Client> clients = [];

    public World(int seed = 1)
    {
        Random = new Random(seed);
        Backend = new VirtualBackend(this, seed);
    }

    /// <summary>Raised in every step, after the clock has moved and before the clients' frames.</summary>
    public event Action? Stepping;

    public VirtualClock Clock { get; } = new();

    /// <summary>The source of every other seed in this world.</summary>
    public Random Random { get; }

    public VirtualWeb Web { get; } = new();

    public VirtualRooms Rooms => field ??= new VirtualRooms(this) { Backend = Backend };

    public VirtualBackend Backend { get; }

    /// <summary>How far one step moves the clock, in seconds.</summary>
    public double StepLength { get; set; } = 1.0 / 60;

    public IReadOnlyList<Client> Clients => clients;

    /// <summary>
    /// Adds a device that runs an empty application, and makes that the current one.
    /// <paramref name="prepare"/> may set the device up before it is switched on.
    /// </summary>
    public Client AddBareClient(Action<Client>? prepare = null)
    {
        var client = new Client(this);
        clients.Add(client);
        prepare?.Invoke(client);
        client.Launch();
        return client;
    }

    /// <summary>Moves the clock by one step and gives every client that is due a frame. Throws what any of them threw.</summary>
    public void Step()
    {
        Clock.Advance(StepLength);
        Stepping?.Invoke();
        for (var i = 0; i < clients.Count; i++)
        {
            clients[i].Step();
        }
    }

    public void RunFor(double seconds)
    {
        for (var end = Clock.Seconds + seconds; Clock.Seconds < end;)
        {
            Step();
        }
    }

    /// <summary>Steps until the condition holds, and fails if it doesn't within so many virtual seconds.</summary>
    public void RunUntil(Func<bool> condition, double within = 600, [CallerArgumentExpression(nameof(condition))] string text = "")
    {
        for (var end = Clock.Seconds + within; !condition(); Step())
        {
            if (Clock.Seconds >= end)
            {
                throw new TimeoutException($"Not true within {within} s: {text}");
            }
        }
    }

    public void Dispose()
    {
        try
        {
            clients.ForEach(client => client.Quit());
        }
        finally
        {
            clients.ForEach(client => client.Device.Dispose());
            Web.Dispose();
            Backend.Dispose();

            // The next test on this thread must not find this world's application.
            default(Application.Scope).Dispose();
        }
    }
}
