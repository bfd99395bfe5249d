namespace Zelvo.Poker.Engine;

/// <summary>
/// One hand of Texas hold'em. It has no flow of its own: every client drives its own copy through the same steps, so each
/// rule here depends on nothing but the hand's data. This file holds the state and the cards.
/// </summary>
public sealed partial class GameRound
{
    /// <summary>The hand's number at its table.</summary>
    public int roundIndex;
    public RoundPhase phase;

    /// <summary>In seat order.</summary>
    public readonly List<RoundPlayer> participatingPlayers = [];
    public readonly List<Card> communityCards = [];
    public readonly List<Card> burntCards = [];

    /// <summary>The hand's creator seeds it.</summary>
    public Deck deck = new(0, 0);

    public static string GetTag() => "[GameRound] ";

    /// <summary>How many board cards lie open in a phase.</summary>
    public static int GetBoardSize(RoundPhase phase) =>
        (phase >= RoundPhase.Flop ? GameRules.flopCardCount : 0)
        + (phase >= RoundPhase.Turn ? GameRules.turnCardCount : 0)
        + (phase >= RoundPhase.River ? GameRules.riverCardCount : 0);

    public RoundPlayer? GetPlayer(string? id)
    {
        foreach (var player in participatingPlayers)
        {
            if (player.id == id)
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>Both cards to one player, then both to the next, in acting order.</summary>
    public void DealInitialCards()
    {
        foreach (var player in playersInOrder)
        {
            player.cards.Clear();
            Draw(2, player.cards);
        }
    }

    public void DealCommunityCards(int count) => Draw(count, communityCards);

    public void BurnCards(int count) => Draw(count, burntCards);

    /// <summary>Burns a card and deals the flop, the turn or the river, whichever the current phase is.</summary>
    public void DealStreet()
    {
        if (phase is not (RoundPhase.Flop or RoundPhase.Turn or RoundPhase.River))
        {
            Log.Warning($"{GetTag()}Invalid dealing phase: {phase}");
            return;
        }

        BurnCards(GameRules.cardsBurntBetweenDeals);
        DealCommunityCards(GetBoardSize(phase) - GetBoardSize(phase - 1));
    }

    /// <summary>The board goes in first, so that of equal hands the one that uses more of the board is shown.</summary>
    public void RefreshBestHands(CardHandEvaluator evaluator)
    {
        foreach (var player in participatingPlayers)
        {
            Card[] cards = [.. communityCards, .. player.cards];
            player.BestHand = evaluator.Evaluate(cards);
        }
    }

    /// <summary>Makes the deck agree with cards that a developer has changed by hand.</summary>
    public void DebugRefreshDeck()
    {
        deck.Reset(resetRNG: false);
        deck.RemoveCards([.. participatingPlayers.SelectMany(player => player.cards), .. communityCards, .. burntCards]);
    }

    /// <summary>Empties the hand. Its index, its dealer's seat, its deck and the previous hand's players stay.</summary>
    public void Reset()
    {
        participatingPlayers.Clear();
        playersInOrder.Clear();
        pots.Clear();
        communityCards.Clear();
        burntCards.Clear();
        queuedBets.Clear();
        LoadBets([]);
        phase = RoundPhase.NotStarted;
        BettingRoundIndex = 0;
    }

    private void Draw(int count, List<Card> destination)
    {
        for (var i = 0; i < count; i++)
        {
            destination.Add(deck.PopRandomCard() ?? throw new InvalidOperationException("The deck is empty."));
        }
    }
}
