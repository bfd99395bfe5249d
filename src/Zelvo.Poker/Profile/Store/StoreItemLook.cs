using Zelvo.Poker.Device;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

/// <summary>How a store item is presented, alike in the shop, in an offer and when a purchase is confirmed.</summary>
public static class StoreItemLook
{
    public const string OfferPicture = "Art/Shop/offer";

    private const int PackPictures = 5;

    public static string PriceOf(StoreItem item) => $"$ {ValueShortForm.Fractional(item.defaultPrice)}";

    /// <summary>The picture of the pack at this place in a tab's list.</summary>
    public static string PackPicture(IAPType type, int position) =>
        $"Art/Shop/{(type == IAPType.Hard ? "gold" : "chips")}-{(position < PackPictures ? position + 1 : 1)}";

    internal static Product ProductOf(StoreItem item) => new(item.skuAndroid, () => TitleOf(item), PriceOf(item), PictureOf(item));

    private static string TitleOf(StoreItem item) =>
        $"{ValueShortForm.Grouped(item.value)} {LocalizationManager.GetText(item.type == IAPType.Hard ? "gold" : "chips")}";

    private static string PictureOf(StoreItem item)
    {
        var list = GameData.Instance.definedStoreItems.FindAll(other => other.type == item.type && other.vipStatus == item.vipStatus);
        return item.type == IAPType.Special ? OfferPicture : PackPicture(item.type, list.IndexOf(item));
    }
}
