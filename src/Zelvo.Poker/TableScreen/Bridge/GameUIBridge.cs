/*
 * Carries a hand from the engine to the screen. OnCreated subscribes to the engine, and
 * PassInitInfo sends the first full table once the game is ready. From then on the events send
 * changes, measured against what was last shown: lastCommunityCards, shownBetCount and
 * playerIdsInSeats. During fast-forwarding the handlers that draw the hand return early, and
 * Game_FastForwardingFinished then sends the whole state at once.
 */
using Extensions.Printables;
using Zelvo.Poker.Device;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

/// <summary>
/// Turns the engine's events into the screen's records, and the screen's input into engine calls. It knows no rules of poker.
/// This file follows the course of a hand.
/// </summary>
public sealed partial class GameUIBridge(Game game) : Component
{
    /// <summary>
    /// The engine's playersInUISeats is read from 0 to MaxPlayers - 1, so it must hold at least
    /// this many entries.
    /// </summary>
    public const int MaxPlayers = GameRules.maxTablePositions;

    private const string Tag = "[UIBridge] ";
    private const int UnseededEstimate = -1;

    private readonly GamePlayUIInterface screen = GamePlayUIInterface.Instance;
    /// <summary>
    /// The board as last shown. It has to be a copy, because Game_NewRoundStarted clears it in
    /// place and would otherwise empty the engine's list.
    /// </summary>
    private List<Card> lastCommunityCards = [];
    /// <summary>
    /// At most one estimate runs, since the old one is stopped before a new one starts.
    /// </summary>
    private Routine? strengthRefreshingCoroutine;
    private bool alreadyInitialized;
    /// <summary>
    /// How many entries of Round.bets the screen already reflects, and so the index of the next one
    /// to show.
    /// </summary>
    private int shownBetCount;

    private GameRound Round => game.CurrentRound;

    public static string GetTag() => Tag;

    protected override void OnCreated()
    {
        game.CommunityCardsDealtEvent += Game_CommunityCardsDealtEvent;
        game.NewRoundStartedEvent += Game_NewRoundStarted;
        game.PlayerCardsDealtEvent += Game_PlayerCardsDealtEvent;
        game.PotValueChangedEvent += Game_PotValueChangedEvent;
        game.PlayerTurnEndedEvent += Game_PlayerTurnEndedEvent;
        game.PlayerTurnStartedEvent += Game_PlayerTurnStartedEvent;
        game.PlayerReceivedCardsEvent += Game_PlayerReceivedCardsEvent;
        game.RoundEndedEvent += Game_RoundEndedEvent;
        game.PlayersRefreshedEvent += Game_PlayersRefreshedEvent;
        game.WillLeaveGameEvent += Game_WillLeaveGameEvent;
        game.FastForwardingFinishedEvent += Game_FastForwardingFinished;
        ListenToInput();
        // The game may have been initialized before this component was created. The event is
        // awaited only if it was not.
        if (game.Initialized)
        {
            PassInitInfo();
        }
        else
        {
            Log.Info($"{Tag}Waiting for game init");
            game.InitializedEvent += GameInitialized;
        }
    }

    /// <summary>
    /// Mirrors OnCreated: a handler added there must be removed here, or the game would keep
    /// calling a destroyed component.
    /// </summary>
    protected override void OnDestroyed()
    {
        game.CommunityCardsDealtEvent -= Game_CommunityCardsDealtEvent;
        game.NewRoundStartedEvent -= Game_NewRoundStarted;
        game.PlayerCardsDealtEvent -= Game_PlayerCardsDealtEvent;
        game.PotValueChangedEvent -= Game_PotValueChangedEvent;
        game.PlayerTurnEndedEvent -= Game_PlayerTurnEndedEvent;
        game.PlayerTurnStartedEvent -= Game_PlayerTurnStartedEvent;
        game.PlayerReceivedCardsEvent -= Game_PlayerReceivedCardsEvent;
        game.RoundEndedEvent -= Game_RoundEndedEvent;
        game.PlayersRefreshedEvent -= Game_PlayersRefreshedEvent;
        game.WillLeaveGameEvent -= Game_WillLeaveGameEvent;
        game.FastForwardingFinishedEvent -= Game_FastForwardingFinished;
        // Has no effect if the handler was never added or GameInitialized has already removed it.
        game.InitializedEvent -= GameInitialized;
        StopListeningToInput();
    }

