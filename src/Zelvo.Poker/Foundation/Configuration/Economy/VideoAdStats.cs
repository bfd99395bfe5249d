namespace Zelvo.Poker.Foundation;

/// <summary>What rewarded videos pay. Every limit is per day.</summary>
public sealed class VideoAdStats
{
    /// <summary>Chips for a video in the shop, and how many are offered.</summary>
    public int shopSoft, shopLimit;

    /// <summary>The share of a table's winnings that a video pays, and the least winnings, as a share of the buy-in.</summary>
    public int winnerSoftPercent, winnerWhenPercent;

    /// <summary>The most chips, and the most videos, after wins.</summary>
    public int winnerSoftLimit, winnerLimit;

    /// <summary>Chips for a video when nearly out of chips, and how many are offered.</summary>
    public int loserSoft, loserLimit;
}
