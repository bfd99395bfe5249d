namespace Zelvo.Poker.Foundation;

public sealed class TournamentDaily
{
    public string tournamentId = "";
    public string tableId = "";

    /// <summary>The length in minutes, over which the blinds rise.</summary>
    public int time;

    /// <summary>Gold for an entry beyond the free ones, and the factor by which it grows with each.</summary>
    public int retryCost, retryCostMultiplier;

    public DayOfWeek dayOfWeek;
    public long entryCost;

    /// <summary>Prizes by place, the winner's first.</summary>
    public List<int> placeReward = [];

    /// <summary>Weekday tokens for a win.</summary>
    public int weekCoinAmount;

    public int winAmount;

    public Table? Table => GameData.Instance.FindTable(tableId);

    public List<int> PlaceReward => placeReward;

    /// <summary>How often the player has won it. Setting it saves the profile.</summary>
    public int WinAmount
    {
        get => winAmount;
        set
        {
            winAmount = value;
            GameData.SaveProgress();
        }
    }

    public static string GetTag() => "[TournamentDaily] ";

    public void AddPlaceReward(int prize) => placeReward.Add(prize);

    /// <summary>The prize of a 0-based place with the player's bonus; 0 for a place without one.</summary>
    public int GetReward(int place) =>
        int.CreateSaturating(VipFactor.Rounded(placeReward.ElementAtOrDefault(place), GameData.Instance.PlayerPrizeBonus));
}
