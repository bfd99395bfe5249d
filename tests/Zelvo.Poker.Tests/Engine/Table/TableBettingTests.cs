/*
 * Plays hands between simulated clients and checks that their tables agree on bets, tips, refills
 * and timeouts. Each test deals a hand through the fixture, acts for one or more humans, lets the
 * simulated time run and then compares the humans' own copies of the round. Nothing sent is seen
 * by the others until World has run, so each action is followed by a RunFor or a wait for a
 * condition. The amounts rest on blinds of 50 and 100 and a BuyIn of 5000.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Engine;

public sealed class TableBettingTests : TableFixture
{
    [Fact]
    public void A_hand_announces_its_steps_in_order()
    {
        Deal(BuyIn, BuyIn);
        Next.Bet(BetOption.Fold);
        var (game, steps) = (Humans[1].Game!, new List<string>());
        // The handlers are added only once the first hand is closed on every table, so the list
        // holds the second hand alone. FirstRoundReadyEvent must not fire again, hence no "first"
        // in the expected text.
        RunUntilAll(table => !table.IsHandOpen);
        game.FirstRoundReadyEvent += () => steps.Add("first");
        game.NewRoundStartedEvent += () => steps.Add("new");
        game.PotValueChangedEvent += pot => steps.Add($"pot {pot}");
        game.PlayerCardsDealtEvent += () => steps.Add("cards");
        game.PlayerTurnStartedEvent += _ => steps.Add("turn");
        game.PlayerTurnEndedEvent += _ => steps.Add("end");
        game.CommunityCardsDealtEvent += (board, replaying) => steps.Add($"board {board.Count} {replaying}");
        game.RoundEndedEvent += () => steps.Add("over");

        foreach (var option in new[] { BetOption.AllIn, BetOption.Call })
        {
            // Every table must be waiting for the same player before he bets, or the turn events
            // could come in another order.
            RunUntilAll(table => table.WaitingForBettingPlayerId == Next.Id);
            Next.Bet(option);
        }

        RunUntilAll(table => !table.IsHandOpen);

        // The fold moved 50 chips, so the stacks are 5050 and 4950. The first to act has posted 50
        // and adds 5000 to the 150, making 5150; the other has posted 100 and adds his last 4850,
        // making 10000. With nobody left to bet, the three boards follow without turns.
        Assert.Equal(
            "new, pot 150, cards, turn, pot 5150, end, turn, pot 10000, end, board 3 False, board 4 False, board 5 False, over",
            string.Join(", ", steps));
    }

    /// <summary>
    /// The rows cover a negative raise, one that would overflow a sum, two options that are not a
    /// player's to choose and a number outside the enum.
    /// </summary>
    [Theory]
    [InlineData(BetOption.Raise, -1L)]
    [InlineData(BetOption.Raise, long.MaxValue)]
    [InlineData(BetOption.ForcedBet, 0L)]
    [InlineData(BetOption.Win, 0L)]
    [InlineData((BetOption)99, 0L)]
    public void A_bet_that_nobody_can_make_is_dropped(BetOption option, long raise)
    {
        Deal(BuyIn, BuyIn);

        // The bet goes out twice, as a raw call that the other clients must refuse and through the
        // player's own table. Position 2 is the next free one after the two blinds, so the
        // position is no reason to drop it.
        Next.Send(TableCalls.AddBet, 2, Next.Id, (int)option, raise);
        Next.Bet(option, raise);
        World.RunFor(1);

        // An empty queue matters as much as the count of two blinds: a bet kept for later would
        // still be played.
        Assert.All(Humans, human => Assert.Equal((2, 0), (human.Round.bets.Count, human.Round.queuedBets.Count)));
    }

    [Fact]
    public void A_client_can_neither_bet_out_of_turn_nor_act_for_another()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (player, cheat) = (Next, Humans[2]);
        var parameters = new RoundCreationParams { index = 2, seed = 5, players = [player.Id, cheat.Id] };

        // The calls try, in turn, a position far ahead, the right position out of turn, a bet in
        // another's name, arguments of the wrong type, a tip from another's seat and the
        // parameters of the next hand.
        cheat.Send(TableCalls.AddBet, 1000, cheat.Id, (int)BetOption.Call, 0L);
        cheat.Send(TableCalls.AddBet, 2, cheat.Id, (int)BetOption.Raise, 500L);
        cheat.Send(TableCalls.AddBet, 2, player.Id, (int)BetOption.Fold, 0L);
        cheat.Send(TableCalls.AddBet, "two", null);
        cheat.Send(TableCalls.Tip, "en", player.Client.Seat());
        cheat.Send(TableCalls.SetNextRoundParams, parameters.SerializeToJson());
        World.RunFor(1);

        // The player to act has posted no blind, so his cash is still the full BuyIn unless the
        // forged tip was taken from it.
        Assert.All(Humans, human => Assert.Equal(
            (2, BuyIn, false), (human.Round.bets.Count, human.Game!.GetPlayer(player.Id)!.cash, human.Game.HasNextRoundParams)));
        // Playing the hand out shows that none of the refused bets surfaces later. CallDown makes
        // no raises or folds, so any found would be the cheat's.
        CallDown();
        AssertAgreement();
        Assert.DoesNotContain(player.Round.bets, bet => bet.chosenOption is BetOption.Raise or BetOption.Fold);
    }

    [Fact]
    public void A_client_that_lags_takes_early_bets_and_a_tip_in_the_order_they_were_made()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (slow, tipper) = (Humans[0], Humans[1]);
        slow.Do(game => game.LeaveGame());
        World.RunUntil(() => slow.Game is null);
        Humans.Remove(slow);
        // The newcomer takes the old one's place in Humans, so the later checks over all humans
        // include the slow client.
        Humans.Add(slow = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn)));
        slow.OpenTable();
        World.RunUntil(() => slow.Game is { Initialized: true });
        // Only this client deals its cards slowly, so in the second hand bets reach it before it
        // is ready for them.
        slow.Game!.cardDealTime = 6;
        CallDown();
        World.RunUntil(() => slow.Round.roundIndex == 2);
        CallUntilTurnOf(tipper);

        // Taken the other way round, the tip would make this raise an all-in.
        var stack = tipper.Game!.LocalPlayer!.cash - tipper.Game.GetCallPriceForPlayer(tipper.Id);
        // After the call this raise leaves exactly 500, the price of one tip, so raise and tip
        // together bring the cash to 0.
        tipper.Bet(BetOption.Raise, stack - 500);
        tipper.Do(game => game.Tip());
        World.RunFor(0.5);
        // Proves that the slow client really had to hold the bet back; otherwise the order would
        // not be put to the test.
        Assert.NotEmpty(slow.Round.queuedBets);
        World.RunUntil(() => slow.Round.GetPlayer(tipper.Id)!.BetValue > 1000);

        Assert.Equal((BetOption.Raise, 1), (slow.Round.GetPlayer(tipper.Id)!.bets[^1].chosenOption, slow.Round.BettingRoundIndex));
        Assert.All(Humans, human => Assert.Equal(0, human.Game!.GetPlayer(tipper.Id)!.cash));
        CallDown();
        AssertAgreement();
    }

    /// <summary>
    /// With 80 chips the small blind has 30 left after posting 50, and his call ends at 80, below
    /// the big blind of 100, so the other has nothing to decide. A raise from a full stack does
    /// need his answer.
    /// </summary>
    [Theory]
    [InlineData(80L, BetOption.Call, false)]
    [InlineData(BuyIn, BetOption.Raise, true)]
    public void A_scripted_player_tips_in_a_hand_only_while_it_must_wait_for_him(long firstStack, BetOption option, bool mayTip)
    {
        // A short small blind's all-in call leaves the big blind without a turn: the hand runs out at once.
        Deal(firstStack, BuyIn);
        var (first, other) = (Next, Humans.Find(human => human != Next)!);
        // Makes sure the short stack belongs to the one who acts first, as the case depends on it.
        Assert.Equal(firstStack, first.Game!.LocalPlayer!.cash + first.Round.GetPlayer(first.Id)!.BetValue);
        var seen = new List<bool>();
        // The question is asked inside the event, at the moment the other client counts the bet,
        // and only the first answer is checked.
        other.Game!.PotValueChangedEvent += _ => seen.Add(BettingScript.IsFarFromEndOfHand(other.Game, other.Id));

        first.Bet(option, option == BetOption.Raise ? 200 : 0);
        World.RunUntil(() => seen.Count > 0);

        Assert.Equal(mayTip, seen[0]);
    }

    [Fact]
    public void A_tip_costs_five_big_blinds_on_every_client_and_needs_that_many()
    {
        Deal(BuyIn, BuyIn);
        var (tipper, chips, tips, sent) = (Next, Next.Chips, new List<bool>(), 0);
        Humans.ForEach(human => human.Game!.TipEvent += (_, _, canTipAgain) => tips.Add(canTipAgain));

        // From 5000 less the blind of 50, nine tips of 500 leave 450, so the last three of the
        // twelve tries are refused.
        for (var i = 0; i < 12; i++)
        {
            tipper.Do(game => sent += game.Tip() ? 1 : 0);
            World.RunFor(0.2);
        }

        tipper.Bet(BetOption.AllInRaise);
        World.RunFor(0.2);

        // Nine tips are reported on both clients, 18 times in all, and a single report says that
        // no further tip is possible.
        Assert.Equal((9, 18, 1), (sent, tips.Count, tips.Count(canTipAgain => !canTipAgain)));
        Assert.All(Humans, human => Assert.Equal(450, human.Round.bets[^1].amount));
        // The 4950 are the 4500 tipped and the 450 of the all-in; the blind had been paid before
        // chips was read.
        Assert.Equal(chips - 4950, tipper.Chips);
    }

    [Fact]
    public void Tips_whose_chips_are_still_on_their_way_at_the_next_deal_count_on_every_client()
    {
        Deal(BuyIn, BuyIn);
        CallDown();
        var (master, tipper) = (Humans[0], Humans[1]);
        var stack = tipper.Game!.LocalPlayer!.cash;
        tipper.Client.Network.Delay = 0.3;

        // Both tips are sent shortly before the deal over a link slowed by 0.3. Each costs 500, so
        // the next hand must start with 1000 less on every client, the tipper's own included.
        foreach (var secondsLeft in new[] { 1.1, 0.7 })
        {
            World.RunUntil(() => master.Client.Run(() => master.Game!.TimeUntilNextRound) < secondsLeft);
            tipper.Do(game => game.Tip());
        }

        RunUntilAll(game => game.CurrentRound.roundIndex == 2);

        Assert.All(Humans, human => Assert.Equal(stack - 1000, human.Round.GetPlayer(tipper.Id)!.startingCash));
    }

    /// <summary>
    /// He tips between hands, on a slow link, and his refill falls due before the tip is back. The others take the tip before any
    /// count of his seat that he writes after sending it, so the refill waits for the tip: back in time, it refills him from the
    /// stack without the tip; else he plays the next hand short, on every client alike.
    /// </summary>
    [Theory]
    [InlineData(0.2, true)]
    [InlineData(0.8, false)]
    public void A_refill_due_while_a_tip_is_on_its_way_counts_from_the_stack_without_it(double delay, bool isRefilled)
    {
        Deal(BuyIn, BuyIn);
        // The raise makes the pot big enough to leave the loser well below BuyIn, so that there is
        // something to refill.
        Next.Bet(BetOption.Raise, 900);
        CallDown();
        var master = Humans[0];
        var tipper = Humans.MinBy(human => human.Game!.LocalPlayer!.cash)!;
        var (stack, chips, tip) = (tipper.Game!.LocalPlayer!.cash, tipper.Chips, Game.TipInBigBlinds * 100);
        World.RunUntil(() => master.Client.Run(() => master.Game!.TimeUntilNextRound) < 1.5);
        tipper.Client.Network.Delay = delay;
        // PlayerData belongs to the client that is running, so the setting has to be made inside
        // Do. Asking for the refill right after the tip, in the same step, ensures that the tip is
        // still on its way.
        tipper.Do(game =>
        {
            PlayerData.AutoTopOffEnabled = true;
            Assert.True(game.Tip());
            game.HandleTopOffs();
        });

        RunUntilAll(game => game.CurrentRound.roundIndex == 2);

        var expected = isRefilled ? BuyIn : stack - tip;
        Assert.All(Humans, human => Assert.Equal(expected, human.Round.GetPlayer(tipper.Id)!.startingCash));
        // A refill only moves the player's own chips to his seat, so the total falls by the tip
        // and by what he has bet in the new hand, refilled or not.
        Assert.Equal(chips - tip - tipper.Round.GetPlayer(tipper.Id)!.BetValue, tipper.Chips);
    }

    /// <summary>
    /// The sleeper times out on turns 1 and 2, bets on turn 3 and times out again on 4, 5 and 6.
    /// Had the bet not cleared the count, he would be gone by turn 4.
    /// </summary>
    [Fact]
    public void Third_timeout_in_a_row_removes_the_player_and_a_bet_starts_the_count_again()
    {
        Deal(BuyIn, BuyIn);
        var (player, sleeper, turns) = (Humans[0], Humans[1], 0);
        // Kept in a variable because sleeper.Game becomes null once he is removed, while the count
        // is still read afterwards.
        var table = sleeper.Game!;
        table.PlayerTurnStartedEvent += id =>
        {
            if (id == sleeper.Id && ++turns == 3)
            {
                table.LocalPlayer!.SetQueuedBettingOption(QueuedBetOption.CallAny, 0);
                table.ActOnQueuedBet(id);
            }
        };

        World.RunUntil(() =>
        {
            // The condition also plays for the other human, who calls whenever he is awaited, so
            // only the sleeper runs out of time.
            Humans.Find(human => human == player && human.IsAwaited)?.Bet(BetOption.Call);
            return sleeper.Game is null;
        });

        Assert.Equal((6, 3), (turns, table.AutofoldsInRowCount));
        Assert.Contains(TableNotice.Away, sleeper.Notices);
        Assert.Equal("", sleeper.Client.Run(() => PlayerData.RoomId));
    }

    /// <summary>
    /// A raise of 200 over the big blind of 100 makes the height 300. A call chosen up to 300 is
    /// therefore made, while one chosen at 100 no longer fits and the blind stays his last bet.
    /// Checking is impossible against a raise, so CheckOrFold folds.
    /// </summary>
    [Theory]
    [InlineData(QueuedBetOption.CallAny, 0, BetOption.Call)]
    [InlineData(QueuedBetOption.CheckOrFold, 0, BetOption.Fold)]
    [InlineData(QueuedBetOption.CallToValue, 300, BetOption.Call)]
    [InlineData(QueuedBetOption.CallToValue, 100, BetOption.ForcedBet)]
    public void An_action_chosen_ahead_answers_a_raise_unless_the_price_has_changed(
        QueuedBetOption choice, long height, BetOption last)
    {
        Deal(BuyIn, BuyIn);
        var waiting = Humans.Single(human => human != Next);
        waiting.Game!.LocalPlayer!.SetQueuedBettingOption(choice, height);

        Next.Bet(BetOption.Raise, 200);
        World.RunFor(0.8);

        Assert.All(Humans, human => Assert.Equal(last, human.Round.GetPlayer(waiting.Id)!.bets[^1].chosenOption));
    }
}
