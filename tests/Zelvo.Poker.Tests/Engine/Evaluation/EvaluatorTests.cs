/*
 * Checks the values of poker hands, where five cards score from 1, the best, to 7462. Two ways are
 * held against each other: Evaluate, which walks the five-card subsets and names the cards, and
 * BestHandValue.Of, which takes a CardSet and gives the value alone. AssertBothWaysAgree compares
 * them for six and seven cards.
 */
using CsCheck;
using Zelvo.Poker.Engine;
using static Zelvo.Testing.CardText;

namespace Zelvo.Poker.Tests.Engine;

public class EvaluatorTests
{
    private readonly CardHandEvaluator evaluator = new();

    [Fact]
    public void All_five_card_hands_fall_into_the_known_classes_by_either_way()
    {
        // The iterator writes each hand into this one array, so the loop ignores its own variable
        // and has to read the array at once.
        var (hand, counts, values) = (new Card[5], new int[10], new HashSet<int>());
        var disagreements = 0;

        foreach (var _ in CardIteratorFactory.PossibleHandsIteratorNoAlloc(hand))
        {
            var value = CardHandEvaluator.GetHandValue(hand);
            values.Add(value);
            counts[(int)CardHandEvaluator.HandValueToHandType(value)]++;
            disagreements += value == BestHandValue.Of(CardSet.Of(hand)) ? 0 : 1;
        }

        // The counts run from high card to royal flush and add up to the 2,598,960 possible
        // five-card hands.
        Assert.Equal([1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4], counts);
        Assert.Equal(Enumerable.Range(1, 7462), values.Order());
        Assert.Equal(0, disagreements);
    }

    /// <summary>
    /// Rows stand at the edges of the types: 166 is the lowest four of a kind and 167 the highest
    /// full house. The cards used leave out kickers and keep the order given.
    /// </summary>
    [Theory]
    [InlineData("Ah Kh Qh Jh Th", 1, "Ah Kh Qh Jh Th")]
    [InlineData("5c 4c 3c 2c Ac", 10, "5c 4c 3c 2c Ac")]
    [InlineData("2c 2d 3h 2s 2h", 166, "2c 2d 2s 2h")]
    [InlineData("Ac Ad Ah Ks Kh", 167, "Ac Ad Ah Ks Kh")]
    [InlineData("Ah Ks Qh Jh Th", 1600, "Ah Ks Qh Jh Th")]
    [InlineData("5c 4d 3c 2c Ac", 1609, "5c 4d 3c 2c Ac")]
    [InlineData("Ac Kd Ah Qs As", 1610, "Ac Ah As")]
    [InlineData("3c 2d 4h 3s 2s", 3325, "3c 2d 3s 2s")]
    [InlineData("Kc Ad Qh Js As", 3326, "Ad As")]
    [InlineData("7c 5d 4c 3c 2c", 7462, "7c 5d 4c 3c 2c")]
    public void Five_cards_have_a_value_and_cards_that_make_their_type(string cards, int value, string used)
    {
        var hand = evaluator.Evaluate(Cards(cards))!;

        Assert.Equal(value, hand.handValue);
        Assert.Equal(Cards(used), hand.GetCardsUsedInType());
    }

    /// <summary>Without a flush only the ranks matter, and with one only the ranks of its suit: this covers both whole.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void The_value_only_path_equals_the_subset_walk_for_every_choice_of_ranks(int size)
    {
        foreach (var ranks in RankChoices(size, CardRank.Two).Where(ranks => ranks.CountBy(rank => rank).All(n => n.Value <= 4)))
        {
            // Equal ranks stand side by side, so handing out the suits in turn gives no card
            // twice, and seven cards put at most two in a suit: no flush.
            AssertBothWaysAgree([.. ranks.Select((rank, i) => new Card((CardSuit)(i % 4), rank))]);
            // The first card of a rank gets suit 0 and a repeat the next one: 2 2 3 4 5 6 gets 0 1
            // 0 0 0 0. Five different ranks or more thus make a flush.
            AssertBothWaysAgree([.. ranks.Select((rank, i) => new Card((CardSuit)(i - Array.IndexOf(ranks, rank)), rank))]);
        }
    }

    [Fact]
    public void The_value_only_path_equals_the_subset_walk_on_random_hands() =>
        Gen.Shuffle(CardIteratorFactory.allAvailableCards.ToArray(), 6, 7).Sample(AssertBothWaysAgree, iter: 20_000, threads: 1);

    [Theory]
    [InlineData("9h 8s 7d 6c 5h 9c 5d", "9h 8s 7d 6c 5h")]
    [InlineData("Ah As Kd 2c 3h Kc Ks", "Ah As Kd Kc Ks")]
    [InlineData("2h Qs Qd 7c 7h 2c", "2h Qs Qd 7c 7h")]
    public void Of_equal_subsets_the_first_is_reported(string cards, string best) =>
        Assert.Equal(Cards(best), evaluator.Evaluate(Cards(cards))!.cards);

    /// <summary>
    /// The strength is the negated value over 200, but not below 0: -110 gives 0.55, and 15 gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("Ah As", -200, 1)]
    [InlineData("Kh Qh", -110, 0.55f)]
    [InlineData("2h 2s", -50, 0.25f)]
    [InlineData("9h 5h", -25, 0.125f)]
    [InlineData("7h 2s", 15, 0)]
    public void Two_cards_get_a_starting_score(string cards, int value, float strength)
    {
        var hand = evaluator.Evaluate(Cards(cards))!;

        Assert.Equal((value, strength, true), (hand.handValue, hand.handPotential, hand.handStrengthAvailable));
    }

    [Fact]
    public void Impossible_hands_have_no_value()
    {
        Assert.Null(evaluator.Evaluate(Cards("Ah Kh Qh")));
        Assert.Null(evaluator.Evaluate(Cards("Ah Kh Qh Jh Th 9h 8h 7h")));
        Assert.Equal(-1, CardHandEvaluator.GetHandValue(Cards("Ah As Ad Ac Ah")));
    }

    /// <summary>
    /// Ranks never descend, so each combination comes once: two from King up are KK, KA and AA.
    /// Size 0 gives one empty choice, because giving none would leave the whole result empty.
    /// </summary>
    private static IEnumerable<CardRank[]> RankChoices(int size, CardRank lowest) => size == 0
        ? [[]]
        : Enum.GetValues<CardRank>().Where(rank => rank >= lowest)
            .SelectMany(rank => RankChoices(size - 1, rank).Select(CardRank[] (rest) => [rank, .. rest]));

    private void AssertBothWaysAgree(Card[] cards) =>
        Assert.Equal(evaluator.Evaluate(cards)!.handValue, BestHandValue.Of(CardSet.Of(cards)));
}
