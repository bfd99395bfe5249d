/*
 * Checks what the seats and the middle of the table show: blind and action labels, sounds, the
 * showdown and the banner for tips. Most tests deal with the player as big blind and script the
 * others' bets. They then find each player's seat through his id, because the order of players in
 * a round is not that of the seats on the screen. Waiting times are part of several tests, since
 * labels and banners follow one another in time.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.TableScreen;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.TableScreen;

public sealed class SeatTests : ScriptedTableTest
{
    /// <summary>
    /// A stack of 10 is used up by the small blind itself, and one of 15 cannot cover the big blind
    /// of 20. In both cases posting already means all in. The dealer posts nothing and has no
    /// label.
    /// </summary>
    [Theory]
    [InlineData(900, 900, "Small blind", "Big blind")]
    [InlineData(10, 900, "Small blind · All in", "Big blind")]
    [InlineData(900, 15, "Small blind", "Big blind · All in")]
    public void The_blind_labels_follow_the_roles(long smallStack, long bigStack, string small, string big)
    {
        DealAsBigBlind(900, smallStack, bigStack);

        var round = Table.Round;
        Assert.Equal((null, small, big), (ActionOf(round.DealerPlayer), ActionOf(round.SmallBlindPlayer), ActionOf(round.BigBlindPlayer)));
    }

    [Fact]
    public void The_small_blind_shown_is_the_one_posted()
    {
        Table.Game.GameRoom.TableBlind = 25;
        // The new blind applies from the next hand. Half of 25 is rounded down, so both the
        // caption and the posted bet must say 12.
        Table.Game.GameRoom.ApplyChanges();

        Table.NextHandWith();

        Assert.Equal(("$ 12 / $ 25", 12), (Table.Text("Blinds"), Table.Round.bets[0].amount));
    }

    [Fact]
    public void Each_action_is_named_for_what_it_was_and_has_its_sound()
    {
        DealAsBigBlind(900, 900, 900);
        var (dealer, small, me) = (Table.Round.DealerPlayer, Table.Round.SmallBlindPlayer, Table.Round.BigBlindPlayer);
        // The same option serves for both: the dealer pays 20 and is shown as calling, the big
        // blind owes nothing and is shown as checking.
        Table.Act(BetOption.Call).Act(BetOption.Call).Act(BetOption.Call);
        Assert.Equal(("Call", "Check"), (ActionOf(dealer), ActionOf(me)));

        World.RunFor(1);
        // Waiting before clearing keeps late sounds of the first street out of the list checked
        // below.
        Table.Client.Audio.Played.Clear();
        // With no bet on the new street the first raise is named Bet; the dealer's raise on top of
        // it is named Raise.
        Table.Act(BetOption.Call).Act(BetOption.Raise, 20);
        Assert.Equal(("Check", "Bet"), (ActionOf(small), ActionOf(me)));

        Table.Act(BetOption.Raise, 20).Act(BetOption.Fold);
        Assert.Equal(("Raise", "Fold"), (ActionOf(dealer), ActionOf(small)));
        // One sound of chips each for the bet and the raise, then the toss for the fold. Clicks
        // are left out of the comparison.
        Assert.Equal([Sounds.Chips, Sounds.Chips, Sounds.Toss[2]], Table.Client.Audio.Played.Where(sound => sound != Sounds.Click));
    }

    [Fact]
    public void A_bet_that_arrived_before_its_turn_is_shown_though_no_turn_is_announced()
    {
        DealAsBigBlind(900, 900, 900);
        // The index is one ahead of the next expected bet, so this one has to wait until the
        // dealer has acted. His call then releases it, and the small blind stands at 80, which
        // costs the big blind 60.
        Table.Game.AddBet(Table.Round.nextBetIndex + 1, Table.Round.SmallBlindPlayer!.id, BetOption.Raise, 60);

        Table.Act(BetOption.Call);

        Assert.Equal(("Fold", "Call $ 60", "Raise"), Buttons);
        Assert.Empty(Table.FindMismatches());
    }

    [Fact]
    public void At_a_full_table_the_cards_are_up_and_at_rest_when_the_first_turn_begins()
    {
        Table.WithOpponents(8).Scripted().NextHandWith();
        // A single step, not the usual settling time: the deal must already be finished when the
        // turn comes.
        World.Step();

        Assert.Empty(Table.FindMismatches());
    }

    [Fact]
    public void A_showdown_lights_the_winning_cards_and_is_over_before_the_next_hand()
    {
        // Stacks that make a main pot and a side pot, played until they go to different players.
        while (Table.Round.participatingPlayers.Count(player => player.winner) < 2)
        {
            // The main pot is 3 × 100 = 300 and the side pot 2 × 200 = 400.
            Table.NextHandWith(100, 300, 5000).Act(BetOption.AllIn).Act(BetOption.AllIn).Act(BetOption.Call);
            // Renewed after every attempt, as each can empty a computer player's stack and the
            // next needs all three players.
            Table.Game.players.ForEach(player => player.howMuchAICanRebuy = 1);
        }

        var (round, groups) = (Table.Round, GameUIBridge.GetAllPotPlayers(Table.Round));
        // The winners are shown one after another in the order of their seats, so the loop must
        // wait for them in that order.
        var winners =
            round.participatingPlayers.Where(player => player.winner).OrderBy(player => Table.Game.GetPlayer(player.id)!.uiSeatIndex);
        foreach (var winner in winners)
        {
            var winnings = $"Winnings{Table.Game.GetPlayer(winner.id)!.uiSeatIndex}/Amount";
            World.RunUntil(() => Ui.Shows(winnings), within: 2);
            World.RunFor(0.9);

            // If the next hand had begun too early, the table would hold another round by now.
            Assert.Same(round, Table.Round);
            Assert.Equal("+" + Money.Short(winner.TotalWinnings), Table.Text(winnings));
            Assert.Equal(LocalizationManager.GetText(GameUIBridge.HandTypeToLocalizationId(winner.BestHand!.handType)), Table.Text("HandName"));
            var lit = Table.CardsIn("Table").Where(card => card.Highlighted).Select(card => card.Card!);
            Assert.Equal(GameUIBridge.GetWinningCards(winner, groups).ToHashSet(), [.. lit]);
        }
    }

    [Fact]
    public void A_hand_won_by_default_shows_no_cards_and_names_no_hand()
    {
        DealAsBigBlind(900, 900, 900);
        Table.FinishHand(BetOption.Fold);
        World.RunFor(1.5);

        Assert.Equal("Winner", Table.Text("Seat0/Action"));
        // The cards open on the whole table are just the player's own, so no opponent's hand has
        // been revealed.
        Assert.Equal(Table.OpenCards("Seat0"), Table.OpenCards("Table"));
        Assert.False(Ui.Shows("HandName"));
    }

    [Fact]
    public void Tips_are_thanked_for_in_turn_and_never_bring_back_an_old_stack()
    {
        DealAsBigBlind(900, 900, 900);
        Table.Act(BetOption.Raise, 80).Act(BetOption.Call);
        // This message carries the stack before the call, 880. Showing it again after the bet
        // would be the error the test looks for.
        GamePlayUIInterface.Instance.ReceiveTip("main", "Ann", 0, Table.Me.cash, tipEnabled: false);
        Ui.Click("TipButton");
        Table.Bet("CallButton");
        Assert.True(Ui.Shows("Thank you for the tip, Ann!"));

        World.RunFor(3.2);
        Assert.True(Ui.Shows($"Thank you for the tip, {Table.Me.nickName}!"));
        // Raising to 100 leaves 800 of the 900, and the tip takes it down to 700. The button stays
        // disabled while the player's own thanks are showing.
        Assert.Equal(("$700", false), (Table.Text("Seat0/Stack"), Ui.Find<Button>("TipButton").Enabled));

        World.RunFor(3.2);
        Assert.Equal((false, true), (Ui.Shows("TipBanner"), Ui.Find<Button>("TipButton").Enabled));
    }
}
