using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Fills one pack's card, and buys the pack.</summary>
public sealed class ShopItemController : Component
{
    private readonly ShopItemView view;

    internal ShopItemController(ShopItemView view) => this.view = view;

    public static void BuyProductAction(string iapName)
    {
        Log.Info($"[ShopItemController] start buying {iapName}");
        StoreManager.BuyProductName(iapName);
    }

    public void SetImage(string picture) => view.Picture.Source = picture;

    public void SetSmallImage(string picture) => view.Currency.Source = picture;

    public void SetButtonImage(ButtonStyle style) => view.Buy.Style = style;

    public void SetMoneyInGame(BigInteger amount) => view.Amount.Text = ValueShortForm.FullState(amount).TrimStart();

    public void SetVipPoints(BigInteger amount) => view.VipPoints.Localized("vip_points", ValueShortForm.FullState(amount).TrimStart());

    public void SetMoneyOnButton(string text) => view.Buy.Text = text;

    public void SetButtonListener(string iapName) => view.Buy.Clicked = () => BuyProductAction(iapName);

    /// <summary>Gives the price the colour that stands out on the button of that currency.</summary>
    public void SetButtonTextImage(IAPType type) =>
        view.Buy.Style = view.Buy.Style with { Foreground = type == IAPType.Soft ? Theme.Text : Theme.GoldButton.Foreground };

    /// <summary>Tags the pack and makes its card stand out.</summary>
    public void SetCloud(string langId)
    {
        view.Tag.Localized(langId).Active = true;
        view.Face.Background = ShopItemView.Special;
    }
}