    private void GameInitialized()
    {
        game.InitializedEvent -= GameInitialized;
        PassInitInfo();
    }

    private void PassInitInfo()
    {
        // When fast-forwarding blocks the first attempt, Game_FastForwardingFinished calls this
        // again. The flag keeps the table from being set up twice.
        if (game.FastForwarding || alreadyInitialized)
        {
            return;
        }

        Log.Info($"{Tag}Passing init info");
        var occupied = Enumerable.Range(0, MaxPlayers).Where(seat => game.playersInUISeats[seat] is not null);
        var table = CreateGameInfo();
        Log.Info($"{Tag}Init info cards: {table.cardsOnTable.ToPrintableString()} turn time: {table.gameSpeed}");
        screen.SetInitGamePlayInformations([.. occupied.Select(CreateInitPlayerInfo)], table);
        // From here on RefreshPlayers has something to compare with and starts to work.
        playerIdsInSeats = Array.ConvertAll(game.playersInUISeats, player => player?.id);
        lastCommunityCards = [.. table.cardsOnTable];
        alreadyInitialized = true;
    }

    private void Game_NewRoundStarted()
    {
        if (!game.FastForwarding)
        {
            lastCommunityCards.Clear();
        }
    }

    private void Game_PlayerCardsDealtEvent()
    {
        if (game.FastForwarding)
        {
            return;
        }

        // Seats come first, so that the new hand is dealt to the players who are actually there.
        RefreshPlayers();
        var hand = CreateHandInfo();
        Log.Info($"{Tag}Starting new game with info: {hand}");
        screen.StartNewGame(hand);
        // Hands the length of the screen's deal animation back to the engine.
        game.cardDealTime = screen.GetDealAnimationTime();
        // The blinds are bets already in the log. FinishShowingHand counts them as shown, so their
        // seats are updated here.
        foreach (var player in Round.GetPlayersInOrder().Where(player => player.bigBlind || player.smallBlind))
        {
            Log.Info($"{Tag}Doing a special refresh for: {player.id} {player.bigBlind} {player.smallBlind}");
            UpdateSeatOf(player.id);
        }

        FinishShowingHand();
    }

    private void Game_FastForwardingFinished()
    {
        Log.Info($"{Tag}Fast forwarding finished, forcing all players to update");
        // Sets up the table if that has not happened yet. If it has, this does nothing and
        // RefreshPlayers catches up with the seats that changed meanwhile.
        PassInitInfo();
        RefreshPlayers();
        Log.Info($"{Tag}Forcing community cards: {Round.communityCards.ToPrintableString()}");
        lastCommunityCards = [.. Round.communityCards];
        screen.CheckCardsOnTable([.. Round.communityCards]);

        var hand = CreateHandInfo();
        // The records hold each player's last action in the whole hand. Those from a street that
        // is over are cleared, so that they do not look like actions on the current one.
        foreach (var seat in hand.seatsUpdateInformation.Where(WasOnEarlierStreet))
        {
            seat.lastAction = BetOption.None;
        }

        screen.ResumeGame(hand);
        FinishShowingHand();
    }

    /// <summary>
    /// A bet made on a board of three cards is old once four are out, as 3 &lt; 4. A finishing bet
    /// stays visible, and a seat without a last bet is left as it is.
    /// </summary>
    private bool WasOnEarlierStreet(SeatUpdateInformation seat) => !seat.lastAction.IsFinishingBet()
        && seat.lastBet is { } bet && GameRound.GetBoardSize(bet.roundPhase) < Round.communityCards.Count;

    private void FinishShowingHand()
    {
        // StartNewGame or ResumeGame has just shown the current state, so ShowNewBets must not go
        // through the earlier bets again.
        shownBetCount = Round.bets.Count;
        Game_PotValueChangedEvent(Round.GetTotalPotValue());
        ShowCallPrice();
        UpdateLocalPlayerCardStrength();
    }

    private void Game_PotValueChangedEvent(long value)
    {
        if (!game.FastForwarding)
        {
            screen.UpdatePotValue(value);
            screen.UpdateSidePots(SidePots.Of(Round));
        }
    }

