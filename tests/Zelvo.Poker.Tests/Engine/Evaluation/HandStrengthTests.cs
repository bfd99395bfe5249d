/*
 * Checks the estimate that HandStrengthEvaluator makes of a player's chances over several frames.
 * Request starts one and returns the same hand object that the component goes on filling in, so
 * the tests read their results from it while the world runs. CountPlainly works out the same
 * figures directly, from the same seed and in the same order.
 */
using Zelvo.Poker.Engine;
using static Zelvo.Testing.CardText;

namespace Zelvo.Poker.Tests.Engine;

public sealed class HandStrengthTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;
    private readonly HandStrengthEvaluator strength;

    public HandStrengthTests()
    {
        client = world.AddBareClient();
        strength = new GameObject().AddComponent<HandStrengthEvaluator>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A slice holds 250 comparisons. The flop is cut off at 12,000, or 48 slices; the turn has 100
    /// opponents times 44 last cards, 4,400 in 18 slices; the river has 990 possible opponents in
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("3h 4c Jh", 12_000, 48)]
    [InlineData("3h 4c Jh Qs", 4_400, 18)]
    [InlineData("3h 4c Jh Qs 4d", 990, 4)]
    public void An_estimate_takes_a_slice_a_frame_and_equals_a_plain_count(string board, int iterations, int slices)
    {
        var hand = Request("Ah Qh", board, seed: 77);
        world.RunUntil(() => !hand.isCalculatingStrength);

        // The request itself runs the first slice, so one frame fewer passes than there are
        // slices.
        Assert.Equal((iterations, slices - 1L), (hand.strengthCaculationIterations, Time.FrameCount));
        Assert.Equal(CountPlainly(Cards("Ah Qh"), Cards(board), seed: 77), (hand.handStrength, hand.handPotential));
        Assert.Empty(strength.GameObject.Children);
    }

    [Fact]
    public void A_stopped_estimate_ends_with_its_next_slice()
    {
        var hand = Request("Ah Qh", "3h 4c Jh", seed: 1);
        Assert.True(hand.isCalculatingStrength && hand.handStrengthAvailable);

        hand.stopCalculating = true;
        world.RunFor(1);

        // One slice of 250 ran within the request, and the next still finishes before the stop
        // takes hold.
        Assert.Equal((500, false), (hand.strengthCaculationIterations, hand.isCalculatingStrength));
    }

    /// <summary>
    /// Of the 1225 pairs that the other 50 cards make, only Ad Ac ties with these aces, and a tie
    /// counts half.
    /// </summary>
    [Fact]
    public void Before_the_flop_the_cards_are_ranked_at_once() => Assert.Equal(1224.5f / 1225, Request("Ah As", "", 1).handPotential);

    [Fact]
    public void A_hand_that_cannot_lose_has_the_full_potential() =>
        Assert.Equal(1, new HandStrengthEstimate(Cards("Ah Kh"), Cards("Qh Jh Th"), 1).Complete().GetEffectiveStrength());

    [Fact]
    public void A_player_without_a_hand_is_refused()
    {
        strength.CalculateHandStrength(new RoundPlayer(), Cards("3h 4c Jh"), 1);

        Assert.Equal(["[HandStrengthEvalutor] Cant evaluate, hand is null"], client.Log.Errors);
    }

    /// <summary>The same estimate the slow way, through the evaluator that names its cards.</summary>
    private static (float Strength, float Potential) CountPlainly(Card[] own, Card[] board, int seed)
    {
        var evaluator = new CardHandEvaluator();
        var opponents = board.Length < 5
            ? CardIteratorFactory.RandomHandIterator(board, own, 2, 100, false, seed)
            : CardIteratorFactory.PossibleOpponentHandsIterator(board, own, false);
        var results = opponents
            .SelectMany(other => CardIteratorFactory.PossibleBoardsIterator(board, [.. own, .. other])
                .Select(full => (Now: Compare(other, board), End: Compare(other, full))))
            .Take(12_000)
            .ToList();

        var ahead = (results.Count(r => r.Now > 0) + (results.Count(r => r.Now == 0) * 0.5f)) / results.Count;
        // A swing from behind to ahead is 2, halved to one whole, and from level to ahead it
        // counts half. At least one result must be level or behind here, and level or ahead for
        // the losses, as 0 / 0 gives NaN.
        var gains = results.Sum(r => Math.Max(0, r.End - r.Now)) * 0.5f / results.Count(r => r.Now <= 0);
        var losses = results.Sum(r => Math.Max(0, r.Now - r.End)) * 0.5f / results.Count(r => r.Now >= 0);
        return (ahead, (ahead * (1 - losses)) + ((1 - ahead) * gains));

        int Compare(IEnumerable<Card> other, IEnumerable<Card> open) =>
            evaluator.Evaluate(own.Concat(open).ToArray())!.CompareTo(evaluator.Evaluate(other.Concat(open).ToArray())!);
    }

    private EvaluatedCardHand Request(string cards, string board, int seed)
    {
        var hand = new CardHandEvaluator().Evaluate(Cards($"{board} {cards}"))!;
        var player = new RoundPlayer { cards = [.. Cards(cards)], BestHand = hand };
        strength.CalculateHandStrength(player, Cards(board), seed);
        return hand;
    }
}
