namespace Zelvo.Poker.Profile;

/// <summary>The free-chip timer, on the server's clock. Whoever changes it calls <see cref="PlayerData.SaveGrefs4"/>.</summary>
public sealed class FreeChipsRecord
{
    public DateTime lastFreeChipsCollect;
    public DateTime nextFreeChipsCollect;

    /// <summary>Collections since the last mega bonus.</summary>
    public int freeChipsCollected;
    public int freeChipsCollectedTotal;
}
