/*
 * Checks the rules that GameData and its records apply to prizes, trophies, shop items, experience
 * and computer behaviour. The constructor puts a small set of definitions and an in-memory profile
 * into GameData.Instance, and the tests then change the profile or the ladder tournament and read
 * the results. Progress counts saves, so a test can also tell how often a change was written.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class GameDataTests : BareClientTest
{
    private readonly Progress profile = new();
    private readonly TournamentNormal ladder;

    public GameDataTests()
    {
        Data.Profile = profile;
        Data.definedVipClubLvs = [new() { vipLevel = 1, chipWinning = 1 }, new() { vipLevel = 2, chipWinning = 1.25f }];
        Data.definedTrophies = [new("1", "Cup", 0.125f, 2, "cup")];
        ladder = new() { tournamentId = "cup", tournamentNormalRounds = [new(), new(), new() { skipCost = 10, placeReward = [999] }] };
    }

    private static GameData Data => GameData.Instance;

    /// <summary>
    /// Level 2 has no items of its own and falls back to tier 1. Level 3 shows c and d, drops b for
    /// its type and does not yet reach e.
    /// </summary>
    [Theory]
    [InlineData(1, "a")]
    [InlineData(2, "a")]
    [InlineData(3, "c d")]
    public void The_shop_shows_the_highest_tier_reached_without_special_items(int level, string names)
    {
        profile.VipClubLv = level;
        Data.definedStoreItems =
        [
            new() { name = "a", vipStatus = 1 }, new() { name = "b", vipStatus = 3, type = IAPType.Special },
            new() { name = "c", vipStatus = 3 }, new() { name = "d", vipStatus = 3 }, new() { name = "e", vipStatus = 4 },
        ];

        Assert.Equal(names, string.Join(' ', Data.StoreItemsInShop.Select(item => item.name)));
    }

    [Fact]
    public void Prizes_grow_with_VIP_level_and_trophies()
    {
        var daily = new TournamentDaily { placeReward = [1000, 999] };
        Assert.Equal([1000, 999, 0], Enumerable.Range(0, 3).Select(daily.GetReward));

        profile.VipClubLv = 2;
        ladder.Trophie!.Amount = 2;

        // The bonuses are added, not multiplied: 25% from VIP level 2 and 2 x 12.5% from trophies
        // turn 1000 into 1500. 999 becomes 1498.5 and is rounded up to 1499. A place or round
        // without a prize gives 0.
        Assert.Equal((1500, 1499, 0, 0), (daily.GetReward(0), ladder.GetReward(2, 0), ladder.GetReward(2, 1), ladder.GetReward(3, 0)));
        // Setting the trophy amount saves the profile, while the VIP level is a plain property of
        // Progress and saves nothing.
        Assert.Equal(1, profile.Saves);
    }

    /// <summary>
    /// The first trophy takes two wins and the second three more, so the count rises at wins 2 and
    /// 5. The normal run stays in round 1 throughout.
    /// </summary>
    [Fact]
    public void Each_trophy_takes_one_win_more_and_a_hard_run_leaves_the_normal_one_alone()
    {
        ladder.StartTournament(hard: false);
        ladder.NextRound();
        var owned = new List<int>();
        for (var win = 0; win < 5; win++)
        {
            ladder.StartTournament(hard: true);
            ladder.Win(hard: true);
            owned.Add(ladder.Trophie!.Amount);
        }

        Assert.Equal([0, 1, 1, 1, 2], owned);
        Assert.Equal((true, false, 1, 5), (ladder.isStarted, ladder.isHardStarted, ladder.round, ladder.totalWins));

        ladder.Lose(hard: false);
        Assert.Equal((false, 0, 13), (ladder.isStarted, ladder.round, profile.Saves));
    }

    /// <summary>
    /// The skip costs 10. With 9 nothing is spent or started; exactly 10 is enough, and no further
    /// round follows the final.
    /// </summary>
    [Theory]
    [InlineData(9, 9, false)]
    [InlineData(10, 0, true)]
    public void Skipping_to_the_final_needs_the_gold(long gold, long left, bool started)
    {
        profile.Hard = gold;

        ladder.StartTournamentSkipToFinalRoundWithHard();

        Assert.Equal((left, started, !started), (profile.Hard, ladder.isHardStarted, ladder.CanNextRound()));
    }

    [Fact]
    public void The_experience_curve_builds_on_each_truncated_step()
    {
        Data.globalVars = new GlobalVars();
        var curve = new ExpValues();

        // Levels 0 and 1 need the same experience. The currency for level 5, 146, matches a tenth
        // of 1464 with the fraction dropped.
        Assert.Equal([1000, 1000, 1464, 2357, 6114], new[] { 0, 1, 5, 10, 20 }.Select(curve.ExpToLvUp));
        Assert.Equal(146, curve.SoftFromLvUp(5));
        Assert.Equal([1, 2, 22], [curve.ExpFromWin(1000, 50), curve.ExpFromWin(25000, 50), curve.ExpFromWin(1000000, 50000)]);
    }

    /// <summary>
    /// Blanks round a part and text after the second part are dropped, so "3/ -5 /more" becomes
    /// "3/-5". A second part that is not a number gives null.
    /// </summary>
    [Theory]
    [InlineData("3/25000", "3/25000")]
    [InlineData("3/ -5 /more", "3/-5")]
    [InlineData("gone/25000", "")]
    [InlineData("3/lots", null)]
    [InlineData("", null)]
    public void A_saved_table_choice_reads_back(string text, string? expected) =>
        Assert.Equal(expected, TableStats.GetTableStatsFromString(text)?.GetStringToSave());

    [Fact]
    public void The_first_threshold_reached_wins_and_an_unknown_persona_plays_as_the_default()
    {
        // Entries are tried in list order, so they must run from high to low: 95 also meets the
        // threshold of 50 but takes the raise of 4. Below the last threshold the raise is 1, and
        // the chance group is null.
        var raises = new AIBehaviourRaiseTable { raiseTiers = [new() { chance = 90, raise = 4 }, new() { chance = 50, raise = 2 }] };
        var strengths = new AIBehaviourAfterPreflop { chanceGroups = [new() { chancePercent = 60 }, new() { chancePercent = 30 }] };

        Assert.Equal([4, 2, 1], new[] { 95, 50, 49 }.Select(raises.GetRaise));
        Assert.Equal([60, 30, null], new[] { 60, 59, 29 }.Select(percent => strengths.GetChanceGroup(percent)?.chancePercent));
        Assert.Equivalent(Data.GetAIPersona("1"), Data.GetAIPersona("from a newer build"));
    }

    /// <summary>
    /// Keeps progress in memory, and a save does no more than raise the counter.
    /// </summary>
    private sealed class Progress : IPlayerProgress
    {
        public int VipClubLv { get; set; } = 1;

        public long Hard { get; set; }

        public int Saves { get; private set; }

        public void SaveGrefs3() => Saves++;
    }
}
