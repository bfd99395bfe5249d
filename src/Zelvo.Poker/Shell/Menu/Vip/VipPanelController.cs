/*
 * Fills the VIP table from the game data and marks the player's level in it. The first Populate
 * creates a column and a VipTierPanelController for each row; later calls only move the highlight
 * and refresh the bar. Rows and controllers share one order, level 1 first, so level n is found at
 * index n - 1 in both.
 */
using System.Globalization;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

/// <summary>Lists the VIP levels, and shows where among them the player stands.</summary>
public sealed class VipPanelController : Component
{
    private const float FirstLevelPoints = 100;

    private readonly VipPanel view;
    private readonly List<VipTierPanelController> controllers = [];

    internal VipPanelController(VipPanel view) => this.view = view;

    public bool wasPopulate { get; private set; }

    /// <summary>
    /// Remembers which column is highlighted, so that the next Populate can clear it.
    /// </summary>
    public int currentSetLevel { get; private set; } = 1;

    private static List<VipClubLvStats> Rows => GameData.Instance.definedVipClubLvs;

    /// <summary>
    /// "3" becomes "vip_status_3"; an id that is not a whole number throws.
    /// </summary>
    public static string GetLangId(string vipId) => VipTiers.NameIdOf(int.Parse(vipId, CultureInfo.InvariantCulture));

    public static void InfoButtonAction() => PopupContent.VipClubPopup();

    public void Populate()
    {
        if (!wasPopulate)
        {
            Rows.ForEach(AddTier);
            view.CompleteEntry();
            wasPopulate = true;
        }

        // Clear the old mark before setting the new one; in the other order an unchanged level
        // would lose its highlight.
        controllers[currentSetLevel - 1].SetNormalBackground();
        currentSetLevel = PlayerData.VipClubLv;
        controllers[currentSetLevel - 1].SetCurrentLevel();
        SetProgressBar();
    }

    /// <summary>Each level has an equal part of the bar, however many points it spans.</summary>
    public void SetProgressBar()
    {
        var (level, points) = (PlayerData.VipClubLv, PlayerData.VipClubPoints);
        // Halfway through level 3 gives (2 + 0.5) / 7, about 0.36; at level 7 the share is 1 and
        // the bar is full.
        view.progressBar.Value = (level - 1 + ShareOfLevel(level, points)) / VipTiers.Count;
        view.expText.Text = points.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Between the ends, Rows[level - 1] is the level's own threshold and Rows[level] the next one;
    /// the top level has no next row, so it must be caught earlier.
    /// </summary>
    private static float ShareOfLevel(int level, long points) => level switch
    {
        1 => points / FirstLevelPoints,
        >= VipTiers.Count => 1,
        _ => (float)(points - Rows[level - 1].pointsToAchieve) / (Rows[level].pointsToAchieve - Rows[level - 1].pointsToAchieve),
    };

    private void AddTier(VipClubLvStats row)
    {
        var column = new VipTierView($"Tier{row.id}");
        var tier = column.AddComponent(new VipTierPanelController(column));
        view.vipTierPanelParent.Children.Add(column);
        controllers.Add(tier);
        // The controller is already in the list, so Count equals this column's level, counted from
        // 1.
        tier.SetTierImage(VipTiers.BadgeOf(controllers.Count));
        tier.SetTierName(GetLangId(row.id));
        tier.SetTierExpNeed(row.pointsToAchieve);
        tier.SetChipsWinning(row.chipWinning);
        tier.SetChipPurchases(row.chipPurchases);
        tier.SetGoldPurchases(row.goldPurchases);
        tier.SetDailyTournamentsFreeTries(row.dailyTournamentsFreeTries);
        tier.SetFreeChipsBonus(row.freeChipsBonus);
        tier.SetNormalBackground();
    }
}
