using System.Collections;
using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Services;
using Zelvo.Poker.Shell;

namespace Zelvo.Testing;

/// <summary>A human who sits down, plays until his stay ends, comes back if he was cut off, and otherwise sits down again.</summary>
/// <param name="before">The same human in the game that crashed, whose books he goes on with.</param>
internal sealed class ScriptedPlayer(Simulation simulation, Client client, Random random, ScriptedPlayer? before = null)
    : Component, IReconnectMenu
{
    private const double MenuSeconds = 2.5;

    /// <summary>In seconds: longer than a hand's record takes to reach the checker.</summary>
    private const float UnseenResultWait = 5;

    /// <summary>The hand that a newcomer finds, one that was announced without him, and his first.</summary>
    private const int HandsToSettleIn = 3;

    private readonly BareTableShell shell = BareTableShell.Current;
    private readonly ProfileAudit audit = before?.audit ?? new(client.UserId(), simulation.Checker);
    private readonly bool isStartingAgain = before is not null;
    private readonly Dictionary<(string Room, int Hand), int> tipsSent = before?.tipsSent ?? [];
    private TableWitness? witness;
    private TournamentEntry? entry = before?.entry;
    private bool meansToLeave;
    private bool topsOff = before?.topsOff ?? false;
    private int cutsAtSearch;
    private bool isSearching;
    private bool hasFailedReturn;

    /// <summary>The failed return got into the table's room, so the table was there and plays on.</summary>
    private bool hasEnteredOnReturn;
    private bool isBack;

    public string Id { get; } = before?.Id ?? client.UserId();

    /// <summary>
    /// His last few: a stack that he left on a seat is topped off to the buy-in of his return. Only a hand dealt to him cuts them
    /// to the last three, since sittings that end before their first deal leave his stack on the seat as it was.
    /// </summary>
    public List<long> BuyIns { get; } = before?.BuyIns ?? [];

    /// <summary>He tops his stack off, or has only just taken his seat.</summary>
    public bool MayHaveNewChips => topsOff || shell.Game is null || witness!.HandsEnded <= HandsToSettleIn;

    public bool IsInRunningTournament => entry?.Room is not null;

    /// <summary>The tips that he sent at a table while its latest hand on his client was the given one.</summary>
    public int TipsSent(string room, int hand) => tipsSent.GetValueOrDefault((room, hand));

    private SimulationOptions Options => simulation.Options;

    protected override void OnCreated()
    {
        GameObject.SurvivesSceneLoads = true;
        shell.TableCreated += OnTableCreated;
        PlayerNotices.Current.LeaveTableRequested += () => meansToLeave = true;
        PlayerNotices.Current.TournamentEnded += place => entry!.CheckResult(place, simulation.Checker, Id);
        RoomClient.Current.JoinedRoom += () =>
        {
            hasEnteredOnReturn |= isSearching && RoomClient.Current.Room?.Name == PlayerData.RoomId;
            audit.NoteEntry(new MultiplayerPokerRoom(RoomClient.Current.Room));
        };
        StartRoutine(Live());
    }

    /// <summary>
    /// Call it as the game dies, which tells nobody: the books take what it has bet so far as paid. A return that has failed
    /// was settled as it failed, and stays so even if he never saw the popup that tells why.
    /// </summary>
    public void NoteCrash()
    {
        if (shell.Game is { } game && game.IsAlive())
        {
            audit.CheckDeparture(game);
        }
        else if (hasFailedReturn && OpenPopup is { } popup)
        {
            BookFailedReturn(popup);
        }
    }

    /// <summary>Goes on in the game that the device has just started again.</summary>
    public ScriptedPlayer StartAgain(Random newRandom)
    {
        Log.Enabled = Options.Trace is not null;
        return new GameObject("Human").AddComponent(new ScriptedPlayer(simulation, client, newRandom, this));
    }

    void IReconnectMenu.ShowConnectingScreen() => (isSearching, hasEnteredOnReturn) = (true, false);

    /// <summary>The return has failed. The game settles the hand within the same call, and tells why in a popup.</summary>
    void IReconnectMenu.HideConnectingScreen() => (isSearching, hasFailedReturn) = (false, PlayerData.RoomType == RoomTypes.Holdem);

    void IReconnectMenu.LoadTableScene() => (isSearching, isBack) = (false, true);

    private static Popup? OpenPopup => PopupManager.Instance.Top is { WillClose: false } top ? top : null;

    private IEnumerator Live()
    {
        if (isStartingAgain)
        {
            yield return StartUp();
            yield return AnswerOffer();
        }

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

    /// <summary>What the test host does at once, step by step, so that the others play on meanwhile.</summary>
    private IEnumerator StartUp()
    {
        BackendLogins.BeginLogIn();
        yield return Wait.Until(() => ServerTimeController.SessionIsVerified);
        PlayerSteps.StartPlaying();

        // The hand that placed him may be still on its way to the checker.
        yield return new WaitUntil(
            UnseenResultWait, () => entry?.IsSettledUnseen != true || simulation.Checker.PlaceOf(entry.Room!, Id) is not null);
        entry?.CheckUnseenResult(simulation.Checker, Id);
        audit.NoteStart();
        audit.Check("when the game has started again");
        yield return Wait.Until(() => RoomClient.Current.IsConnectedAndReady);
    }

    /// <summary>Comes back to the interrupted table or gives it up, at random, as the menu offers.</summary>
    private IEnumerator AnswerOffer()
    {
        cutsAtSearch = client.Network.Cuts;
        CreationHelper.SpawnScriptInstance<ReconnectController>().menu = this;
        while (true)
        {
            yield return Wait.Until(() => isBack || (!isSearching && (OpenPopup is not null || PlayerData.RoomId.Length == 0)));
            if (isBack || OpenPopup is not { } popup)
            {
                break;
            }

            if (hasFailedReturn)
            {
                BookFailedReturn(popup);
            }

            // The offer declines with its first button and returns with its second; any other popup has one, to close it.
            popup.ButtonAction(popup.buttonParams.Length > 1 ? random.Next(2) : 0);
            yield return null;
        }

        if (isBack)
        {
            // The books are checked in the menu, once a tournament's result has come in.
            yield return shell.LoadTable();
            yield return Stay(shell.Game!);
        }
        else
        {
            audit.Forfeit();
            entry?.Forfeit();
            audit.Check("after the offer of its table");
        }
    }

    /// <summary>
    /// A table that has closed, or whose server is gone, leaves a pot without a winner. A full one plays on, and so does one
    /// whose room he got into but whose seat he lost to another client's claim, under the same popup.
    /// </summary>
    private void BookFailedReturn(Popup popup)
    {
        hasFailedReturn = false;
        var isTableGone = popup.bodyDisplay.localizationId is "normal_inactive_reconnect" or "connection_error_pure"
            && !hasEnteredOnReturn;
        audit.ExpectCallOff(isTableGone, simulation.HasEnded);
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

        meansToLeave |= shell.Notices.Contains(TableNotice.Away);
        BreachException.Require(meansToLeave || !witness!.IsConnected, () => $"{Id} lost his table without a reason.");
    }

    private void OnTableCreated(Game game)
    {
        entry?.Follow(game);
        witness = new TableWitness(simulation, client, game, audit, cutsAtSearch);
        game.NewRoundStartedEvent += () =>
        {
            if (!game.FastForwarding && game.CurrentRound.GetPlayer(Id) is not null)
            {
                BuyIns.RemoveRange(0, Math.Max(BuyIns.Count - 3, 0));
            }
        };
        game.SyncFailedEvent += simulation.Resyncs.Add;
        game.GameObject.AddComponent(new BettingScript(game, Options, random, NoteTip));
        if (Options.Faults)
        {
            game.GameObject.AddComponent(new FaultScript(client, game, Leave, random));
        }
    }

    private void NoteTip(Game game)
    {
        // Between hands his client may hold none of the table's yet, or an old one, when the room has dealt on without it:
        // the tip then falls in the pause after the room's latest hand.
        var round = game.CurrentRound.roundIndex;
        var latest = game.IsHandOpen ? round : Math.Max(round, game.GameRoom.NextRoundIndex - 1);
        var hand = (game.GameRoom.Name, latest);
        tipsSent[hand] = tipsSent.GetValueOrDefault(hand) + 1;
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