    private void Game_PlayerTurnStartedEvent(string id)
    {
        // The check for a departed player comes before the seat lookup below, which would give
        // seat 0 and mark the local player's turn.
        if (game.FastForwarding || IsGone(id, "started"))
        {
            return;
        }

        // Shows the previous player's bet before the turn moves on.
        ShowNewBets();
        if (id == GetLocalPlayer()?.id)
        {
            Vibration.Vibrate();
        }

        var (seat, price, seconds) = (GetUISeatIndex(id), game.GetCallPriceForPlayer(id), game.RemainingBetTime);
        Log.Info($"{Tag}Starting player turn: {id} at seat: {seat} call price: {price} time left: {seconds:F2}");
        screen.SetPlayerTurnStarted(seat, (float)seconds);
    }

    private void Game_PlayerTurnEndedEvent(string id)
    {
        if (!game.FastForwarding && !IsGone(id, "ended"))
        {
            ShowNewBets();
            Log.Info($"{Tag}Ended player turn: {id}\nSeat info: {CreateSeatInfo(GetUISeatIndex(id))}");
        }
    }

    private void Game_PlayerReceivedCardsEvent(string id)
    {
        if (!game.FastForwarding)
        {
            UpdateSeatOf(id);
        }
    }

    /// <summary>Follows the log, not the turns: a bet that arrives early is applied without any turn being announced.</summary>
    private void ShowNewBets()
    {
        // With 2 bets shown and 4 in the log, entries 2 and 3 are handled and the count ends at 4.
        // Each update sends the player's present state, so two unseen bets by one player both show
        // the later one.
        while (shownBetCount < Round.bets.Count)
        {
            UpdateSeatOf(Round.bets[shownBetCount++].playerId);
        }

        // Runs even without a new bet, since the price and the right to raise also depend on the
        // state of the round.
        ShowCallPrice();
    }

    private void ShowCallPrice()
    {
        screen.SetRaiseAllowed(Round.MayRaise);
        screen.SetCallButtonValue(GetCallPriceForLocalPlayer());
    }

    private void Game_CommunityCardsDealtEvent(List<Card> cards, bool replaying)
    {
        if (game.FastForwarding)
        {
            return;
        }

        // Bets from the street that just closed have to appear before the new cards do.
        ShowNewBets();
        Log.Info($"{Tag}Community cards dealt: {replaying} | {cards.ToPrintableString()}");
        // The event is compared with the whole board shown so far: with three cards known and the
        // same three plus one dealt, only the fourth is added.
        screen.AddCardsOnTable([.. cards.Except(lastCommunityCards)], null, 0);
        lastCommunityCards = [.. cards];
        UpdateLocalPlayerCardStrength();
    }

    private void Game_WillLeaveGameEvent(bool disconnected) => Destroy();

    private void UpdateLocalPlayerCardStrength()
    {
        // Stopped even when no new estimate follows, so an old one cannot report on a board that
        // has moved on.
        strengthRefreshingCoroutine?.Stop();
        strengthRefreshingCoroutine = null;
        if (GetLocalRoundPlayer() is not { } player)
        {
            return;
        }

        // The meter keeps its last value here until ShowLocalOutcome sets the final one after a
        // showdown.
        if (Round.AreAllPlayersFinishedUntilTheEnd)
        {
            Log.Info($"{Tag}Skipping calculating hand strength for player, game is going to end");
            return;
        }

        strengthRefreshingCoroutine = StartRoutine(UpdatePlayerCardStrength(player.id));
    }

    private IEnumerator UpdatePlayerCardStrength(string id)
    {
        game.RunStrengthCalculationForPlayer(id, UnseededEstimate);
        var hand = Round.GetPlayer(id)!.BestHand!;
        // Waits by giving control back on each pass instead of blocking. The hand is fetched once,
        // so this follows the same object until its calculation ends, and only then reads type and
        // percentage.
        while (hand.isCalculatingStrength)
        {
            yield return null;
        }

        screen.SetLocalPlayerCardStrength(HandTypeToLocalizationId(hand.handType), hand.HandPotentialPercent);
    }
}
