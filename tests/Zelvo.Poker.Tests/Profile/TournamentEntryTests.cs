/*
 * Checks what entering, winning and losing tournaments does to chips, gold, tokens and trophies.
 * Some tests let a fake match decide the entry, others report a room's start or result directly to
 * the controllers. The constructor records player notices as short texts, and Gain measures chips
 * against the starting balance. Crashes between the steps show which effects were already saved.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Profile;

public sealed class TournamentEntryTests : IDisposable
{
    private readonly World world = new();
    private readonly List<string> notices = [];
    private readonly Client client;

    public TournamentEntryTests()
    {
        client = world.AddProfile();
        PlayerNotices.Current.NotEnoughChips += () => notices.Add("chips");
        PlayerNotices.Current.NotEnoughGold += () => notices.Add("gold");
        PlayerNotices.Current.TournamentEnded += place => notices.Add($"place {place}");
        PlayerNotices.Current.LeaveTableRequested += () => notices.Add("leave");
    }

    private static TournamentNormal Ladder => GameData.Instance.definedTournamentsNormal[0];

    /// <summary>
    /// Net of entry costs: 100,000 is what a new profile starts with.
    /// </summary>
    private static long Gain => PlayerData.GetSoftLong() - 100_000;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Daily_entries_are_free_at_first_and_then_cost_ever_more_gold()
    {
        PlayerData.Hard = 130;
        PlaySwitches.Current.fakeMatch = true;
        var goldLeft = new List<long>();

        // Ends when an entry is refused. The winMatch switch is not set here, so the entries earn
        // nothing.
        while (TournamentDailyController.StartTournamentDaily("wed", null, null))
        {
            goldLeft.Add(PlayerData.Hard);
        }

        // The first two entries are free of gold, then the price triples: 10, 30 and 90 use up the
        // 130. The next would cost 270 and is refused.
        Assert.Equal([130, 130, 120, 90, 0], goldLeft);
        // Five accepted entries cost 1000 chips each. The refused one costs nothing and gives the
        // only notice.
        Assert.Equal((-5000, "gold"), (Gain, Assert.Single(notices)));
    }

    /// <summary>
    /// The configuration lists 2000 for second place, yet a daily tournament pays that place
    /// nothing, so its only effect on chips is the entry cost.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, 4)]
    [InlineData(1, 0, 0)]
    public void Daily_tournament_pays_its_winner_alone_and_for_its_own_weekday(int place, long prize, int tokens)
    {
        var entry = new TournamentDailyStats { tournamentId = "wed", place = place };
        TournamentDailyController.StartRoomTournamentDaily(entry, new() { roomId = "room" });
        // Counted after the start has been saved, so that the difference below belongs to the
        // result alone.
        var commits = client.Preferences.Commits;

        TournamentDailyController.TournamentDailyResult(entry);
        // The notices appear only after a delay of about two, so one check falls just before it
        // and the next just after.
        world.RunFor(1.9);
        Assert.Empty(notices);
        world.RunFor(0.2);
        client.Crash();

        Assert.Equal([$"place {place}", "leave"], notices);
        // Exactly one commit: prize, tokens and the cleared room are saved together, and a crash
        // cannot keep one without the others.
        Assert.Equal((prize - 1000, "", commits + 1), (Gain, PlayerData.RoomId, client.Preferences.Commits));
        Assert.Equal(tokens, PlayerData.GetDayOfWeekTokens(DayOfWeek.Wednesday));
        Assert.Equal(place == 0, PlayerData.DayOfWeekPageFromCallendar[DayOfWeek.Wednesday]);
    }

    [Fact]
    public void Start_reported_again_after_a_return_to_the_room_charges_nothing_more()
    {
        PlayerData.Hard = 100;
        for (var i = 0; i < 2; i++)
        {
            // Each report passes new objects, so only the saved profile can tell that this room's
            // entry was already paid.
            TournamentDailyController.StartRoomTournamentDaily(new() { tournamentId = "wed" }, new() { roomId = "daily" });
            client.Crash();
        }

        for (var i = 0; i < 2; i++)
        {
            TournamentNormalController.RoomStartedTournamentNormal(
                new() { tournamentId = "ladder", hard = true }, new() { roomId = "final" });
            client.Crash();
        }

        // One daily entry of 1000 and one ladder entry of 500 make 1500 chips, and going straight
        // to the final takes 25 of the 100 gold.
        Assert.Equal((-1500, 75, 1), (Gain, PlayerData.Hard, TournamentDailyController.DailyPlayedToday));
        Assert.Equal(("final", "TournamentNormal", "ladder/0/0/1"), (PlayerData.RoomId, PlayerData.RoomType, PlayerData.RoomData));
    }

    [Fact]
    public void Ladder_is_paid_for_once_a_run_and_each_trophy_takes_one_more_run()
    {
        var trophies = new List<int>();
        for (var run = 0; run < 5; run++)
        {
            Play(win: true, times: 3);
            trophies.Add(Ladder.Trophie!.amount);
        }

        client.Crash();

        // The first trophy takes two complete runs and the second three more, so the fifth run
        // brings it and resets the progress to 0.
        Assert.Equal([0, 1, 1, 1, 2], trophies);
        Assert.Equal((5 * 6500, 15), (Gain, PlayerData.TournamentRoundsWon));
        Assert.Equal((false, 0, 5, 0), (Ladder.isStarted, Ladder.round, Ladder.totalWins, Ladder.winsToTrophie));
    }

    [Fact]
    public void Second_place_is_paid_and_ends_the_run()
    {
        Play(win: true);

        // Second place in the second round pays 200. With the 1000 won before and the 500 paid for
        // entry, the gain is 700.
        TournamentNormalController.TournamentNormalResult(new() { tournamentId = "ladder", roundIndex = 1, place = 1 });

        Assert.Equal((700, false, 0), (Gain, Ladder.isStarted, Ladder.round));
        world.RunFor(2.1);
        // Both requests to leave come before either place is announced, the reverse of a daily
        // tournament.
        Assert.Equal(["leave", "leave", "place 0", "place 1"], notices);
    }

    [Fact]
    public void Gold_buys_the_final_and_leaves_the_normal_run_alone()
    {
        Play(win: true);
        PlayerData.Hard = 24;
        Assert.False(TournamentNormalController.StartTournamentNormal("ladder", hard: true, null, null));
        Assert.Equal("gold", notices[^1]);

        PlayerData.Hard = 25;
        Play(win: true, hard: true);

        // The first round brought 1000 for an entry of 500. The final pays 4000 and costs another
        // 500 chips besides the 25 gold.
        Assert.Equal((500 + 3500, 0), (Gain, PlayerData.Hard));
        Assert.Equal((true, 1, false, 1), (Ladder.isStarted, Ladder.round, Ladder.isHardStarted, Ladder.totalWins));
    }

    [Fact]
    public void Funds_spent_between_the_check_and_the_start_leave_no_debt()
    {
        PlayerData.Hard = 10;
        // Leaves 499 chips, one short of the ladder's entry.
        PlayerData.ChangeSoft(499 - PlayerData.Soft);
        Assert.False(TournamentNormalController.StartTournamentNormal("ladder", hard: false, null, null));
        Assert.False(TournamentDailyController.StartTournamentDaily("wed", null, null));
        Assert.Equal(["chips", "chips"], notices);

        TournamentNormalController.RoomStartedTournamentNormal(new() { tournamentId = "ladder", hard = true }, new RoomStats());

        // The room has already started, so the entry counts although it cannot be paid in full:
        // the 10 gold go to 0 instead of -15, and the 499 chips stay as they are.
        Assert.Equal((499, 0, true), (PlayerData.GetSoftLong(), PlayerData.Hard, Ladder.isHardStarted));
    }

    /// <summary>
    /// Each fake match is settled within the start call, so consecutive plays move through the
    /// rounds without running the world. It asserts that each entry is accepted, so refusals need a
    /// direct call.
    /// </summary>
    private static void Play(bool win, bool hard = false, int times = 1)
    {
        (PlaySwitches.Current.fakeMatch, PlaySwitches.Current.winMatch) = (true, win);
        for (var i = 0; i < times; i++)
        {
            Assert.True(TournamentNormalController.StartTournamentNormal("ladder", hard, null, null));
        }
    }
}
