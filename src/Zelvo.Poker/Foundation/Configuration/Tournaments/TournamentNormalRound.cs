namespace Zelvo.Poker.Foundation;

public sealed class TournamentNormalRound
{
    public string tableName = "";

    /// <summary>The length in minutes, over which the blinds rise.</summary>
    public int time;

    /// <summary>Gold for skipping to this round.</summary>
    public int skipCost;

    /// <summary>Prizes by place, the winner's first.</summary>
    public List<long> placeReward = [];

    public Table? table => GameData.Instance.FindTable(tableName);

    public List<long> PlaceReward => placeReward;

    public void AddPlaceReward(long prize) => placeReward.Add(prize);

    /// <summary>The prize of a 0-based place with the player's bonus; 0 for a place without one.</summary>
    public long GetReward(int place) => VipFactor.Rounded(placeReward.ElementAtOrDefault(place), GameData.Instance.PlayerPrizeBonus);
}
