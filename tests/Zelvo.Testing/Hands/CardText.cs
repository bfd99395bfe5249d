/*
 * Parses cards by each character's position in a string, so "Td" becomes rank Two + 8 and suit 2.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Testing;

public static class CardText
{
    /// <summary>Reads cards written as "Ah Td 2c".</summary>
    public static Card[] Cards(string text) =>
    [
        .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(card => new Card((CardSuit)"hsdc".IndexOf(card[1]), CardRank.Two + "23456789TJQKA".IndexOf(card[0]))),
    ];
}
