using Extensions.Printables;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

/// <summary>A seat when it is first laid out.</summary>
public sealed class InitPlayerInformation
{
    public SeatUpdateInformation seatUpdateInformation = new();
    public string nickName = "";
    public string? facebookId;
    public string? avatarId;

    /// <summary>0 for none.</summary>
    public int gemNumber;

    /// <summary>Empty while the cards are hidden.</summary>
    public Card[] cardsOnHand = [];

    /// <summary>The text id of the hand's type.</summary>
    public string cardStrengthName = "";

    /// <summary>In percent.</summary>
    public int cardStrength;

    public override string ToString() =>
        $"[InitPlayerInformation: seatUpdateInformation={seatUpdateInformation}, nickName={nickName}, " +
        $"cardsOnHand={cardsOnHand.ToPrintableString()}, cardStrengthName={cardStrengthName}, cardStrength={cardStrength}]";
}
