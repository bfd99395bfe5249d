/*
 * Brings the local player from the loaded scene to a seat at the room's table, and later back to
 * the menu. SitDown obtains the room, derives the rules from its table, attaches the handlers,
 * then starts the game loop or resynchronises with a game under way. Leaving normally takes two
 * steps: LeaveGame stops the table and asks the service to leave, and the room-left event then
 * runs CleanupAndLoadMenu, which hands the state of play to the account and loads the menu. From
 * the first step on, IsLeaving holds, and recovery elsewhere in the class gives way to it.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.AI;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Engine;

// Sitting down at a room's table, and leaving it.
public sealed partial class Game
{
    private const int roundsWithoutParticipatingForKick = 3;

    /// <summary>
    /// Another player counts as loaded only while he reports this same scene. Empty until SitDown
    /// has initialised the shell.
    /// </summary>
    private string currentSceneName = "";
    private bool allowBuyIns = true;
    private int minPlayerCount = 2;
    private bool kicksForAutofoldsEnabled;
    private bool kicksForNotParticipatingEnabled;
    private int roundsWithoutParticipating;
    /// <summary>
    /// Set by LeaveGame when there is a room to leave, so it also covers departures that the table
    /// itself decides, such as the one for idle hands. It stays false when the room was lost.
    /// </summary>
    private bool leavingGameVoluntarily;
    /// <summary>
    /// Set once, by CleanupAndLoadMenu, and never reset: it keeps the departure from being recorded
    /// twice.
    /// </summary>
    private bool willLeaveGame;
    private GameTimer waitingForPlayersPopupTimer = null!;

    public bool IsTournament { get; private set; }

    public bool BuyInsAllowed => allowBuyIns;

    /// <summary>The seconds that a turn lasts.</summary>
    public double BetTimeMax { get; private set; } = 30;

    public GameTimer SyncTimeoutTimer { get; private set; } = null!;

    public AISpawnGameTimer AiSpawnTimer { get; private set; } = null!;

    /// <summary>The stay is over or ending: the table takes no further step.</summary>
    public bool IsLeaving => leavingGameVoluntarily || willLeaveGame;

    /// <summary>
    /// In a joined room the actor's ID becomes localPlayerId. In the offline room it goes the other
    /// way: the actor takes on the localPlayerId that is already set.
    /// </summary>
    public void PrepareGameRoom(MultiplayerPokerActor localActor)
    {
        if (client.InRoom)
        {
            gameRoom = new MultiplayerPokerRoom(client.Room);
            localPlayerId = localActor.ID;
            RefreshTable();
        }
        else
        {
            OpenLocalRoom(localActor);
        }
    }

    public void RefreshTable() => RefreshTable(gameRoom.TableId ?? "");

    public void RefreshTable(string tableId)
    {
        table = GameData.Instance.FindTable(tableId) ?? debugTable;
        if (table == debugTable)
        {
            Log.Error($"{Tag}Table {tableId} is not defined, using debug table");
        }
    }

    /// <summary>
    /// The table has to be looked up first, because the mode, the player minimum and the turn time
    /// are all read from it.
    /// </summary>
    public void RefreshRules()
    {
        RefreshTable();
        IsTournament = table.mode != Table.Mode.Holdem;
        allowBuyIns = kicksForAutofoldsEnabled = kicksForNotParticipatingEnabled = !IsTournament;
        // A tournament waits for its full table, capped at the seats the game supports, while a
        // cash game starts with two.
        minPlayerCount = IsTournament ? Math.Min(table.playersMax, GameRules.maxTablePlayers) : 2;
        RefreshMaxBetTime();
    }

    public void RefreshMaxBetTime()
    {
        var vars = GameData.Instance.globalVars;
        BetTimeMax = table.speed == Table.Speed.Fast ? vars.turnTimeFast : vars.turnTimeNormal;
        Log.Info($"{Tag}Max bet time: {BetTimeMax}");
    }

    /// <summary>Gives up the seat of a player who only watches, hand after hand.</summary>
    public void CheckForAutoleave()
    {
        // One hand dealt to the player sets the count back to zero. Missing three in a row counts
        // 1, 2, 3 and leaves at the third; testing for equality asks only once per streak.
        roundsWithoutParticipating = currentRound.GetPlayer(localPlayerId) is null ? roundsWithoutParticipating + 1 : 0;
        if (kicksForNotParticipatingEnabled && roundsWithoutParticipating == roundsWithoutParticipatingForKick)
        {
            Log.Info($"{Tag}Havent participated in {roundsWithoutParticipatingForKick} rounds, autoleaving");
            LeaveGame();
        }
    }

    /// <summary>The menu follows once the service has confirmed that the room is left.</summary>
    public void LeaveGame()
    {
        // Without a room no room-left event will follow, so the cleanup has to be started from
        // here.
        if (!client.InRoom)
        {
            CleanupAndLoadMenu();
        }
        else if (!IsLeaving)
        {
            SaveSnapshotIfDirty();
            KillEverything();
            leavingGameVoluntarily = true;
            client.LeaveRoom();
        }
    }

    /// <summary>
    /// Reached through the room-left event, or straight from LeaveGame when there is no room.
    /// </summary>
    public void CleanupAndLoadMenu()
    {
        if (willLeaveGame)
        {
            Log.Warning($"{Tag}Leaving game already started!");
            return;
        }

        HideWaitingForPlayersPopup();
        HideWaitingForNewRoundPopup();
        HideNoMoneyPopup();
        Log.Info($"{Tag}Leaving game");
        willLeaveGame = true;
        // A table that never got going has no stack or hand worth recording.
        if (Initialized)
        {
            // Null if the player is not in the current hand or has no seat, since subtracting from
            // or with null gives null. With 1000 at the deal and 20 tipped during the hand, it is
            // 980.
            var stack = currentRound.GetPlayer(localPlayerId)?.startingCash - SeatedLocalPlayer?.tippedInHand;
            account.NoteDeparture(leavingGameVoluntarily ? null : LocalPlayer?.cashWithBonuses, stack, tipsPaidAhead * TipAmount);
            var hand = CreateSnapshot(withMetadata: true);
            // Between hands this writes null, which clears whatever interrupted hand was noted
            // before.
            account.InterruptedHand = IsHandOpen ? hand : null;
            account.NoteLeftHand(gameRoom.Name, hand);
            // Only a cash game's open hand counts, and only if the player was dealt in and has not
            // yet received his winnings.
            if (!IsTournament && IsHandOpen && LocalPlayer is { } player
                && currentRound.GetPlayer(player.id) is { winningsReceived: false })
            {
                account.NoteUnpaidHand(gameRoom.Name, currentRound, player);
            }
        }

        // Listeners get true when the departure did not go through LeaveGame's request to the
        // service, as after a lost connection.
        WillLeaveGameEvent?.Invoke(!leavingGameVoluntarily);
        // Has to precede the start of the menu routine below, which StopAllRoutines would
        // otherwise end as well.
        KillEverything();
        localRoomPlayer.ClearCustomProperties();
        localRoomPlayer.ApplyChanges();
        StartRoutine(LoadMenuSceneAfterDelay());
    }

    /// <summary>Stops every timer and routine of the table and of its computer players.</summary>
    public void KillEverything()
    {
        SyncTimeoutTimer.Stop();
        AiSpawnTimer.Stop();
        waitingForPlayersPopupTimer.Stop();
        StopAllRoutines();
        aiPlayers.ForEach(ai => ai.DebugStopPlayer());
        WaitingForBettingPlayerId = CurrentBettingPlayerId = null;
    }

    /// <summary>
    /// The timers must exist before anything calls KillEverything, which stops them without a null
    /// check. Loss of the room is listened for from here on, because it can happen before SitDown
    /// gets as far as ListenToRoom.
    /// </summary>
    protected override void OnCreated()
    {
        SyncTimeoutTimer = AddTimer<GameTimer>("SyncTimeoutTimer", SyncTimeoutTriggered);
        AiSpawnTimer = AddTimer<AISpawnGameTimer>("AISpawnTimer", AiSpawnTimerElapsed);
        waitingForPlayersPopupTimer = AddTimer<GameTimer>("WaitingForPlayersTimer", ShowWaitingForPlayersPopup);
        strengthEvaluator = CreationHelper.SpawnScriptInstance<HandStrengthEvaluator>(GameObject);
        MultiplayerRoomMonitor.RoomLeftEvent += OnRoomLeft;
        MultiplayerRoomMonitor.PhotonConnectionFailureEvent += PhotonConnectionFailure;
    }

    protected override void OnStarted()
    {
        // The room-left handler is attached at creation, so the departure may have begun before
        // this runs.
        if (!IsLeaving)
        {
            StartRoutine(SitDown());
        }
    }

    /// <summary>
    /// Detaches the handlers of both OnCreated and ListenToRoom. If SitDown ended early, some were
    /// never attached, and removing those does nothing.
    /// </summary>
    protected override void OnDestroyed()
    {
        MultiplayerRoomMonitor.RoomLeftEvent -= OnRoomLeft;
        MultiplayerRoomMonitor.PhotonConnectionFailureEvent -= PhotonConnectionFailure;
        MultiplayerRoomMonitor.PlayersChangedEvent -= OnPlayersChanged;
        MultiplayerRoomMonitor.PlayersCashChangedEvent -= OnPlayersCashChanged;
        PlayerData.OnLevelUp -= LocalPlayerLevelUpdated;
        client.CallReceived -= OnCallReceived;
        client.MasterChanged -= OnMasterChanged;
        published.StopListening();
    }

    private IEnumerator SitDown()
    {
        yield return shell.Init();
        currentSceneName = Application.Current.Scenes.ActiveName;
        yield return shell.HandleLoader();
        CreationHelper.SpawnScriptInstance<QueuedBetActor>(GameObject).Setup(this);
        CreationHelper.SpawnScriptInstance<PlayerMetaReporter>(GameObject).Setup(this);
        if (!client.InRoom && !shell.AllowDebugRoomCreation)
        {
            Log.Error($"{Tag}Came into the game without a valid room and debug room creation is disabled!");
            Log.Info($"{Tag}Matchmaker history: \n{Matchmaker.Instance.GetHistoryString()}");
            PhotonConnectionFailure();
            LeaveGame();
            yield break;
        }

        // Everything below relies on gameRoom, which is set here: the account uses its name, the
        // rules its table, and the handlers its state.
        PrepareGameRoom(localRoomPlayer);
        account.Enter(gameRoom.Name);
        RefreshRules();
        ListenToRoom();
        RefreshPlayers(removeMissingParticipants: false);
        account.NoteArrival(gameRoom.Name, LocalPlayer);
        ShowWaitingForPlayersPopup();
        // In a game not yet started there is nothing to catch up on, so the loop begins with a new
        // round. Otherwise the hand must first be taken from what the others have published.
        if (gameRoom.ActiveGamePhase == GamePhase.NotStarted)
        {
            Log.Info($"{Tag}Connected to a new game");
            StartGameLoop(isNewRound: true);
        }
        else
        {
            Log.Info($"{Tag}Connected to an ongoing game");
            SyncAndStartGame();
        }
    }

    private void OnRoomLeft() => CleanupAndLoadMenu();

    private void ListenToRoom()
    {
        MultiplayerRoomMonitor.PlayersChangedEvent += OnPlayersChanged;
        MultiplayerRoomMonitor.PlayersCashChangedEvent += OnPlayersCashChanged;
        PlayerData.OnLevelUp += LocalPlayerLevelUpdated;
        client.CallReceived += OnCallReceived;
        client.MasterChanged += OnMasterChanged;
        published.Listen(gameRoom);
    }

    /// <summary>The service vouches for the sender; the arguments are outside input.</summary>
    private void OnCallReceived(RemoteCall call)
    {
        var sender = call.Sender.UserId;
        // The list patterns match the number and the types of the arguments, so a call of another
        // shape falls through to the default and is only logged.
        switch (call.Name, call.Arguments)
        {
            // A bet is accepted only in the sender's own name.
            case (TableCalls.AddBet, [int index, string playerId, int option, long raiseAmount]) when playerId == sender:
                AddBet(index, playerId, (BetOption)option, raiseAmount);
                break;
            // The seat named must be the one the room gives for the sender; a negative number is
            // refused even if the two agree.
            case (TableCalls.Tip, [string langId, int seat]) when gameRoom.GetPlayerSeat(sender) == seat && seat >= 0:
                Tip(langId, seat);
                break;
            // Only the master may announce a hand. He sends it to all, himself included, so his
            // own announcement takes effect here too.
            case (TableCalls.SetNextRoundParams, [string text]) when call.Sender.IsMaster:
                SetNextRoundParams(text);
                break;
            default:
                Log.Warning($"{Tag}Ignoring the call {call.Name} from {sender}");
                break;
        }
    }

    private void OpenLocalRoom(MultiplayerPokerActor localActor)
    {
        RefreshTable("1");
        Log.Info($"{Tag}No photon connection, starting in solo mode");
        // Has to be set before the join, so that the room is created without a connection.
        client.OfflineMode = true;
        var options = new RoomOptions { MaxPlayers = GameRules.maxTablePlayers, PublishUserIds = true };
        client.JoinOrCreateRoom("OfflineDebug", options, Lobby.Default);
        localActor.OverrideID(localPlayerId);
        gameRoom =
            new MultiplayerPokerRoom(client.Room) { TableId = table.name, TableBuyin = table.buyIn, TableBlind = table.stakes };
        gameRoom.SetPlayerIdForSeat(debugLocalPlayerSeatIndex, localPlayerId);
        gameRoom.SetPlayerCashForSeat(debugLocalPlayerSeatIndex, table.buyIn);
        // Marks that no turn is open, which is also what lets a client without a snapshot go on
        // instead of waiting for a running hand.
        gameRoom.ExpectedBetIndex = NoTurn;
        gameRoom.ApplyChanges();
        localActor.BuyIn = table.buyIn;
        Matchmaker.DescribeLocalPlayer(localActor);
        localActor.ApplyChanges();
        FillRoomWithAIPlayers(gameRoom);
        // A menu name that is already set is kept; only an empty one is chosen by the active
        // scene.
        if (shell.MenuSceneName.Length == 0)
        {
            shell.MenuSceneName = currentSceneName == "Game" ? "MultiMenu" : "Menu_first_iteration";
        }
    }

    private T AddTimer<T>(string name, Action elapsed) where T : GameTimer, new()
    {
        var timer = CreationHelper.SpawnScriptInstance<T>(GameObject);
        timer.GameObject.Name = name;
        timer.Elapsed += elapsed;
        return timer;
    }

    private void LocalPlayerLevelUpdated(string _, string __)
    {
        Log.Info($"{Tag}Updating local player level");
        localRoomPlayer.Level = PlayerData.ExpLv;
        localRoomPlayer.ApplyChanges();
    }

    private IEnumerator LoadMenuSceneAfterDelay()
    {
        // The load waits a frame, so the caller and the rest of the cleanup finish first.
        yield return null;
        Application.Current.Scenes.Load(shell.MenuSceneName);
    }
}
