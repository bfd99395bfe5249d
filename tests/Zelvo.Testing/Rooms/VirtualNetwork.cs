using Zelvo.Online.Rooms;

namespace Zelvo.Testing;

/// <summary>One client's way to the room service, with faults to order or drawn from the seed. Times are in seconds.</summary>
public sealed class VirtualNetwork(World world, IDevice device) : IRoomNetwork
{
    private readonly Random random = new(world.Random.Next());
    private readonly VirtualRooms rooms = world.Rooms;
    private double stalledUntil;
    private double nextDrawAt;

    /// <summary>The least time that a message takes, one way.</summary>
    public double Delay { get; set; } = 0.02;

    /// <summary>The most that is added to <see cref="Delay"/>. Messages still keep their order.</summary>
    public double Jitter { get; set; }

    public double StallsPerMinute { get; set; }

    public double LongestStall { get; set; } = 2;

    public double CutsPerMinute { get; set; }

    /// <summary>How often the links have been cut. A link lives only as long as this stays the same.</summary>
    public int Cuts { get; private set; }

    internal double Now => world.Clock.Seconds;

    internal bool IsReachable => device.Reachability != Reachability.NotReachable;

    public IRoomLink Open()
    {
        var link = new VirtualLink(this, rooms.Service);
        rooms.Attach(link);
        return link;
    }

    /// <summary>Holds every message, both ways, for so long. None is lost.</summary>
    public void Stall(double seconds) => stalledUntil = Math.Max(stalledUntil, Now + seconds);

    /// <summary>The open links go dead without either end being told. New ones work.</summary>
    public void Cut() => Cuts++;

    internal bool IsStalledAt(double now) => now < stalledUntil;

    internal double DrawDelay() => Jitter > 0 ? Delay + random.NextDouble() * Jitter : Delay;

    internal void DrawFaults(double now)
    {
        if (now < nextDrawAt)
        {
            return;
        }

        nextDrawAt = now + 1;
        if (HappensThisSecond(StallsPerMinute))
        {
            Stall(random.NextDouble() * LongestStall);
        }

        if (HappensThisSecond(CutsPerMinute))
        {
            Cut();
        }
    }

    private bool HappensThisSecond(double perMinute) => perMinute > 0 && random.NextDouble() < perMinute / 60;
}
