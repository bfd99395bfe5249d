using System.Collections;
using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

/// <summary>A human who sits down, plays until his stay ends, comes back if he was cut off, and otherwise sits down again.</summary>
internal sealed class ScriptedPlayer(Simulation simulation, Client client, Random random) : Component
{
    private const double MenuSeconds = 2.5;

    /// <summary>The hand that a newcomer finds, one that was announced without him, and his first.</summary>
    private const int HandsToSettleIn = 3;

    private readonly BareTableShell shell = BareTableShell.Current;
    private readonly ProfileAudit audit = new(client.UserId(), simulation.Checker);
    private TableWitness? witness;
    private TournamentEntry? entry;
    private bool meansToLeave;
    private bool topsOff;
    private int cutsAtSearch;
    private int earlierResyncs;

    public string Id { get; } = client.UserId();

    /// <summary>His last few: a stack that he left on a seat is topped off to the buy-in of his return.</summary>
    public List<long> BuyIns { get; } = [];

    /// <summary>He tops his stack off, or has only just taken his seat.</summary>
    public bool MayHaveNewChips => topsOff || shell.Game is null || witness!.HandsEnded <= HandsToSettleIn;

    public int Resyncs => earlierResyncs + (shell.Game?.SyncFailureCount ?? 0);

    public bool IsInRunningTournament => entry?.Room is not null;

    private SimulationOptions Options => simulation.Options;

    protected override void OnCreated()
    {
        GameObject.SurvivesSceneLoads = true;
        shell.TableCreated += OnTableCreated;
        PlayerNotices.Current.LeaveTableRequested += () => meansToLeave = true;
        PlayerNotices.Current.TournamentEnded += place => entry!.CheckResult(place, simulation.Checker, Id);
        RoomClient.Current.JoinedRoom += () => audit.NoteEntry(new MultiplayerPokerRoom(RoomClient.Current.Room));
        StartRoutine(Live());
    }

    private IEnumerator Live()
    {
        while (true)
        {
            var isReturning = PlayerData.RoomId.Length > 0 && !meansToLeave;
            yield return isReturning ? Wait.RealSeconds(random.NextDouble() * random.Next(4)) : RestInMenu();
            var search = StartSearch(isReturning);
            yield return Wait.Until(() => search.IsOver);
            meansToLeave = search.Reports[0] != Search.Seated;
            if (!meansToLeave)
            {
                yield return Wait.RealSeconds(Options.Faults ? random.NextDouble() : 0);
                yield return shell.LoadTable();
                yield return Stay(shell.Game!);
            }
        }
    }

    private IEnumerator RestInMenu()
    {
        yield return Wait.RealSeconds(MenuSeconds);
        audit.Check("in the menu");
        (PlayerData.RoomId, entry) = ("", null);
        yield return Wait.Until(() => !simulation.IsTournamentRunning);
        yield return simulation.WaitForTurnToSit();
        yield return Wait.RealSeconds(Options.Faults && !Options.Tournament ? random.NextDouble() * 15 : 0);
    }

    private Search StartSearch(bool isReturning)
    {
        Refill();
        cutsAtSearch = client.Network.Cuts;
        var room = isReturning ? PlayerData.RoomId : "";
        if (Options.Tournament)
        {
            entry ??= new TournamentEntry(simulation.NextTournament, audit);
            return client.Search((found, failed) => entry.Find(found, failed, room));
        }

        if (!isReturning)
        {
            BuyIns.RemoveRange(0, Math.Max(BuyIns.Count - 2, 0));
            BuyIns.Add(random.NextInt64(simulation.CashTable.buyIn, simulation.CashTable.buyInMax + 1));
            PlayerData.AutoRebuyEnabled = random.Next(2) == 0;
            PlayerData.AutoTopOffEnabled = topsOff = random.Next(4) == 0;
        }

        return client.SearchCashTable(simulation.CashTable.name, BuyIns[^1], room, isReturning);
    }

    private IEnumerator Stay(Game game)
    {
        while (game.IsAlive())
        {
            witness!.CheckProgress();
            if (shell.Notices.Contains(TableNotice.NoMoney))
            {
                Leave();
            }
            else if (!game.IsHandOpen)
            {
                Refill();
            }

            yield return Wait.RealSeconds(0.5);
        }

        earlierResyncs += game.SyncFailureCount;
        meansToLeave |= shell.Notices.Contains(TableNotice.Away);
        BreachException.Require(meansToLeave || !witness!.IsConnected, () => $"{Id} lost his table without a reason.");
    }

    private void OnTableCreated(Game game)
    {
        entry?.Follow(game);
        witness = new TableWitness(simulation, client, game, audit, cutsAtSearch);
        game.GameObject.AddComponent(new BettingScript(game, Options, random));
        if (Options.Faults)
        {
            game.GameObject.AddComponent(new FaultScript(client, game, Leave, random));
        }
    }

    private void Leave()
    {
        meansToLeave = true;
        shell.Game!.LeaveGame();
    }

    private void Refill()
    {
        var ample = 100 * simulation.CashTable.buyInMax;
        if (PlayerData.Soft < ample)
        {
            audit.Grant(2 * ample);
        }
    }
}
