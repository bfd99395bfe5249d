namespace Zelvo.Poker.Foundation;

public sealed class StoreItem
{
    public string id = "";
    public string name = "";
    public IAPType type;
    public float defaultPrice;
    public string desc = "";

    /// <summary>The chips or gold granted.</summary>
    public long value;

    public long vipPoints;

    /// <summary>The VIP tier whose shop lists it.</summary>
    public int vipStatus;

    public string skuAndroid = "";
    public string skuIOS = "";
    public string webgl_sku = "";
    public bool popular_tag;
    public bool best_tag;

    public string GetSku() => skuAndroid;
}
