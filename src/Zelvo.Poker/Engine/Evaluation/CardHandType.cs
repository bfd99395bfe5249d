/*
 * Orders the types weakest first, the reverse of hand values.
 */
namespace Zelvo.Poker.Engine;

public enum CardHandType
{
    HighCard,
    Pair,
    TwoPair,
    ThreeOfAKind,
    Straight,
    Flush,
    FullHouse,
    FourOfAKind,
    StraightFlush,
    RoyalFlush,
}
