/*
 * Tests the player's profile: nickname, chips, experience, VIP points, weekly rewards and best
 * results. Each test works on the static PlayerData of one simulated client. Many of them call
 * client.Crash() before the last checks, so what they read must have been saved already, and some
 * count Preferences.Commits to prove that a reward and its cost were saved together. The profile
 * starts with 100,000 chips, on which the expected balances are built.
 */
using System.Numerics;
using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Profile;

public sealed class PlayerDataTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public PlayerDataTests() => client = world.AddProfile();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The limit is 25 UTF-16 units. The emoji takes units 25 and 26, so it is dropped whole rather
    /// than cut in half, which leaves 24. Blank input becomes PLAYER with a number, though a lone
    /// tab is kept. Bad words get one star per letter, but not when they are part of a longer
    /// harmless word.
    /// </summary>
    [Theory]
    [InlineData("123456789012345678901234567890", "^1234567890123456789012345$")]
    [InlineData("123456789012345678901234😀", "^123456789012345678901234$")]
    [InlineData(" \r\n", @"^PLAYER\d+$")]
    [InlineData("\t", "^\t$")]
    [InlineData("Holy SHIT_99", @"^Holy \*{4}_99$")]
    [InlineData("kurwa.Сука", @"^\*{5}\.\*{4}$")]
    [InlineData("Classic Scunthorpe bass", "^Classic Scunthorpe bass$")]
    public void Nickname_is_shortened_and_cleaned_before_others_see_it(string typed, string pattern)
    {
        string? announced = null;
        // Reads Nick inside the event, so it must already be in its cleaned form when the event
        // fires.
        PlayerData.OnNickChanged += () => announced = PlayerData.Nick;

        PlayerData.Nick = typed;

        Assert.Matches(pattern, announced);
        Assert.Equal(announced, RoomClient.Current.LocalPlayer.Name);
        client.Crash();
        Assert.Equal(announced, PlayerData.Nick);
    }

    [Fact]
    public void Balance_has_no_bounds_and_its_narrow_forms_are_clamped()
    {
        PlayerData.ChangeSoft(BigInteger.Pow(10, 30));
        Assert.Equal((long.MaxValue, int.MaxValue), (PlayerData.GetSoftLong(), PlayerData.GetSoftInt()));

        // Takes back the 10^30 and one chip more than the 100,000 at the start, which leaves -1.
        // The negative balance is kept and logged as an error.
        PlayerData.ChangeSoft(-BigInteger.Pow(10, 30) - 100_001);
        Assert.Equal(-1, PlayerData.Soft);
        Assert.Equal(["soft<0"], client.Log.Errors);
    }

    [Fact]
    public void One_grant_of_experience_pays_for_each_level_in_one_write()
    {
        var levels = new List<(string, string)>();
        PlayerData.OnLevelUp += (level, chips) => levels.Add((level, chips));
        // One point short of the first level-up, so the next assignment starts from level 1.
        PlayerData.ExpPoints = 999;
        var commits = client.Preferences.Commits;

        PlayerData.ExpPoints = 2150;
        client.Crash();

        // The two levels cost 2100 points together, so 2150 leaves 50. Their rewards of 100 and
        // 110 chips bring the balance to 100,210.
        Assert.Equal([("2", "100"), ("3", "110")], levels);
        Assert.Equal(
            (3, 50, 100_210, 20),
            (PlayerData.ExpLv, PlayerData.ExpPoints, PlayerData.GetSoftLong(), PlayerData.VipClubPoints));
        Assert.Equal(commits + 1, client.Preferences.Commits);
    }

    /// <summary>
    /// The top level lasts 30 days, then 500 points are lost: 1200 falls to 700 and level 2. After
    /// 95 days it is still a single loss, so 2100 becomes 1600 and stays at level 3.
    /// </summary>
    [Theory]
    [InlineData(1200, 29.9, 1200, 3)]
    [InlineData(1200, 30.1, 700, 2)]
    [InlineData(2100, 95, 1600, 3)]
    public void Top_VIP_level_decays_by_one_band_on_the_servers_clock(int points, double days, int pointsLeft, int levelLeft)
    {
        client.LogIn();
        PlayerData.VipClubPoints = 999;
        // Level 2 has no date; the day is noted when the top level is reached.
        Assert.Equal((2, default), (PlayerData.VipClubLv, PlayerData.DayOfAccomplishmentsMaxVipLv));
        PlayerData.VipClubPoints = points;
        world.Clock.Advance(TimeSpan.FromDays(days));

        // The device's clock tells the opposite of the truth.
        client.Clock.Error = TimeSpan.FromDays(days < 30 ? 100 : -days);
        client.Restart();
        // Without a login the server's time is unknown, so nothing decays, whatever the device's
        // clock says.
        Assert.Equal(points, PlayerData.VipClubPoints);
        // A second login after a restart must not take the points again.
        client.LogIn().Restart();
        client.LogIn();

        Assert.Equal((pointsLeft, levelLeft), (PlayerData.VipClubPoints, PlayerData.VipStats.vipLevel));
        // The date goes when the top level is lost and is set when it is held.
        Assert.Equal(levelLeft == 3, PlayerData.DayOfAccomplishmentsMaxVipLv != default);
    }

    [Fact]
    public void Tokens_are_cashed_in_once_in_one_write_even_beyond_32_bits()
    {
        var received = new List<long>();
        PlayerNotices.Current.ChipsReceived += received.Add;
        PlayerData.VipClubPoints = 500;
        PlayerData.ChangeDayOfWeekTokens(DayOfWeek.Sunday, 1 << 12);
        PlayerData.ChangeDayOfWeekTokens(DayOfWeek.Monday, 3);
        var commits = client.Preferences.Commits;

        PlayerData.CollectWeekToken(DayOfWeek.Sunday);
        // The repeated call must neither pay nor save, as the single entry in received and the
        // single commit show.
        PlayerData.CollectWeekToken(DayOfWeek.Sunday);
        client.Crash();

        // 3L << 31 is 6,442,450,944, about three times what an int can hold.
        Assert.Equal([3L << 31], received);
        Assert.Equal((100_000 + (3L << 31), commits + 1), (PlayerData.GetSoftLong(), client.Preferences.Commits));
        Assert.Equal((0, 450), (PlayerData.WeekTokenReward(DayOfWeek.Sunday), PlayerData.WeekTokenReward(DayOfWeek.Monday)));
    }

    /// <summary>
    /// The float 1.04f is really about 1.03999996; multiplied as it stands and truncated, 500,000
    /// would give 519,999 instead of 520,000.
    /// </summary>
    [Theory]
    [InlineData(1.04f, 520_000)]
    [InlineData(1.06f, 530_000)]
    [InlineData(1.000001f, 500_000)]
    public void A_vip_factor_counts_as_the_decimal_number_that_is_shown(float factor, long expected)
    {
        (PlayerData.VipStats.chipWinning, GameData.Instance.DayOfWeekTokensWholeCollection) = (factor, 500_000);
        PlayerData.ChangeDayOfWeekTokens(DayOfWeek.Monday, 5000);

        Assert.Equal((expected, expected), (PlayerData.CalendarReward, PlayerData.WeekTokenReward(DayOfWeek.Monday)));
    }

    [Fact]
    public void Calendar_pays_only_with_all_seven_pages_and_then_starts_again()
    {
        foreach (var day in GameData.dayOfWeek)
        {
            // Asserted before each page is added, so zero to six pages are all shown to pay
            // nothing.
            Assert.Equal(0, PlayerData.WeekCollectionPageFromCallendarReward());
            PlayerData.DayOfWeekPageFromCallendar[day] = true;
        }

        PlayerData.SaveGrefs3();
        Assert.Equal(7000, PlayerData.WeekCollectionPageFromCallendarReward());
        PlayerData.CollectWeekCollectionPageFromCallendar();
        client.Crash();

        // The 7000 is added to the initial 100,000, and the emptied calendar has been saved too.
        Assert.Equal((107_000, 1), (PlayerData.GetSoftLong(), PlayerData.WeekCollectionCompleted));
        Assert.DoesNotContain(true, PlayerData.DayOfWeekPageFromCallendar.Values);
    }

    [Fact]
    public void Ties_for_best_trophy_and_favourite_table_go_to_the_earlier_row()
    {
        var data = GameData.Instance;
        Assert.Null(PlayerData.BestTrophie);
        Assert.False(PlayerData.FavouriteStakes.IsValid);

        // All trophies are now won once and two tables share the highest count of 5; the lower
        // index wins in both cases.
        data.definedTrophies.ForEach(trophy => trophy.Amount = 1);
        (data.definedTables[1].PlayAmount, data.definedTables[2].PlayAmount, data.definedTables[3].PlayAmount) = (3, 5, 5);
        Assert.Equal(("3", "mid"), (PlayerData.BestTrophie?.id, PlayerData.FavouriteStakes.name));

        // One more chip for the winner of the last round lifts this tournament's trophy above the
        // ties.
        data.definedTournamentsNormal[1].tournamentNormalRounds[^1].placeReward[0]++;
        Assert.Equal("120", PlayerData.BestTrophie?.id);
    }

    [Fact]
    public void Best_hand_is_named_in_the_players_language()
    {
        Assert.Equal("", PlayerData.BestWinningHandTypeString);

        // 51, 50 and 49 share one rank, 1 and 0 another: three of a kind and a pair.
        PlayerData.BestWinningHand = [.. new[] { 51, 50, 49, 1, 0 }.Select(Card.FromOrder)];

        Assert.Equal("full house", PlayerData.BestWinningHandTypeString, ignoreCase: true);
    }
}
