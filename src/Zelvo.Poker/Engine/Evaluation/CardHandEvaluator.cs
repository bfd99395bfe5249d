/*
 * Turns cards into a hand whose value is lower the stronger it is. Evaluate chooses the path by
 * card count: two cards get a starting-hand score, five go straight to GetHandValue, and six or
 * seven go through FindBestSubset, which values one five-card subset after another. For five cards
 * or more, the type is then derived from the value alone. The search runs on an iterator held by
 * the instance, so one evaluator must finish a search before it starts another.
 */
using Extensions.Printables;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

/// <summary>Ranks hands: two cards by a starting-hand score, five to seven by the value of their best five.</summary>
public sealed class CardHandEvaluator
{
    private const float BestChenScore = 20;

    private readonly CardSubsetIterator subsets = new();

    /// <summary>The value of exactly five cards, or -1 when no deck holds them.</summary>
    public static int GetHandValue(Card[] cards)
    {
        var (any, all, product) = (0, ~0, 1);
        foreach (var card in cards)
        {
            var code = card.ToEvaluatorBits();
            any |= code;
            all &= code;
            product *= code & 0xFF;
        }

        // Five different ranks set five bits in the mask and find their value here. A repeated
        // rank sets fewer, reads 0 and falls through to the product search. More than five cards
        // could push the mask past the end of the table.
        var byRanks = (all & 0xF000) != 0 ? EvaluatorLookupTables.flushValues : EvaluatorLookupTables.allUniqueValues;
        if (byRanks[any >> 16] is var value and not 0)
        {
            return value;
        }

        // Multiplication ignores the order of the cards, and prime factors give each combination
        // of ranks its own product. The binary search relies on the products being sorted.
        if (EvaluatorLookupTables.products.AsSpan().BinarySearch(product) is var index and >= 0)
        {
            return EvaluatorLookupTables.values[index];
        }

        Log.Error($"Evaluator has no value for: {cards.ToPrintableString()}");
        return -1;
    }

    /// <summary>
    /// The arms run from weakest to strongest, so each needs only its lower limit: 1609 fails "&gt;
    /// 1609", passes "&gt; 1599" and is a straight.
    /// </summary>
    public static CardHandType HandValueToHandType(int value) => value switch
    {
        > WeakestValue.Pair or < WeakestValue.RoyalFlush => CardHandType.HighCard,
        > WeakestValue.TwoPair => CardHandType.Pair,
        > WeakestValue.ThreeOfAKind => CardHandType.TwoPair,
        > WeakestValue.Straight => CardHandType.ThreeOfAKind,
        > WeakestValue.Flush => CardHandType.Straight,
        > WeakestValue.FullHouse => CardHandType.Flush,
        > WeakestValue.FourOfAKind => CardHandType.FullHouse,
        > WeakestValue.StraightFlush => CardHandType.FourOfAKind,
        > WeakestValue.RoyalFlush => CardHandType.StraightFlush,
        _ => CardHandType.RoyalFlush,
    };

    public static float GetChenScore(Card card) => card.rank switch
    {
        CardRank.Ace => 10,
        CardRank.King => 8,
        CardRank.Queen => 7,
        CardRank.Jack => 6,
        var rank => (int)rank / 2f,
    };

    /// <summary>The starting-hand score: from -1.5 for seven-two of mixed suits to 20 for two aces.</summary>
    public static float GetChenScoreForCards(Card card1, Card card2)
    {
        var high = Math.Max(GetChenScore(card1), GetChenScore(card2));
        // Ace-king of one suit scores 10 + 1 + 2 = 13. A pair of twos would double to 2, so the
        // minimum of 5 applies.
        var score = Math.Abs(card1.rank - card2.rank) switch
        {
            0 => Math.Max(5, 2 * high),
            1 => high + 1,
            2 => high - 1,
            3 => high - 2,
            4 => high - 4,
            _ => high - 5,
        };
        return card1.suit == card2.suit ? score + 2 : score;
    }

    public static EvaluatedCardHand Evaluate2Cards(IReadOnlyList<Card> cards)
    {
        var score = GetChenScoreForCards(cards[0], cards[1]);
        // Scores below zero count as 0. A score of 13 gives a strength of 0.65 and a hand value of
        // -130, negated so that lower stays stronger.
        var strength = Math.Clamp(score, 0, BestChenScore) / BestChenScore;
        return new EvaluatedCardHand
        {
            handType = cards[0].rank == cards[1].rank ? CardHandType.Pair : CardHandType.HighCard,
            cards = [cards[0], cards[1]],
            handValue = -(int)MathF.Round(score * 10),
            handStrengthAvailable = true,
            handStrength = strength,
            handPotential = strength,
        };
    }

    public EvaluatedCardHand? Evaluate(List<Card> cards) => Evaluate(cards.ToArray());

    /// <summary>The best hand of 2, 5, 6 or 7 cards; none for any other number.</summary>
    public EvaluatedCardHand? Evaluate(params Card[] cards)
    {
        switch (cards.Length)
        {
            case 2:
                return Evaluate2Cards(cards);
            case 5:
                // The hand keeps this very array, so changing it later changes the hand.
                return Hand(cards, GetHandValue(cards));
            case 6 or 7:
                var best = new Card[CardSubsetIterator.outputLength];
                return Hand(best, FindBestSubset(cards, best));
            default:
                Log.Error($"Invalid cards: {cards.ToPrintableString()}");
                return null;
        }
    }

    /// <summary>Tries every subset, copies the first of the best into <paramref name="best"/>, and returns its value.</summary>
    public int FindBestSubset(Card[] cards, Card[] best)
    {
        var bestValue = int.MaxValue;
        for (subsets.Init(cards); subsets.HasNext;)
        {
            subsets.MoveNext();
            var value = GetHandValue(subsets.outputCards);
            if (value < bestValue)
            {
                bestValue = value;
                subsets.outputCards.CopyTo(best, 0);
            }
        }

        return bestValue;
    }

    private static EvaluatedCardHand Hand(Card[] cards, int value) =>
        new() { handType = HandValueToHandType(value), cards = cards, handValue = value };
}
