/*
 * Opens the shop and the VIP club as overlays, and the special offer as a dialog over whatever is
 * on screen. Both shop entries go through ShowShop and differ only in the section they open on.
 * The wired buttons pass Front as the place to return to, which lets the overlays stack.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

// The shop, the VIP club and the special offer.
public sealed partial class MainManuCanvasesController
{
    private readonly ShopPanel shopCanvasPanel = new();
    private readonly VipPanel vipCanvasPanel = new();
    private readonly SpecialOfferPanel specialOfferCanvasPanel = new();
    private ShopCanvasController shop = null!;
    private VipPanelController vipClub = null!;
    private SpecialOfferController specialOffer = null!;

    public void RegularShopShowAction(Widget from) => ShowShop(from, isRegular: true);

    public void PremiumShopShowAction(Widget from) => ShowShop(from, isRegular: false);

    /// <param name="from">The panel to return to.</param>
    /// <param name="isRegular">Whether it opens on the chips, and not on the gold.</param>
    public void ShowShop(Widget from, bool isRegular)
    {
        // The section is chosen before the panel appears, so the player does not see the other one
        // first.
        shop.ShopShow(isRegular);
        OpenOverlay(shopCanvasPanel, from, BackFromShopAction);
    }

    public void BackFromShopAction()
    {
        // A purchase changes the chips, and the tutorial bubble must not outlast the starting
        // amount.
        CheckIfStillShowTutorial();
        CloseOverlay();
    }

    public void ShowVipClubAction(Widget from)
    {
        vipClub.Populate();
        OpenOverlay(vipCanvasPanel, from, BackFromVipClubAction);
    }

    public void BackFromVipClubAction() => CloseOverlay();

    public void SpecialOfferShowAction()
    {
        // The back step is recorded before the controller runs, so a CloseSpecialOffer from then
        // on finds it.
        OpenDialog(specialOfferCanvasPanel, BackFromSpecialOffer);
        specialOffer.ShowSpecialOffer();
    }

    /// <summary>
    /// Only hides the panel. CloseSpecialOffer gets here through TakeBackStep, which has already
    /// removed the recorded step.
    /// </summary>
    public void BackFromSpecialOffer() => specialOfferCanvasPanel.Hide(MenuPanel.GoLeft);

    /// <summary>Takes the offer's own step back, which a popup that happens to be open would otherwise swallow.</summary>
    internal void CloseSpecialOffer() => TakeBackStep(BackFromSpecialOffer);

    private void AddShopPanels()
    {
        view.Overlays.Children.Add([shopCanvasPanel, vipCanvasPanel]);
        view.Dialogs.Children.Add(specialOfferCanvasPanel);
        shop = shopCanvasPanel.AddComponent(new ShopCanvasController(shopCanvasPanel));
        vipClub = vipCanvasPanel.AddComponent(new VipPanelController(vipCanvasPanel));
        specialOffer = specialOfferCanvasPanel.AddComponent(new SpecialOfferController(specialOfferCanvasPanel));
        view.bottomBar.Shop.Clicked = () => RegularShopShowAction(Front);
        // With the shop open, Front is the shop. The club is pushed on top of it, so one step back
        // shows the shop and the next shows what was there before.
        shopCanvasPanel.VipClub.Clicked = () => ShowVipClubAction(Front);
        foreach (var bar in view.TopBars)
        {
            bar.Chips.Buy.Clicked = () => RegularShopShowAction(Front);
            bar.Gold.Buy.Clicked = () => PremiumShopShowAction(Front);
            bar.VipClub.Clicked = () => ShowVipClubAction(Front);
        }
    }
}
