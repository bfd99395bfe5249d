/*
 * Checks the three betting buttons and the raise slider: their captions, the choices made ahead of
 * a turn, and the bets that clicks really produce. A test deals a hand with chosen stacks, lets
 * the dealer and the small blind act through the table driver, and compares the captions or the
 * player's last bet in the engine. The player is usually the big blind, so before the flop he has
 * 20 in and acts after both others. Stacks are counted before the blinds are posted.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.TableScreen;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.TableScreen;

public sealed class ActionButtonTests : ScriptedTableTest
{
    [Fact]
    public void The_middle_button_follows_the_price_also_when_it_comes_twice_or_takes_the_whole_stack()
    {
        // The player's 300 shrinks by 60 before the flop and by 40 on it, so the last price of 200
        // is exactly what he has left.
        DealAsBigBlind(900, 900, 300);
        // A raise is given as the amount on top of the current bet: 20 + 40 makes 60, of which the
        // big blind still owes 40.
        Table.Act(BetOption.Raise, 40).Act(BetOption.Call);
        Assert.Equal(("Fold", "Call $ 40", "Raise"), Buttons);

        // This is the player's own call. It ends the street, and the captions turn to those for
        // choosing ahead while the small blind thinks.
        Table.Act(BetOption.Call);
        Assert.Equal(("Fold/Check", "Check", "Call any"), Buttons);

        Table.Act(BetOption.Raise, 40);
        Assert.Equal(("Fold", "Call $ 40", "Raise"), Buttons);

        Table.Act(BetOption.Call).Act(BetOption.Raise, 200).Act(BetOption.Call);
        Assert.Equal(("Fold", "Call $ 200", "All in"), Buttons);
        // Calling would take the whole stack, so only the right button offers it.
        Assert.False(Ui.Find<Button>("CallButton").Enabled);

        Table.Bet("RaiseButton");
        // The option is AllIn and not AllInRaise, because 200 merely meets the price.
        Assert.Equal((BetOption.AllIn, 200), (MyLastBet.chosenOption, MyLastBet.amount));
        Assert.Equal((null, null, null), Buttons);
    }

    [Fact]
    public void An_all_in_raise_changes_the_buttons_as_a_raise_does()
    {
        DealAsBigBlind(100, 900, 900);
        // The dealer's 100 stands 80 above the big blind, so it must raise the price like an
        // ordinary raise.
        Table.Act(BetOption.AllIn).Act(BetOption.Call);

        Assert.Equal(("Fold", "Call $ 80", "Raise"), Buttons);
    }

    /// <summary>
    /// A raise of 0 leaves the price at nothing, where both folding and checking ahead end in a
    /// check, recorded as Call. A check chosen ahead lapses at a price of 1. Call any pays 300, as
    /// an all-in if the 320 stack has only 300 left after the blind. A second choice replaces the
    /// first, and a second click on the same button withdraws it.
    /// </summary>
    [Theory]
    [InlineData("FoldButton", 0, 900, BetOption.Call)]
    [InlineData("FoldButton", 30, 900, BetOption.Fold)]
    [InlineData("CallButton", 0, 900, BetOption.Call)]
    [InlineData("CallButton", 1, 900, BetOption.None)]
    [InlineData("RaiseButton", 300, 900, BetOption.Call)]
    [InlineData("RaiseButton", 300, 320, BetOption.AllIn)]
    [InlineData("RaiseButton FoldButton", 30, 900, BetOption.Fold)]
    [InlineData("RaiseButton RaiseButton", 0, 900, BetOption.None)]
    public void An_action_chosen_ahead_is_played_when_the_turn_comes(string clicks, long raise, long stack, BetOption expected)
    {
        DealAsBigBlind(900, 900, stack);
        Table.ActUntil(() => Table.Round.communityCards.Count == 3);
        var before = MyLastBet;

        Array.ForEach(clicks.Split(' '), Ui.Click);
        Table.Act(BetOption.Raise, raise);
        World.RunFor(0.5);

        // An unchanged last bet means that nothing was played, which the rows express as None.
        Assert.Equal(expected, MyLastBet == before ? BetOption.None : MyLastBet.chosenOption);
    }

    [Fact]
    public void A_check_chosen_ahead_is_not_called_a_fold_after_an_all_in_that_leaves_it_free()
    {
        // An all-in of 15 stays below the big blind of 20, so the player owes nothing and his
        // choice must remain a check.
        DealAsBigBlind(15, 900, 900);
        Ui.Click("FoldButton");

        Table.Act(BetOption.AllIn);
        // The caption is read before the small blind acts, while the choice is still waiting.
        var shown = Table.Text("FoldButton");
        Table.Act(BetOption.Call);
        World.RunFor(0.3);

        Assert.Equal(("Fold/Check", BetOption.Call), (shown, MyLastBet.chosenOption));
    }

    [Fact]
    public void An_all_in_of_an_earlier_street_makes_no_raise_of_a_bet_after_a_resynchronisation()
    {
        DealAsBigBlind(100, 900, 900);
        Table.Act(BetOption.AllIn).ActUntil(() => Table.Round.communityCards.Count == 3 && Table.IsMyTurn);
        var stale = Table.Round;

        Table.Game.DebugForceSync();
        // A resynchronisation puts a new round object in place of the old one, so a changed
        // reference shows that it has arrived.
        World.RunUntil(() => Table.Round != stale && Table.IsMyTurn, within: 20);

        Assert.Equal(("Fold", "Check", "Bet"), Buttons);
    }

    [Fact]
    public void A_double_click_does_not_play_the_next_street_too()
    {
        DealAsBigBlind(900, 900, 900);
        Table.Act(BetOption.Call).Act(BetOption.Fold).Bet("CallButton");

        // The click falls at the very start of the flop turn, like the second half of a double
        // click, and must be ignored: the turn stays open and the last bet is still the one before
        // the flop.
        Table.WaitForTurn().Ui.Click("CallButton");
        World.RunFor(1);

        Assert.Equal((true, RoundPhase.PreFlopBet), (Table.IsMyTurn, MyLastBet.roundPhase));
    }

    [Fact]
    public void An_all_in_that_came_too_soon_after_the_last_bet_can_be_pressed_again()
    {
        DealAsBigBlind(900, 900, 300);
        Table.Act(BetOption.Call).Act(BetOption.Call).Bet("CallButton");
        // The raise of 400 exceeds the 280 the player has left, and the click follows at once
        // after his previous bet. It is not played, but the button must stay usable.
        Table.Act(BetOption.Raise, 400).Ui.Click("RaiseButton");
        World.RunFor(0.3);
        Assert.Equal((true, "All in"), (Table.IsMyTurn, Table.Text("RaiseButton")));

        Table.Bet("RaiseButton");
        Assert.Equal(BetOption.AllIn, MyLastBet.chosenOption);
    }

    /// <summary>
    /// One raise below the limit the slider still opens. At the limit the button goes all in at the
    /// first click, and that bet still counts as one raise more.
    /// </summary>
    [Theory]
    [InlineData(GameRules.maxRaisesPerStreet - 1, "Raise", true, BetOption.Raise)]
    [InlineData(GameRules.maxRaisesPerStreet, "All in", false, BetOption.AllInRaise)]
    public void After_the_streets_last_raise_the_right_button_offers_the_all_in_and_no_slider(
        int raises, string offer, bool slider, BetOption played)
    {
        DealAsBigBlind(100_000, 100_000, 5000);
        for (var raise = 0; raise < raises; raise++)
        {
            Table.Act(BetOption.Raise, 20);
        }

        Table.ActUntil(() => Table.IsMyTurn);
        World.RunFor(0.3);
        Assert.Equal(("Fold", $"Call {Money.Short(Table.CallPrice)}", offer), Buttons);
        // The limit restricts raising only; the stack of 5000 can still pay the price.
        Assert.True(Ui.Find<Button>("CallButton").Enabled);

        Ui.Click("RaiseButton");
        World.RunFor(0.3);
        var sliderShown = Ui.Shows("RaisePanel");
        // Without the slider the click itself has already placed the bet, so there is nothing to
        // confirm.
        if (sliderShown)
        {
            Table.Bet("ConfirmRaise");
        }

        Assert.Equal((slider, played, raises + 1), (sliderShown, MyLastBet.chosenOption, MyLastBet.bettingRoundIndex));
    }

    [Fact]
    public void A_call_any_chosen_before_the_streets_last_raise_calls_it_and_the_next_street_can_be_raised_again()
    {
        DealAsBigBlind(100_000, 100_000, 5000);
        // Stops two raises short of the limit; the two after the click then reach it exactly.
        for (var raise = 0; raise < GameRules.maxRaisesPerStreet - 2; raise++)
        {
            Table.Act(BetOption.Raise, 20);
        }

        Ui.Click("RaiseButton");
        Table.Act(BetOption.Raise, 20).Act(BetOption.Raise, 20);
        World.RunFor(0.5);

        Assert.Equal((BetOption.Call, GameRules.maxRaisesPerStreet), (MyLastBet.chosenOption, MyLastBet.bettingRoundIndex));
        // The call must cover both raises that followed the choice, not just the price at the time
        // of the click.
        Assert.Equal(Table.Round.CurrentBet, Table.Round.GetPlayer(Table.Me.id)!.BetValue);

        Table.ActUntil(() => Table.Round.communityCards.Count == 3 && Table.IsMyTurn);
        World.RunFor(0.3);
        Assert.Equal(("Fold", "Check", "Bet"), Buttons);
    }

    /// <summary>
    /// The highest bet is 20 + 35 = 55, so the least raise is to 75, and the buttons move on in
    /// steps of 20. From 900, Less goes to 895, the nearest step below (75 + 41 × 20). A stack of
    /// 76 can still raise to 75, while one of 75 or less is all in from the start.
    /// </summary>
    [Theory]
    [InlineData(900, "", "Raise to", 75, BetOption.Raise)]
    [InlineData(900, "More More Less", "Raise to", 95, BetOption.Raise)]
    [InlineData(900, "WholePot", "Raise to", 115, BetOption.Raise)]
    [InlineData(900, "AllIn", "All in", 900, BetOption.AllInRaise)]
    [InlineData(900, "AllIn Less", "Raise to", 895, BetOption.Raise)]
    [InlineData(76, "", "Raise to", 75, BetOption.Raise)]
    [InlineData(75, "", "All in", 75, BetOption.AllInRaise)]
    [InlineData(60, "HalfPot", "All in", 60, BetOption.AllInRaise)]
    public void The_slider_shows_what_the_player_will_have_put_in(long stack, string clicks, string verb, long total, BetOption option)
    {
        // The highest bet is no multiple of the blind, and the seat drawn last has put in less.
        DealAsBigBlind(900, 35, stack);
        Table.Act(BetOption.Raise, 35).Act(BetOption.AllIn);

        // Trimming matters for the rows without clicks, where the trailing space would otherwise
        // yield an empty button name.
        Array.ForEach($"RaiseButton {clicks}".Trim().Split(' '), Ui.Click);
        World.RunFor(0.2);
        Assert.Equal((verb, Money.Short(total)), (Table.Text("Verb"), Table.Text("RaiseAmount")));

        Table.Bet("ConfirmRaise");
        // The bet holds only what was added now, so the blind of 20 is put back to compare it with
        // the total on the slider.
        Assert.Equal((option, total), (MyLastBet.chosenOption, 20 + MyLastBet.amount));
    }

    [Fact]
    public void The_slider_closes_when_the_time_runs_out()
    {
        Table.ActUntil(() => Table.IsMyTurn).Ui.Click("RaiseButton");

        // Nobody confirms or folds here; the turn has to end by its own time limit.
        World.RunUntil(() => !Table.IsMyTurn);
        World.RunFor(0.3);

        Assert.False(Ui.Shows("RaisePanel"));
    }
}
