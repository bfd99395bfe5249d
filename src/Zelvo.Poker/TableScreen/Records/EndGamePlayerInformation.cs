using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

/// <summary>One seat at the end of a hand.</summary>
public sealed class EndGamePlayerInformation
{
    public SeatUpdateInformation seatUpdateInformation = new();

    /// <summary>Empty when the cards stay hidden.</summary>
    public Card[] cardsOnHand = [];
    public int cardStrength;
    public bool isWinner;

    /// <summary>Includes the chips that came back unmatched.</summary>
    public long howMuchWon;

    /// <summary>For each board card, whether it is one of those that won.</summary>
    public bool[] winCardsOnTable = [];
    public bool[] winCardsOnHand = [];

    /// <summary>The text id of the winning hand's type; empty without a showdown.</summary>
    public string cardsName = "";
}
