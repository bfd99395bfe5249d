using Extensions.Printables;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

/// <summary>A hand as the screen takes it up.</summary>
public sealed class StartNewGameInformation
{
    public SeatUpdateInformation[] seatsUpdateInformation = [];

    /// <summary>The local player's; empty when he sits the hand out.</summary>
    public Card[] playerCards = [];
    public string cardStrengthName = "";
    public int cardStrenght;
    public int dealerPosition;

    /// <summary>The small blind. A tournament's blinds rise between hands.</summary>
    public long blindValue;
    public long bigBlindValue;

    public override string ToString() => $"{playerCards.ToPrintableString()} {seatsUpdateInformation.ToPrintableString()}";
}
