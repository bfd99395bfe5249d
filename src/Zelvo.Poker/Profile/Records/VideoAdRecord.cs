namespace Zelvo.Poker.Profile;

/// <summary>What rewarded videos have paid today. Whoever changes it calls <see cref="PlayerData.SaveGrefs4"/>.</summary>
public sealed class VideoAdRecord
{
    public DailyCount videoShopWatched;
    public DailyCount winnerSoftPerDay;
    public DailyCount videoNoSoftWatched;
    public DailyCount winnerPerDay;
}
