/*
 * Writes one level's values into the labels and images of its VipTierView, and switches the column
 * between its plain and highlighted looks. VipPanelController creates one per level, fills it
 * once, and afterwards calls only the two look methods.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Shell;

/// <summary>Fills one VIP level's column.</summary>
public sealed class VipTierPanelController : Component
{
    private readonly VipTierView view;

    internal VipTierPanelController(VipTierView view) => this.view = view;

    public void SetTierImage(string picture) => view.tierImage.Source = picture;

    public void SetTierName(string langId) => view.tierName.Localized(langId);

    public void SetTierExpNeed(long points) => view.tierExpNeed.Text = ValueShortForm.ShortState(points);

    public void SetChipsWinning(float factor) => SetBonus(0, factor);

    public void SetChipPurchases(float factor) => SetBonus(1, factor);

    public void SetGoldPurchases(float factor) => SetBonus(2, factor);

    public void SetDailyTournamentsFreeTries(int tries) => SetBonus(3, tries);

    public void SetFreeChipsBonus(float factor) => SetBonus(4, factor);

    /// <summary>
    /// The badge and the face change together, so a column is either fully marked or fully plain.
    /// </summary>
    public void SetCurrentLevel() => (view.currentLevel.Active, view.background.Background) = (true, VipTierView.Current);

    public void SetNormalBackground() => (view.currentLevel.Active, view.background.Background) = (false, VipTierView.Plain);

    /// <summary>
    /// The row indexes VipTierView.texts and must match the order of VipPanel.Bonuses; tries, an
    /// int, are widened to float and shown in the same "X" form.
    /// </summary>
    private void SetBonus(int row, float factor) => view.texts[row].Text = $"X {ValueShortForm.Fractional(factor)}";
}
