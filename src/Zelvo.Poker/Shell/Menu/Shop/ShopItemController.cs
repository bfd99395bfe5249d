/*
 * Writes one store item into its ShopItemView and passes a click on the buy button to
 * StoreManager. ShopCanvasController creates one controller per card and calls the setters while
 * it fills the list.
 */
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

    public void SetImage(string picture) => view.mainImage.Source = picture;

    public void SetSmallImage(string picture) => view.smallImage.Source = picture;

    /// <summary>
    /// Replaces the whole style, text colour included, so it comes before SetButtonTextImage, which
    /// changes only the colour of the style it finds.
    /// </summary>
    public void SetButtonImage(ButtonStyle style) => view.buyButton.Style = style;

    public void SetMoneyInGame(BigInteger amount) => view.moneyInGameText.Text = ValueShortForm.Grouped(amount);

    public void SetVipPoints(BigInteger amount) => view.vipPointsText.Localized("vip_points", ValueShortForm.Grouped(amount));

    public void SetMoneyOnButton(string text) => view.buyButton.Text = text;

    /// <summary>
    /// Assigns the handler and does not add to it, so a second call changes the product and never
    /// buys two. The name is kept by the lambda.
    /// </summary>
    public void SetButtonListener(string iapName) => view.buyButton.Clicked = () => BuyProductAction(iapName);

    /// <summary>Gives the price the colour that stands out on the button of that currency.</summary>
    public void SetButtonTextImage(IAPType type) =>
        view.buyButton.Style = view.buyButton.Style with { Foreground = type == IAPType.Soft ? Theme.Text : Theme.GoldButton.Foreground };

    /// <summary>Tags the pack and makes its card stand out.</summary>
    public void SetCloud(string langId)
    {
        // The tag starts inactive in ShopItemView, so a card that never gets here keeps it hidden,
        // along with the plain background.
        view.cloudTextLabel.Localized(langId).Active = true;
        view.background.Background = ShopItemView.specialBackground;
    }
}
