using Zelvo.Poker.Foundation;

namespace Zelvo.Testing;

/// <summary>
/// Lets scripted humans play real tables in one world, and checks as it goes that the clients agree, that no chip is made or
/// lost, and that play goes on. The same options give the same run.
/// </summary>
public sealed class Simulation
{
    /// <summary>
    /// A client's last bet may still be lost to a cut for so many seconds, and with it the hand's end as it saw it.
    /// </summary>
    private const double RecordDelay = 1;

    /// <summary>Humans who sit down within so many seconds of each other would each open a room.</summary>
    private const double SittingInterval = 1;

    private const double LongestTimeWithoutHand = 1800;

    private readonly World world;
    private readonly List<ScriptedPlayer> humans = [];
    private readonly Queue<(HandRecord Record, Func<bool> IsConnected, double DueAt)> records = new();
    private readonly HashSet<(string Room, int Hand)> endedHands = [];
    private readonly Queue<(string Room, int Hand, Func<bool> IsConnected, double DueAt)> endsInDoubt = new();
    private readonly CrashScript? crashes;
    private long cashTableBuyIn;
    private double nextSittingAt;
    private double lastHandAt;
    private int replays;

    /// <summary>A hand's first record, while the checker looks at it.</summary>
    private HandRecord? newHandInCheck;

    private double stepStartedAt;

    private Simulation(World world, SimulationOptions options)
    {
        (this.world, Options) = (world, options);
        Checker = new PromiseChecker
        {
            BuyInsOf = options.Tournament ? null : BuyInsOf,
            TipsSentBy = (id, room, hand) => humans.Find(human => human.Id == id)?.TipsSent(room, hand) ?? 0,
            MayTipAsHandEnds = options.TipsAtAnyTime,
        };
        crashes = options.Crashes ? new CrashScript(this, world, humans) : null;
    }

    internal SimulationOptions Options { get; }

    internal PromiseChecker Checker { get; }

    internal ResyncTally Resyncs { get; } = new();

    /// <summary>A normal and a fast table take turns by seed.</summary>
    internal Table CashTable => GameData.Instance.FindTable(Options.Seed % 2 == 0 ? "9" : "2")!;

    /// <summary>The humans enter each tournament together, so the next waits for all of them.</summary>
    internal bool IsTournamentRunning => humans.Exists(static human => human.IsInRunningTournament);

    internal int NextTournament => (Options.Seed & int.MaxValue) % 6 + Checker.HandCount;

    public static SimulationResult Run(SimulationOptions options)
    {
        using var world = new World(options.Seed);
        var simulation = new Simulation(world, options);
        string? breach = null;
        try
        {
            simulation.Play();
        }
        catch (BreachException exception)
        {
            breach = $"Seed {options.Seed}, at {world.Clock.Seconds:F2} s: {exception.Message}";
        }

        var checker = simulation.Checker;
        return new SimulationResult(
            checker.HandCount, breach, simulation.Resyncs.Count, simulation.replays, checker.TournamentCount,
            world.Clock.Seconds, checker.ComputerWinPer100)
        {
            Seed = options.Seed,
            HandsToBreach = breach is null ? null : simulation.HandsToBreach(),
            ResyncTally = simulation.Resyncs,
            Crashes = simulation.crashes?.Count ?? 0,
        };
    }

    internal Wait WaitForTurnToSit()
    {
        var wait = Math.Max(nextSittingAt - world.Clock.Seconds, 0);
        nextSittingAt = world.Clock.Seconds + wait + SittingInterval;
        return Wait.RealSeconds(wait);
    }

    internal void Submit(HandRecord record, Func<bool> isConnected) =>
        records.Enqueue((record, isConnected, world.Clock.Seconds + RecordDelay));

