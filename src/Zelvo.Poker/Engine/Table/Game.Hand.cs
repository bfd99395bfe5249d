/*
 * Drives a hand as one coroutine: DoRound posts the blinds, runs the deal and the three streets as
 * nested coroutines, then settles the winners. Cards, bets and the winner live in currentRound,
 * and the methods here order the calls into it and raise the table's events in between.
 * SetRoundPhase marks each step locally and, on the master, in the room. currentRound and
 * roundBlind have to be set up beforehand, as CreateNextRound does for a new hand.
 */
namespace Zelvo.Poker.Engine;

// One hand from the blinds to the pay-out. A loaded hand runs through the same steps, passing the bets that its log holds.
public sealed partial class Game
{
    private readonly DealtHand dealtHand = DealtHand.Current;
    private HandStrengthEvaluator strengthEvaluator = null!;
    /// <summary>
    /// Belongs to the game and not to the hand, so FirstRoundReadyEvent comes before the first hand
    /// that this client runs and not again.
    /// </summary>
    private bool firstRoundEventSent;
    private long roundBlind;

    public CardHandEvaluator HandEvaluator { get; } = new();

    /// <summary>The big blind. A hand keeps the one it was announced with, also when a tournament's has risen meanwhile.</summary>
    public long CurrentBlindValue =>
        currentRound.participatingPlayers.Count > 0 && currentRound.phase < RoundPhase.End ? roundBlind : RoomBlind;

    private long RoomBlind => !gameRoom.IsValid ? table.stakes : IsTournament ? gameRoom.TournamentBlind : gameRoom.TableBlind;

    public void RunStrengthCalculationForPlayer(string playerId, int seed)
    {
        if (currentRound.GetPlayer(playerId) is { } player)
        {
            strengthEvaluator.CalculateHandStrength(player, currentRound.communityCards, seed);
        }
    }

    private IEnumerator DoRound(bool startNew)
    {
        players.ForEach(player => player.MarkNewRoundStarted());
        SetRoundPhase(RoundPhase.Start);
        if (!firstRoundEventSent)
        {
            firstRoundEventSent = true;
            FirstRoundReadyEvent?.Invoke();
        }

        NewRoundStartedEvent?.Invoke();
        TakeInitialBets();
        if (startNew)
        {
            // Taken after the blinds, so the kept snapshot already holds them. A hand that is
            // being continued skips this.
            dealtHand.Keep(gameRoom.Name, CreateSnapshot(withMetadata: true));
            WriteUnheardPayOuts();
        }

        yield return DoInitialDealingRound(RoundPhase.Deal, RoundPhase.PreFlopBet, waitForDeal: startNew);
        yield return DoDealingRound(RoundPhase.Flop, RoundPhase.PreTurnBet);
        yield return DoDealingRound(RoundPhase.Turn, RoundPhase.PreRiverBet);
        yield return DoDealingRound(RoundPhase.River, RoundPhase.PostRiverBet);
        // A hand that is decided early has also passed over its remaining streets by the same
        // check, and goes straight to the pay-out.
        if (!currentRound.HasWinner)
        {
            SetRoundPhase(RoundPhase.Showdown);
            currentRound.Showdown(HandEvaluator);
        }

        FinalizeRound();
        SetRoundPhase(RoundPhase.WillEnd);
        RoundEndedEvent?.Invoke();
        account.IsClosed = true;
        SetRoundPhase(RoundPhase.End);
        TakeDueTips();
        yield return null;
    }

    /// <summary>
    /// Without participants it changes nothing but the log. Otherwise each client marks its
    /// snapshot dirty, while the room's phase is written by the master alone, and not once it is
    /// leaving.
    /// </summary>
    private void SetRoundPhase(RoundPhase phase)
    {
        Log.Info($"{Tag}Setting round phase: {phase}");
        if (currentRound.participatingPlayers.Count == 0)
        {
            Log.Error($"{Tag}No round to set phase for");
            return;
        }

        currentRound.phase = phase;
        snapshotIsDirty = true;
        if (IsMaster && !IsLeaving)
        {
            gameRoom.ActiveRoundPhase = phase;
            gameRoom.ApplyChanges();
        }
    }

    private void TakeInitialBets()
    {
        // Whole-number division: a big blind of 25 makes a small blind of 12.
        TakeInitialBet(currentRound.SmallBlindPlayer!.id, roundBlind / 2);
        TakeInitialBet(currentRound.BigBlindPlayer!.id, roundBlind);
        PotValueChangedEvent?.Invoke(currentRound.GetTotalPotValue());
    }

    private void TakeInitialBet(string playerId, long amount)
    {
        var player = GetPlayer(playerId)!;
        // Null means that the hand's log already holds this blind, so a continued hand doesn't
        // charge it twice. PostBlind is also given the stack, so the charge uses the amount it
        // returns and not the one asked for.
        if (currentRound.PostBlind(playerId, amount, player.cash) is { } blind)
        {
            Log.Info($"{Tag}Taking initial bet from: {playerId} => {blind.amount}");
            Charge(player, blind, CashSource.Blind);
        }
        else
        {
            Log.Warning($"{Tag}Initial bet already taken from: {playerId}, skipping");
        }
    }

    private IEnumerator DoInitialDealingRound(RoundPhase dealingPhase, RoundPhase bettingPhase, bool waitForDeal)
    {
        SetRoundPhase(dealingPhase);
        DealInitialCards();
        PlayerCardsDealtEvent?.Invoke();
        TakeDueTips();
        if (waitForDeal)
        {
            Log.Info($"{Tag}Waiting for deal animations: {cardDealTime}");
            yield return Wait.RealSeconds(cardDealTime);
        }

        yield return DoBettingRound(bettingPhase);
    }

    private IEnumerator DoDealingRound(RoundPhase dealingPhase, RoundPhase bettingPhase)
    {
        if (currentRound.HasWinner)
        {
            yield break;
        }

        SetRoundPhase(dealingPhase);
        currentRound.DealStreet();
        RefreshBestHands();
        // The flag is true when the last logged bet belongs to a phase after this deal, as when a
        // loaded hand catches up. The index needs a bet in the log, and the blinds come before any
        // street.
        CommunityCardsDealtEvent?.Invoke(currentRound.communityCards, currentRound.bets[^1].roundPhase > dealingPhase);
        yield return DoBettingRound(bettingPhase);
    }

    private void DealInitialCards()
    {
        currentRound.DealInitialCards();
        RefreshBestHands();
    }

    private void RefreshBestHands() => currentRound.RefreshBestHands(HandEvaluator);

    private void FinalizeRound()
    {
        // The winners have to be worked out before they can be paid.
        currentRound.PrepareWinners();
        GiveWinningsToPlayers();
        FinishFastForwarding();
    }

    private void MarkRoundEnded() => SetGamePhase(GamePhase.EndRound);
}
