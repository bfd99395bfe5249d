/*
 * Plays daily tournaments and a ladder from the menu to the last hand and compares the chips,
 * tokens and gold with what the panels had promised. Each test reads the promise first, then calls
 * Win, which shortens the tables, plays until the client is back in the menu and closes the
 * popups. Claim does the same comparison for the rewards of the day collection. Restarts in
 * between show that progress is saved.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

/// <summary>From the menu through real tables and back, with a VIP bonus on every prize.</summary>
public sealed class TournamentJourneyTests : PanelTest
{
    public TournamentJourneyTests()
    {
        // The next level is far off, so that its reward is not mixed up with the prizes.
        PlayerData.ExpLv = 50;
        // The constructor of PanelTest has made the player current before this runs, so the static
        // PlayerData set here is his.
        ReachVipLevel(5);
        World.StepLength = 0.05;
    }

    [Fact]
    public void A_daily_won_on_each_day_pays_its_prize_its_tokens_and_the_week_as_shown()
    {
        // Kept from before the clock is moved, because the tile of this day is claimed after the
        // loop.
        var firstDay = Time.Now.DayOfWeek;
        foreach (var _ in GameData.dayOfWeek)
        {
            Open("Daily", "More");
            var expected = Player.Chips - ReadChips("BuyIn") + ReadChips("FirstPrize");
            // The day and its tokens are read before the play, as the win itself changes the count
            // that is compared below.
            var (today, tokens) = (Time.Now.DayOfWeek, ReadChips("Tokens"));

            Win("DailyPanel/Play", Read("Stakes"));

            Assert.Equal((expected, tokens), (Player.Chips, PlayerData.GetDayOfWeekTokens(today)));
            // Moves the player's clock a day ahead, so the next turn finds the next day's
            // tournament.
            Player.Clock.Error += TimeSpan.FromDays(1);
        }

        Restart();
        Assert.True(Ui.Shows("CollectionHint"));
        Open("Collection");
        Claim($"{firstDay}Tile/Worth", $"{firstDay}Tile/Claim");
        Claim("WeekReward", "ClaimWeek");
        Assert.False(Ui.Shows("Tick"));

        var chips = Player.Chips;
        Restart();
        Open("Collection");
        Assert.Equal((chips, "x0"), (Player.Chips, Read($"{firstDay}Tile/Tokens")));
        // One of the seven days has been claimed, so six Claim buttons are left, also after a
        // restart.
        Assert.Equal(6, Ui.Visible.Count(widget => widget.Name == "Claim"));
        Assert.False(Ui.Find<Button>("ClaimWeek").Enabled);
        Open("Back", "Profile");
        Assert.Equal("Weeks completed: 1", Read("Weeks"));
    }

    [Fact]
    public void A_ladder_climbed_across_restarts_costs_one_entry_and_pays_each_prize_and_the_trophy()
    {
        for (var round = 1; round <= 3; round++)
        {
            Open("Tournaments", "Tournament1");
            // The entry is paid in the first round, and later rounds show a paid label in place of
            // a price. The entry is thus above 0 in round 1 and 0 in rounds 2 and 3, which the
            // assertion on entry checks.
            var entry = Ui.Shows($"Round{round}/tournament_paid") ? 0 : ReadChips($"Round{round}/Price");
            var expected = Player.Chips - entry + ReadChips($"Round{round}/Prize1");
            Assert.Equal(round == 1, entry > 0);
            Assert.Equal(round < 3, Ui.Shows("play_in_final"));

            Win($"Round{round}/play");
            Restart();

            Assert.Equal(expected, Player.Chips);
        }

        Open("Profile");
        Assert.Equal(("x1", "Wins 0 / 2"), (Read("Trophy1/Owned"), Read("Trophy1/Wins")));
        Assert.False(Ui.Shows("Trophy2/Owned"));
        Assert.Equal("Tournament rounds won: 3", Read("RoundsWon"));
    }

    [Fact]
    public void Skipping_to_the_final_costs_the_gold_and_the_entry_shown()
    {
        PlayerData.Hard = 25;
        Open("Tournaments", "Tournament1");
        // Gold pays for the jump to round 3, and chips pay the ladder's entry, which is the price
        // of round 1. All is read before Win, since the labels are gone once the table opens.
        var expected = (25 - ReadChips("Round3/Price"), Player.Chips - ReadChips("Round1/Price") + ReadChips("Round3/Prize1"));

        Win("play_in_final");

        Assert.Equal(expected, (PlayerData.Hard, Player.Chips));
    }

    private void Claim(string promise, string button)
    {
        // Promise and balance are read before the click. The check for more than 0 keeps an empty
        // promise from passing as 0 = 0.
        var (before, promised) = (Player.Chips, ReadChips(promise));
        Open(button, "popup_button1");
        Assert.True(promised > 0);
        Assert.Equal(before + promised, Player.Chips);
    }

    /// <summary>Plays a table of short stacks, at which the computer players always fold, to its end.</summary>
    private void Win(string button, string? blinds = null)
    {
        // Two seats and a buy-in of twice the stakes: at stakes of 100 the buy-in is 200, two big
        // blinds. It is set on each call, so it also holds after a restart.
        foreach (var definition in GameData.Instance.definedTables.Where(table => table.mode == Table.Mode.Tournament))
        {
            (definition.playersMax, definition.buyIn, definition.buyInMax) = (2, definition.stakes * 2, definition.stakes * 2);
        }

        var table = TableDriver.AfterClicking(Player, button).Scripted();
        if (blinds is not null)
        {
            // The first two bets are the blinds, and they are put in the form of the panel's text,
            // such as "$12 / $25".
            Assert.Equal(blinds, string.Join(" / ", table.Round.bets.Take(2).Select(bet => $"${bet.amount}")));
        }

        while (!Player.IsInMenu)
        {
            if (table.IsMyTurn)
            {
                table.Bet("CallButton");
                // The call may end the betting without the turn passing on, so a finished bet ends
                // the wait too. Without the wait the loop could press the button again for the
                // same turn.
                World.RunUntil(() => !table.IsMyTurn || !table.Round.HasPlayerFinishedBetting(table.Me.id));
            }
            else
            {
                table.Act(BetOption.Fold);
            }

            // Between hands nobody is asked to bet, so the loop goes on when an open hand waits
            // for someone or the table has been left.
            World.RunUntil(() => Player.IsInMenu || (table.Game.IsHandOpen && table.Game.WaitingForBettingPlayerId is not null));
        }

        World.RunUntil(() => Ui.Shows("You finished in place 1."), within: 5);
        // The reward popup and the greetings are closed so that the next clicks of the caller
        // reach the panels.
        Open("popup_button1");
        Player.CloseGreetings();
    }
}