    /// <summary>
    /// A connected client has seen the hand to its end, so it had a winner, unless his link goes down before his last bet can
    /// have reached the others: then the end was his alone.
    /// </summary>
    internal void NoteEnd(string room, int hand, Func<bool> isConnected) =>
        endsInDoubt.Enqueue((room, hand, isConnected, world.Clock.Seconds + RecordDelay));

    internal bool HasEnded(string room, int hand) => endedHands.Contains((room, hand))
        || endsInDoubt.Any(end => (end.Room, end.Hand) == (room, hand) && end.IsConnected());

    private void Play()
    {
        var clients = Enumerable.Range(0, Options.Humans).Select(_ => world.AddPlayer()).ToList();
        clients.ForEach(client => client.Run(() => AddHuman(client)));
        cashTableBuyIn = clients[0].Run(() => CashTable.buyIn);

        // Goes on a little after the last hand, for the slower clients' records of it.
        while (Checker.HandCount < Options.Hands || world.Clock.Seconds < lastHandAt + (2 * RecordDelay))
        {
            stepStartedAt = world.Clock.Seconds;
            try
            {
                world.Step();
                crashes?.Step();
                CheckDueRecords();
            }
            finally
            {
                // The step that breaks a promise is traced as well.
                if (Options.Trace is not null)
                {
                    WriteTrace(Options.Trace);
                }
            }
        }
    }

    /// <summary>
    /// The fewest hands with which the same options come to the breach that has just stopped the run. Until the checker
    /// reaches their number, every choice is the same; the hand that it counted with the breach, or the records that it
    /// still waits for after the last, bring the breach with no hand more.
    /// </summary>
    private int HandsToBreach()
    {
        var comesWithLastHand = newHandInCheck is { } record && Checker.Knows(record);
        var comesWithLastRecords = stepStartedAt < lastHandAt + (2 * RecordDelay);
        var hands = Checker.HandCount + (comesWithLastHand || comesWithLastRecords ? 0 : 1);
        return Math.Min(Math.Max(hands, 1), Options.Hands);
    }

    private void AddHuman(Client client)
    {
        Log.Enabled = Options.Trace is not null;
        humans.Add(new GameObject("Human").AddComponent(new ScriptedPlayer(this, client, new Random(world.Random.Next()))));
    }

    private void CheckDueRecords()
    {
        while (endsInDoubt.TryPeek(out var end) && end.DueAt <= world.Clock.Seconds)
        {
            endsInDoubt.Dequeue();
            if (end.IsConnected())
            {
                endedHands.Add((end.Room, end.Hand));
            }
        }

        while (records.TryPeek(out var next) && next.DueAt <= world.Clock.Seconds)
        {
            var (record, isConnected, _) = records.Dequeue();
            var isNew = !Checker.Knows(record);
            if (isConnected() && (!isNew || Checker.HandCount < Options.Hands))
            {
                Options.Record?.Write(record.ToJson() + "\n");
                newHandInCheck = isNew ? record : null;
                Checker.Check(record);
                newHandInCheck = null;
                replays += record.Replayed ? 1 : 0;
                lastHandAt = isNew ? world.Clock.Seconds : lastHandAt;
            }
            else if (!isConnected())
            {
                Checker.Keep(record);
            }
        }

        if (world.Clock.Seconds > lastHandAt + LongestTimeWithoutHand)
        {
            throw new BreachException("No hand gets played any more.");
        }
    }

    private void WriteTrace(TextWriter trace)
    {
        foreach (var (client, human) in world.Clients.Zip(humans))
        {
            foreach (var line in client.Log.Lines)
            {
                trace.WriteLine($"{world.Clock.Seconds:F2} {human.Id} {line.ReplaceLineEndings(" ")}");
            }

            client.Log.Clear();
        }
    }

    private List<long> BuyInsOf(string id, bool isBroke) => humans.Find(human => human.Id == id) switch
    {
        { } human when isBroke || human.MayHaveNewChips => human.BuyIns,
        null when isBroke => [cashTableBuyIn],
        _ => [],
    };
}
