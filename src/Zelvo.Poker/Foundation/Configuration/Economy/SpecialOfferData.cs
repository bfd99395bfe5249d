namespace Zelvo.Poker.Foundation;

public sealed class SpecialOfferData
{
    public string id = "";

    /// <summary>The least chip balance that the offer is for.</summary>
    public long softRange;

    /// <summary>The id of the store item that it sells.</summary>
    public string iapId = "";

    public int bonusPercent;
    public float wasPrice;
}
