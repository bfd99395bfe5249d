/*
 * Holds the profile's values and event listeners in one object, which PlayerData looks up through
 * Current at each access. The field initializers are a new player's values and stay in force for
 * whatever is not loaded. Writing a field here neither saves nor raises an event; the members of
 * PlayerData do that. The constructor registers the object with GameData as its Profile.
 */
using System.Numerics;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

/// <summary>The values behind <see cref="PlayerData"/>, as a new player has them.</summary>
internal sealed class ProfileState : IPlayerProgress
{
    public bool loaded;

    public DateTime gameSavedTime;
    public string roomId = "";
    public string roomType = "";
    public string roomData = "";

    public string nick = "";
    public string avatarId = "";
    public bool isFacebookConnected;
    public string customPlayFabID = "";
    public string purchasePlayFabID = "";

    public Trophie? bestTrophie;
    public List<Card> bestWinningHand = [];
    public int totalWin;
    public int totalLose;
    public int handsPlayed;
    public int tournamentRoundsWon;
    public long biggestPotWon;
    public long totalWinningAmount;

    public BigInteger soft = GlobalVars.initialSoftCurrency;
    public long hard;

    public long expPoints;
    public int expLv = 1;
    public long vipClubPoints;
    /// <summary>
    /// Equals the floor that VipClubPoints uses when the points reach no configured level.
    /// </summary>
    public int vipClubLv = 1;
    /// <summary>
    /// The default value means that no period at the top VIP level is running.
    /// </summary>
    public DateTime dayOfAccomplishmentsMaxVipLv;

    public bool soundEnabled = true;
    public bool vibrationEnabled = true;
    public bool autoRebuyEnabled = true;
    public bool autoTopOffEnabled = true;

    public int weekCollectionCompleted;
    /// <summary>
    /// Both dictionaries get an entry for each day at once, so PlayerData can index them without
    /// checking for a missing key.
    /// </summary>
    public readonly Dictionary<DayOfWeek, int> dayOfWeekTokens = GameData.dayOfWeek.ToDictionary(day => day, _ => 0);
    public readonly Dictionary<DayOfWeek, bool> calendarPages = GameData.dayOfWeek.ToDictionary(day => day, _ => false);

    /// <summary>
    /// A struct: change it through this field, as a change to a local copy would not come back.
    /// </summary>
    public DailyCount dailyPlayedToday;
    public readonly VideoAdRecord videoAds = new();
    public readonly FreeChipsRecord freeChips = new();

    public Action? nickChanged;
    public Action? softChanged;
    public Action? hardChanged;
    public Action? vipPointsChanged;
    public Action? vipLevelChanged;
    public Action<string, string>? levelledUp;

    public ProfileState() => GameData.Instance.Profile = this;

    public static ProfileState Current => Application.Shared<ProfileState>();

    int IPlayerProgress.VipClubLv => vipClubLv;

    long IPlayerProgress.Hard
    {
        get => hard;
        // Goes through the property, so gold changed through the interface is announced and saved
        // too.
        set => PlayerData.Hard = value;
    }

    void IPlayerProgress.SaveGrefs3() => PlayerData.SaveGrefs3();
}
