/*
 * Checks what the tournament panels show and refuse: blinds, prize multiplier, level locks, free
 * entries, the price of a daily and the week's reward. The tests edit GameData, PlayerData or the
 * player's clock, open a panel with real clicks and read its labels. Several change the data while
 * the panel is open, because it has to follow without being opened again.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class TournamentPanelTests : PanelTest
{
    [Fact]
    public void An_odd_big_blind_shows_the_small_blind_rounded_down()
    {
        // The stakes are the big blind, and half of 25 is 12.5, shown as 12. All daily tables are
        // changed, so the day on which the test runs does not matter.
        GameData.Instance.definedTournamentsDaily.ForEach(daily => daily.Table!.stakes = 25);

        Open("Daily");

        Assert.Equal("$12 / $25", Read("Stakes"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_multiplier_is_the_one_in_the_prizes_also_when_the_vip_level_rises_behind_the_panel(int vipLevel)
    {
        var ladder = GameData.Instance.definedTournamentsNormal[0];
        ladder.Trophie!.Amount = 3;
        Open("Tournaments", "Tournament1");

        // The panel is already open and no time is run before the labels are read, so they must
        // follow the new level at once.
        ReachVipLevel(vipLevel);

        var multiplier = decimal.Parse(Read("Multiplier").Split('x')[1], System.Globalization.CultureInfo.InvariantCulture);
        // The cast cuts off the fraction: a multiplier of 1.5 on a reward of 25 gives 37.5 and so
        // 37. The first place of the last round has to show this number in both labels.
        var prize = (long)(multiplier * ladder.tournamentNormalRounds[^1].placeReward[0]);
        Assert.True(multiplier > 1);
        Assert.Equal((prize, prize), (ReadChips("Round3/Prize1"), ReadChips("FirstPrize")));
    }

    [Fact]
    public void A_ladder_names_its_level_and_opens_only_from_that_level_on()
    {
        var level = GameData.Instance.definedTournamentsNormal[1].levelLock;
        PlayerData.ExpLv = level - 1;

        Open("Tournaments", "Tournament2");
        Assert.True(Ui.Shows($"Reach level {level} to enter this tournament."));
        Assert.Equal($"{level}", Read("Tournament2/LevelLock"));
        Assert.False(Ui.Shows("TournamentDetails"));

        // The level rises while the popup is still open, so the lock has to vanish without the
        // panel being left.
        PlayerData.ExpLv = level;
        Open("popup_button1");
        Assert.False(Ui.Shows("Tournament2/Lock"));
        Open("Tournament2");
        Assert.True(Ui.Shows("Cairo Cup"));
        // The ladder is open now, but its second round cannot be played before the first is won.
        Assert.False(Ui.Find<Button>("Round2/Play").Enabled);
    }

    [Fact]
    public void Without_a_free_entry_the_daily_costs_gold_until_midnight_brings_the_next_day()
    {
        TournamentDailyController.DailyPlayedToday = TournamentDailyController.FreeDailyEntry;
        // Puts the clock 10.5 seconds before midnight. Open lets one second pass, which leaves
        // 9.5, shown as 00:00:09.
        Player.Clock.Error += TournamentDailyController.TimeToNewFreeDaily - TimeSpan.FromSeconds(10.5);
        var (today, tomorrow) = (Time.Now.DayOfWeek, Time.Now.AddDays(1).DayOfWeek);

        Open("Daily");
        Assert.Equal(("Next free entry in 00:00:09", $"{today}"), (Read("NextFree"), Read("Day")));
        Open("Play for 5 gold");
        Assert.True(Ui.Shows("Not enough gold"));

        // With one second from each Open this makes 12 in all, past the 10.5 that were left, so
        // the day changes while the panel is open.
        World.RunFor(10);
        Assert.Equal(("1", $"{tomorrow}", "Play"), (Read("FreeEntries"), Read("Day"), Ui.Find<Button>("DailyPanel/Play").Text));
        Assert.Equal(Poker.Shell.DayCollectionController.currentDaySprite, Ui.Find($"Days/{tomorrow}").Background);
    }

    [Fact]
    public void A_daily_beyond_the_players_chips_is_marked_and_refused()
    {
        Open("Daily");
        Assert.Equal(Theme.Text, Ui.Find<Label>("BuyIn").Color);

        // The end of the slider selects a buy-in above the chips of a new player, which turns the
        // label red and makes Play refuse.
        Ui.Slide("DailyPanel/Slider", 1);
        Open("DailyPanel/Play");

        Assert.Equal(Theme.Red, Ui.Find<Label>("BuyIn").Color);
        Assert.True(Ui.Shows("Not enough chips"));
    }

    [Fact]
    public void The_week_can_be_claimed_only_with_its_seventh_page()
    {
        GameData.dayOfWeek.Skip(1).ToList().ForEach(day => PlayerData.DayOfWeekPageFromCallendar[day] = true);
        Open("Collection");
        Assert.False(Ui.Find<Button>("ClaimWeek").Enabled);

        PlayerData.DayOfWeekPageFromCallendar[DayOfWeek.Monday] = true;
        // The open panel takes up the new page in the next step, without a click.
        World.Step();

        Assert.True(Ui.Find<Button>("ClaimWeek").Enabled);
    }
}
