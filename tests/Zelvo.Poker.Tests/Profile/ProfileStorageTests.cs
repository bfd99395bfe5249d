/*
 * Checks that a player's profile survives being written to the preferences and read back: under
 * another culture, from damaged text and across midnight. ChangeEverything sets the values and
 * Describe reads them into a list, so two lists taken around a crash show whether anything was
 * lost. Tests that need particular stored text write it while the client is being prepared, before
 * the profile is first loaded, and then look at PlayerData. The profile is reached through static
 * members, so each test first adds a client to its own World, which is disposed after the test.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Profile;

public sealed class ProfileStorageTests : IDisposable
{
    private static readonly DateTime Stamp = new(2027, 2, 3, 16, 5, 6);

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The culture pairs differ in how they write dates and numbers: ar-SA and th-TH do not use the
    /// Gregorian calendar by default, and de-DE swaps the decimal and group separators of en-US. A
    /// value formatted or parsed with the current culture would come back changed or not at all.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("ar-SA", "sv-SE")]
    [InlineData("sv-SE", "th-TH")]
    public void Profile_saved_under_one_culture_survives_a_crash_and_loads_unchanged_under_another(string saving, string loading)
    {
        var client = world.AddProfile();
        var fresh = Describe();
        InCulture(saving, ChangeEverything);
        var saved = Describe();

        // The kill and the new launch both run under the second culture, so the whole load is done
        // with other settings than the save.
        InCulture(loading, client.Crash);

        Assert.Equal(saved, Describe());
        // Guards the test itself: a value that ChangeEverything left at its default would compare
        // equal after the crash even if it had never been stored.
        Assert.All(fresh.Zip(saved), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal("Zoë \"Ace\"", RoomClient.Current.LocalPlayer.Name);
        // A backup here would mean that the loader took text written by the game itself for
        // damaged.
        Assert.DoesNotContain(client.Preferences.Keys, key => key.Contains("Backup"));
    }

    [Fact]
    public void Groups_are_stored_as_objects_of_texts_with_their_agreed_names()
    {
        var client = world.AddProfile();
        ChangeEverything();

        // The new player's 100,000 chips less 10^23 give this Soft value, far outside the range of
        // a long, so it has to be stored in full digits. The 600 points put the player on level 2,
        // which starts at 500.
        Assert.Equal(
            """{"Hard":"7","Soft":"-99999999999999999900000","VipClubPoints":"600","VipClubLv":"2"}""",
            client.Preferences.Read("PF_GrefsKeyCurrency"));
        Assert.Equal("02/03/2027 16:05:06", Group(client, "GrefsKey1")["GameSavedTime"]);
        Assert.Equal("03/01/2027d5000000000", Group(client, "GrefsKey4")["winnerSoftPerDayKey"]);
        // Assert.Subset takes the superset first: the stored group may hold more members, but each
        // one listed here must be present with exactly this text.
        Assert.Subset(
            Group(client, "GrefsKey3").Select(member => $"{member.Key}={member.Value}").ToHashSet(),
            new HashSet<string>
            {
                "3Amount=2", "midPlayAmount=4", "TokenSunday=3", "PageFromCallendarFriday=1", "wedTournamentDailyWinAmount=6",
                "dailyPlayedToday=03/01/2027d2", "BestWinningHand1=51", "ladderisStarted=1", "ladderround=1", "twinisHardStarted=1",
            });
    }

    /// <summary>
    /// The three texts fail in different ways: the first is cut off, the second is valid JSON but
    /// an array, and the third is valid JSON that yields no object.
    /// </summary>
    [Theory]
    [InlineData("""{"Hard":"7","Soft":"12""")]
    [InlineData("[1]")]
    [InlineData("null")]
    public void Damaged_group_is_backed_up_and_the_others_load(string damaged)
    {
        var client = world.AddProfile(client =>
        {
            client.Preferences.Write("PF_GrefsKeyCurrency", damaged);
            client.Preferences.Write("PF_GrefsKey2", """{"SoundEnabled":"true"}""");
        });

        Assert.Equal((100_000, 0), (PlayerData.GetSoftLong(), PlayerData.Hard));
        // The text "true" loads as false without an error, while the absent VibrationEnabled keeps
        // its default of true. The differing values show that the group was read although the
        // currency group failed.
        Assert.Equal((false, true), (PlayerData.SoundEnabled, PlayerData.VibrationEnabled));
        Assert.Contains("GrefsKeyCurrency", Assert.Single(client.Log.Errors));

        // This crash changes nothing in the preferences, and the final count of two backups shows
        // that loading again does not back up the same damage twice.
        client.Crash();
        client.Preferences.Write("PF_GrefsKeyCurrency", "damaged again");
        client.Crash();
        // Saves the currency group once more, so that the check below also covers an ordinary save
        // after the damage.
        PlayerData.ChangeSoft(1);

        // Both texts must still be there, so a second backup takes a new key instead of replacing
        // the first.
        Assert.Equal(
            [damaged, "damaged again"],
            client.Preferences.Keys.Where(key => key.Contains("Backup")).Select(client.Preferences.Read));
    }

    [Fact]
    public void Damaged_member_is_backed_up_and_the_rest_of_its_group_loads()
    {
        // Hard is a number instead of a text, VipClubPoints is not numeric, and SmallEconomy ends
        // at level 3. They fall back to 0, 0 and 1, while Soft still loads as 1234.
        const string balance = """{"Hard":7,"Soft":"1234","VipClubPoints":"many","VipClubLv":"99","Unknown":{}}""";
        // Of the hand only 8 and 0 remain: 52 and the repeated 8 are dropped, and the gap before
        // the fifth card does not end the reading. The ladder has rounds 0 to 2, so round 3
        // becomes 0 while its 4 wins stay. The daily text lacks the "d" and count after its date
        // and reads as 0.
        const string records = """
            {"BestWinningHand1":"8","BestWinningHand2":"52","BestWinningHand3":"8","BestWinningHand5":"0",
             "ladderround":"3","laddertotalWins":"4","dailyPlayedToday":"03/01/2027"}
            """;
        var client = world.AddProfile(client =>
        {
            client.Preferences.Write("PF_GrefsKeyCurrency", balance);
            client.Preferences.Write("PF_GrefsKey3", records);
        });

        var ladder = GameData.Instance.definedTournamentsNormal[0];
        Assert.Equal(
            (0, 1234, 0, 1),
            (PlayerData.Hard, PlayerData.GetSoftLong(), PlayerData.VipClubPoints, PlayerData.VipStats.vipLevel));
        Assert.Equal([8, 0], PlayerData.BestWinningHand.Select(card => card.ToOrder()));
        Assert.Equal((0, 4, 0), (ladder.round, ladder.totalWins, TournamentDailyController.DailyPlayedToday));
        // The backup keeps the text of the whole group, not just the member that failed.
        Assert.Equal(balance, client.Preferences.Read("PF_GrefsKeyCurrency_Backup1"));
        Assert.Equal(records, client.Preferences.Read("PF_GrefsKey3_Backup1"));
        Assert.Equal(7, client.Log.Errors.Count());
    }

    /// <summary>
    /// The generated name is itself stored. If that save ran before ExpLv had been read, it would
    /// overwrite the 12 with a default, so the test looks at the stored group as well as at the
    /// nickname.
    /// </summary>
    [Fact]
    public void Missing_nickname_is_generated_without_losing_the_members_after_it()
    {
        var client = world.AddProfile(client => client.Preferences.Write("PF_GrefsKey1", """{"ExpLv":"12","BestTrophie":"gone"}"""));

        Assert.Matches(@"^PLAYER\d+$", PlayerData.Nick);
        Assert.Equal((PlayerData.Nick, "12"), (Group(client, "GrefsKey1")["Nick"], Group(client, "GrefsKey1")["ExpLv"]));
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void Day_count_ends_at_local_midnight_and_is_never_saved_under_a_later_day()
    {
        // With this offset the clock stands one hour before local midnight while the day in UTC
        // still has twelve hours more to run, which separates the two ways of counting days.
        var elevenHoursAhead = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(11), null, null);
        var client = world.AddProfile(client => client.Clock.Zone = elevenHoursAhead);
        TournamentDailyController.DailyPlayedToday = 2;
        PlayerData.VideoAds.videoShopWatched.Today = 3;
        Assert.Equal(TimeSpan.FromHours(1), TournamentDailyController.TimeToNewFreeDaily);

        world.Clock.Advance(TimeSpan.FromMinutes(59));
        // The first VIP level grants two free tries and two were played, so none is left until
        // midnight restores both.
        Assert.Equal(0, TournamentDailyController.FreeDailyEntry);
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(2, TournamentDailyController.FreeDailyEntry);

        // Raises one counter on the new day and saves both groups while the others still hold
        // yesterday's counts. Those must not be written with the new date, or the 2 and the 3
        // would count again after the load.
        PlayerData.VideoAds.winnerPerDay.Today += 1;
        PlayerData.SaveGrefs3();
        PlayerData.SaveGrefs4();
        client.Crash();

        Assert.Equal(0, TournamentDailyController.DailyPlayedToday);
        Assert.Equal((0, 1), (PlayerData.VideoAds.videoShopWatched.Today, PlayerData.VideoAds.winnerPerDay.Today));
    }

    [Fact]
    public void Listener_that_throws_does_not_keep_chips_from_being_saved()
    {
        var client = world.AddProfile();
        PlayerData.OnSoftCurrencyChanged += () => throw new InvalidOperationException();

        PlayerData.ChangeSoft(5);

        // ChangeSoft returns normally and the listener's exception surfaces only at the kill. That
        // is why the test calls Kill and Launch separately: Crash would stop at the exception and
        // never launch.
        Assert.Throws<InvalidOperationException>(client.Kill);
        client.Launch();
        Assert.Equal(100_005, PlayerData.Soft);
    }

    /// <summary>
    /// Deserializing to string values throws on a member that is not a JSON text, so each use also
    /// checks that the group holds texts only. The key must exist, since a missing one gives null.
    /// </summary>
    private static Dictionary<string, string> Group(Client client, string key) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(client.Preferences.Read("PF_" + key)!)!;

    private static void InCulture(string name, Action action)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(name);
        try
        {
            action();
        }
        finally
        {
            // Restored even when the action throws, because the culture would otherwise stay on
            // the thread for whatever runs there next.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Gives each value listed by Describe something other than its default. When a stored value is
    /// added, extend both methods, or the round trip will not cover it.
    /// </summary>
    private static void ChangeEverything()
    {
        var data = GameData.Instance;
        (PlayerData.RoomId, PlayerData.RoomType, PlayerData.RoomData, PlayerData.GameSavedTime) =
            ("room", "Holdem", "mid/2000", Stamp);
        (PlayerData.Nick, PlayerData.AvatarId, PlayerData.IsFacebookWasConnected) = ("Zoë \"Ace\"", "4", true);
        (PlayerData.TotalWin, PlayerData.TotalLose, PlayerData.HandsPlayed, PlayerData.TournamentRoundsWon) = (1, 2, 3, 4);
        (PlayerData.BiggestPotWon, PlayerData.TotalWinningAmountFromHand, PlayerData.WeekCollectionCompleted) =
            (1L << 40, 1L << 41, 5);
        (PlayerData.ExpLv, PlayerData.ExpPoints, PlayerData.DayOfAccomplishmentsMaxVipLv) = (9, 10, Stamp.AddDays(1));
        (PlayerData.Hard, PlayerData.VipClubPoints) = (7, 600);
        PlayerData.ChangeSoft(-BigInteger.Pow(10, 23));
        PlayerData.SoundEnabled = PlayerData.VibrationEnabled = PlayerData.AutoRebuyEnabled = PlayerData.AutoTopOffEnabled = false;
        PlayerData.BestWinningHand = [.. new[] { 51, 47, 43, 39, 35 }.Select(Card.FromOrder)];
        PlayerData.DayOfWeekPageFromCallendar[DayOfWeek.Friday] = true;
        PlayerData.ChangeDayOfWeekTokens(DayOfWeek.Sunday, 3);
        TournamentDailyController.DailyPlayedToday = 2;
        (data.definedTrophies[0].Amount, data.definedTables[2].PlayAmount, data.definedTournamentsDaily[0].WinAmount) = (2, 4, 6);
        // Starting and then advancing leaves the first ladder in round 1, while the second is only
        // started as hard, so both kinds of progress are stored.
        data.definedTournamentsNormal[0].StartTournament(hard: false);
        data.definedTournamentsNormal[0].NextRound();
        data.definedTournamentsNormal[1].StartTournament(hard: true);
        // Above the range of an int, so a narrower type on the way to the preferences or back
        // would show.
        PlayerData.VideoAds.winnerSoftPerDay.Today = 5_000_000_000;
        (PlayerData.FreeChips.nextFreeChipsCollect, PlayerData.FreeChips.freeChipsCollected) = (Stamp.AddHours(4), 3);
        // Must come after the video counters are set, since this group holds winnerSoftPerDay. It
        // is the only save this method asks for by name.
        PlayerData.SaveGrefs4();
    }

    /// <summary>
    /// The lists are compared position by position, so the order has to be the same for each call.
    /// The hand is joined into one text to take a single place, and BestTrophie may be null for a
    /// new player.
    /// </summary>
    private static object?[] Describe() =>
    [
        PlayerData.RoomId, PlayerData.RoomType, PlayerData.RoomData, PlayerData.GameSavedTime, PlayerData.Nick, PlayerData.AvatarId,
        PlayerData.IsFacebookWasConnected, PlayerData.TotalWin, PlayerData.TotalLose, PlayerData.HandsPlayed,
        PlayerData.TournamentRoundsWon, PlayerData.BiggestPotWon, PlayerData.TotalWinningAmountFromHand,
        PlayerData.WeekCollectionCompleted, PlayerData.ExpLv, PlayerData.ExpPoints, PlayerData.DayOfAccomplishmentsMaxVipLv,
        PlayerData.Hard, PlayerData.Soft, PlayerData.VipClubPoints, PlayerData.VipClubLv, PlayerData.SoundEnabled,
        PlayerData.VibrationEnabled, PlayerData.AutoRebuyEnabled, PlayerData.AutoTopOffEnabled, string.Concat(PlayerData.BestWinningHand),
        PlayerData.DayOfWeekPageFromCallendar[DayOfWeek.Friday], PlayerData.GetDayOfWeekTokens(DayOfWeek.Sunday),
        TournamentDailyController.DailyPlayedToday, PlayerData.BestTrophie?.id, PlayerData.FavouriteStakes.name,
        GameData.Instance.definedTournamentsDaily[0].winAmount, GameData.Instance.definedTournamentsNormal[0].round,
        GameData.Instance.definedTournamentsNormal[1].isHardStarted, PlayerData.VideoAds.winnerSoftPerDay.Today,
        PlayerData.FreeChips.nextFreeChipsCollect, PlayerData.FreeChips.freeChipsCollected,
    ];
}
