namespace Zelvo.Poker.Foundation;

public sealed class VipClubLvStats
{
    public string id = "";
    public int vipLevel;
    public int pointsToAchieve;

    /// <summary>The factor on chip winnings before trophies.</summary>
    public float chipWinning;

    /// <summary>Factors that the shop shows; its tiers' products already include them.</summary>
    public float chipPurchases, goldPurchases;

    public int dailyTournamentsFreeTries;

    /// <summary>The factor on free chips and on the chips of shop videos.</summary>
    public float freeChipsBonus;

    /// <summary>The factor on chip winnings with every trophy that the player owns.</summary>
    public float GetGlobalChipWinningBonus() => GameData.Instance.definedTrophies
        .Aggregate(chipWinning, (bonus, trophy) => bonus + (trophy.chipWinningUpgrade * trophy.amount));
}
