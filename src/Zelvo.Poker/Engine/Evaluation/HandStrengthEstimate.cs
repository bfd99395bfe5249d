namespace Zelvo.Poker.Engine;

/// <summary>
/// Estimates a hand against one hidden opponent hand, from the flop on, by counting who is ahead now and who is once the
/// board is complete. The work comes in slices, so that it can be spread over frames; the same seed gives the same result.
/// </summary>
public sealed class HandStrengthEstimate
{
    public const int integrateResultsIterations = 250;
    public const int monteCarloIterations = 100;
    public const int totalIterationsCap = 12000;

    private const int wonIndex = 0;
    private const int tieIndex = 1;
    private const int lossIndex = 2;
    private const int FullBoard = 5;

    /// <summary>Counts by the result now (row) and on the completed board (column).</summary>
    private readonly int[,] handPoints = new int[3, 3];
    private readonly int[] handPointsTotal = new int[3];
    private readonly IEnumerator<int> slices;

    public HandStrengthEstimate(IEnumerable<Card> holeCards, IEnumerable<Card> communityCards, int monteCarloSeed) =>
        slices = CountInSlices([.. holeCards], [.. communityCards], monteCarloSeed);

    public int totalIterations { get; private set; }

    /// <summary>Before the flop: the share of opposing starting hands that these two cards beat, ties counting half.</summary>
    public static float RankStartingHand(IReadOnlyList<Card> holeCards)
    {
        var own = CardHandEvaluator.GetChenScoreForCards(holeCards[0], holeCards[1]);
        var results = new int[3];
        foreach (var pair in CardIteratorFactory.Possible2HandIterator(holeCards))
        {
            results[GetScoreIndex(own.CompareTo(CardHandEvaluator.GetChenScoreForCards(pair[0], pair[1])))]++;
        }

        return GetStrength(results);
    }

    /// <summary>Counts the next slice. False when that was the last.</summary>
    public bool Advance() => slices.MoveNext();

    /// <summary>Counts all that is left at once.</summary>
    public HandStrengthEstimate Complete()
    {
        while (Advance())
        {
        }

        return this;
    }

    /// <summary>The chance of being ahead now, ties counting half.</summary>
    public float GetStrength() => GetStrength(handPointsTotal);

    /// <summary>The strength, corrected by the chances that the cards to come turn the hand round.</summary>
    public float GetEffectiveStrength()
    {
        var strength = GetStrength();
        var (negative, positive) = (Potential(from: wonIndex, to: lossIndex), Potential(from: lossIndex, to: wonIndex));
        return (strength * (1 - negative)) + ((1 - strength) * positive);
    }

    /// <summary>Writes the results so far into a hand.</summary>
    public void IntegrateResults(EvaluatedCardHand hand)
    {
        hand.handStrengthAvailable = true;
        hand.handStrength = GetStrength();
        hand.handPotential = GetEffectiveStrength();
        hand.strengthCaculationIterations = totalIterations;
    }

    private static int GetScoreIndex(int comparison) => tieIndex - Math.Sign(comparison);

    private static int Compare(CardSet own, CardSet opponent, CardSet board) =>
        GetScoreIndex(BestHandValue.Of(opponent | board) - BestHandValue.Of(own | board));

    private static float GetStrength(int[] results) =>
        (results[wonIndex] + (results[tieIndex] * 0.5f)) / (results[wonIndex] + results[tieIndex] + results[lossIndex]);

    private float Potential(int from, int to)
    {
        var cases = handPointsTotal[from] + handPointsTotal[tieIndex];
        return cases == 0 ? 0 : (handPoints[from, to] + ((handPoints[from, tieIndex] + handPoints[tieIndex, to]) * 0.5f)) / cases;
    }

    private IEnumerator<int> CountInSlices(Card[] holeCards, Card[] communityCards, int seed)
    {
        var (own, dealt) = (CardSet.Of(holeCards), CardSet.Of(communityCards));
        var board = new Card[FullBoard];
        Card[] allHoleCards = [.. holeCards, .. holeCards];
        var useMonteCarlo = communityCards.Length < FullBoard;
        var opponentHands = useMonteCarlo
            ? CardIteratorFactory.RandomHandIterator(communityCards, holeCards, 2, monteCarloIterations, includeBoard: false, seed)
            : CardIteratorFactory.PossibleOpponentHandsIterator(communityCards, holeCards, addCommunityCards: false);

        foreach (var opponentCards in opponentHands)
        {
            opponentCards.CopyTo(allHoleCards, holeCards.Length);
            var opponent = CardSet.Of(allHoleCards.AsSpan(holeCards.Length));
            var now = Compare(own, opponent, dealt);
            foreach (var _ in CardIteratorFactory.PossibleBoardsIteratorNonAlloc(communityCards, allHoleCards, board))
            {
                handPoints[now, Compare(own, opponent, dealt | CardSet.Of(board.AsSpan(communityCards.Length)))]++;
                handPointsTotal[now]++;
                if (++totalIterations == totalIterationsCap)
                {
                    yield break;
                }

                if (totalIterations % integrateResultsIterations == 0)
                {
                    yield return totalIterations;
                }
            }
        }
    }
}
