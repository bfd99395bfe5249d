namespace Zelvo.Poker.Foundation;

/// <summary>The trophy of one normal tournament. It can be won many times, each taking one win more than the last.</summary>
public sealed class Trophie(string id, string trophyName, float chipWinningUpgrade, int winRequirements, string tournamentId)
{
    public string id = id;
    public string trophyName = trophyName;

    /// <summary>Added to the chip-winning bonus for each one owned.</summary>
    public float chipWinningUpgrade = chipWinningUpgrade;

    public int winRequirements = winRequirements;
    public string tournamentId = tournamentId;
    public int amount;

    /// <summary>How many the player owns. Setting it saves the profile.</summary>
    public int Amount
    {
        get => amount;
        set
        {
            amount = value;
            GameData.SaveProgress();
        }
    }

    public int NextTrophieWinRequirements => winRequirements + amount;

    public static string GetTag() => "[Trophie] ";

    public void DebugReset() => Amount = 0;
}
