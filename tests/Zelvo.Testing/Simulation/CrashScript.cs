namespace Zelvo.Testing;

/// <summary>
/// Ends a scripted human's whole game now and then, as a crash or a closed window would: not another line of it runs, and
/// only what it has stored survives. A while later the device starts the game again, which comes back through the offer of
/// its interrupted table. It draws from a generator of its own, so that the rest of a seed's run stays as it was.
/// </summary>
internal sealed class CrashScript
{
    private const double MeanSecondsBetweenCrashes = 300;
    private const double LongestRestart = 20;

    /// <summary>Now and then the player starts the game again only once the offer of his table has lapsed.</summary>
    private const double LateRestart = 70;

    private readonly Simulation simulation;
    private readonly World world;
    private readonly List<ScriptedPlayer> humans;
    private readonly Random random;
    private readonly Dictionary<int, double> crashAt = [];
    private readonly Dictionary<int, double> restartAt = [];

    public CrashScript(Simulation simulation, World world, List<ScriptedPlayer> humans)
    {
        (this.simulation, this.world, this.humans) = (simulation, world, humans);
        random = new Random(unchecked((simulation.Options.Seed * 7919) + 104729));
    }

    public int Count { get; private set; }

    private double Now => world.Clock.Seconds;

    /// <summary>Runs between the world's steps, outside every game.</summary>
    public void Step()
    {
        for (var i = 0; i < humans.Count; i++)
        {
            if (restartAt.TryGetValue(i, out var restart))
            {
                if (Now >= restart)
                {
                    restartAt.Remove(i);
                    StartAgain(i);
                }
            }
            else if (!crashAt.TryGetValue(i, out var crash))
            {
                crashAt[i] = Now + Pause(MeanSecondsBetweenCrashes);
            }
            else if (Now >= crash)
            {
                crashAt.Remove(i);
                Crash(i);
            }
        }
    }

    private double Pause(double mean) => -Math.Log(1 - random.NextDouble()) * mean;

    private void Crash(int i)
    {
        var client = world.Clients[i];
        client.Run(humans[i].NoteCrash);
        client.Kill();
        Count++;
        restartAt[i] = Now + (random.Next(10) == 0 ? LateRestart + random.NextDouble() * LongestRestart
            : random.NextDouble() * LongestRestart);
    }

    private void StartAgain(int i)
    {
        var client = world.Clients[i];
        client.Launch();
        client.Run(() => humans[i] = humans[i].StartAgain(new Random(random.Next())));
    }
}
