/*
 * The numeric values fix deck order, symbol lookup and CardSet bit positions.
 */
namespace Zelvo.Poker.Engine;

public enum CardSuit
{
    Hearts,
    Spades,
    Diamonds,
    Clubs,
}
