/*
 * Ranks rise without gaps from Two, so subtracting Two gives table indexes.
 */
namespace Zelvo.Poker.Engine;

public enum CardRank
{
    Invalid = 0,
    Two = 2,
    Three,
    Four,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Ten,
    Jack,
    Queen,
    King,
    Ace,
}
