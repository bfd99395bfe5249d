namespace Zelvo.Poker.Foundation;

/// <summary>What the configuration's records need of the player's profile.</summary>
public interface IPlayerProgress
{
    int VipClubLv { get; }

    /// <summary>The player's gold.</summary>
    long Hard { get; set; }

    /// <summary>Saves the group that holds the records' counters.</summary>
    void SaveGrefs3();
}
