/*
 * Plays whole hands through the interface and compares what the screen shows with the state of the
 * engine. The table driver's list of mismatches is the common measure: it must be empty at the
 * turns examined, after a late arrival, a forced resynchronisation or a lost opponent. Where play
 * is random, fixed seeds and step lengths make a failure repeatable. The helpers at the end choose
 * the player's moves and check that folds and slider raises reach the engine as intended.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.TableScreen;

namespace Zelvo.Poker.Tests.TableScreen;

/// <summary>The screen against the engine, over whole games.</summary>
public sealed class ScreenAgreementTests
{
    private static readonly string[] SliderButtons = ["HalfPot", "WholePot", "More", "RaiseSlider"];

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 12)]
    public void At_every_turn_of_a_game_played_by_the_pointer_the_screen_equals_the_engine(bool tournament, int hands)
    {
        using var world = new World(seed: 3) { StepLength = 0.05 };
        var client = world.AddClient();
        // The tournament brings its own opponents, while the cash table is filled up with five.
        var table = tournament ? TableDriver.AtTournament(client) : TableDriver.AtCashTable(client, "8").WithOpponents(5);
        var (turns, blinds) = (0, new HashSet<long>());

        while (table.Round.roundIndex < hands)
        {
            world.RunUntil(() => table.IsMyTurn);
            // The comparison waits until the turn has run for a moment, so that movements on the
            // screen can come to rest.
            world.RunFor(0.65);
            Assert.Empty(table.FindMismatches());
            blinds.Add(table.Game.CurrentBlindValue);
            PlayAtRandom(table, isCareful: tournament);
            turns++;
        }

        Assert.True(turns >= hands, $"Only {turns} turns were checked.");
        // In the tournament the blinds must have risen during the hands played; at the cash table
        // they must have stayed the same.
        Assert.Equal(tournament, blinds.Count > 1);
    }

    [Fact]
    public void A_player_who_joins_in_mid_hand_sees_that_hand_and_then_plays_in_step_over_a_bad_line()
    {
        using var world = new World(seed: 5) { StepLength = 0.05 };
        var host = TableDriver.AtCashTable(world.AddClient()).WithOpponents(2).Scripted();
        var late = world.AddClient();
        // Leaves a hand on the flop with an open bet and one player folded, so the newcomer has
        // cards, bets and a fold to catch up on.
        host.ActUntil(() => host.Round.communityCards.Count == 3).Act(BetOption.Raise, 40).Act(BetOption.Fold);

        var guest = TableDriver.AtCashTable(late);
        world.RunUntil(() => guest.Game.Initialized);
        world.RunFor(1);
        Assert.Equal(host.Round.communityCards, guest.OpenCards("Board"));
        Assert.Empty(guest.FindMismatches());

        // From here the computer players act by themselves, since the loop below only plays for
        // the two people.
        host.Game.manualAITurns = false;
        late.Network.StallsPerMinute = 12;
        late.Network.LongestStall = 3;
        // Only the guest's turns count towards the 20, because it is his line that stalls; the
        // host is checked on the way.
        for (var turns = 0; turns < 20;)
        {
            world.RunUntil(() => host.IsMyTurn || guest.IsMyTurn);
            var player = guest.IsMyTurn ? guest : host;
            world.RunFor(0.65);
            Assert.Empty(player.FindMismatches());
            turns += player == guest ? 1 : 0;
            player.Bet("CallButton");
        }
    }

    [Fact]
    public void A_resynchronisation_replaces_whatever_the_screen_showed()
    {
        using var world = new World();
        var table = TableDriver.AtCashTable(world.AddClient()).WithOpponents(3).Scripted();
        table.ActUntil(() => table.Round.communityCards.Count == 3 && table.IsMyTurn);
        var screen = GamePlayUIInterface.Instance;
        // False stacks, cards, dealer position and an extra board card go straight to the screen,
        // past the engine. Nothing but the resynchronisation can put them right.
        var wrongSeats = table.Game.players.Select(player => new SeatUpdateInformation
        {
            seatNumber = player.uiSeatIndex,
            money = 1,
            postMoney = 7,
        });
        screen.StartNewGame(new() { seatsUpdateInformation = [.. wrongSeats], playerCards = CardText.Cards("2c 2d"), dealerPosition = 8 });
        screen.AddCardsOnTable([.. table.Round.communityCards, .. CardText.Cards("3c")], null, 0);
        var stale = table.Round;

        table.Game.DebugForceSync();
        world.RunUntil(() => table.Round != stale && table.IsMyTurn, within: 20);
        world.RunFor(1.5);

        Assert.Empty(table.FindMismatches());
        // The screen must not only look right again but also accept a bet.
        table.Bet("CallButton");
    }

    [Fact]
    public void A_tournament_clears_the_seat_of_an_opponent_who_has_lost_his_chips()
    {
        using var world = new World(seed: 3) { StepLength = 0.05 };
        var table = TableDriver.AtTournament(world.AddClient()).Scripted();
        GamePlayer? busted = null;
        // The short player may win his hand, so this repeats until someone really ends with
        // nothing.
        while (busted is null)
        {
            // Subscribed for a single hand, so that the stack is not cut again when the next hand
            // starts without the busted player.
            table.Game.NewRoundStartedEvent += LeaveOneShort;
            table.NextHandWith().FinishHand();
            table.Game.NewRoundStartedEvent -= LeaveOneShort;
            busted = table.Game.players.Find(player => player.cash == 0);
        }

        table.WaitForTurn();

        Assert.Null(table.Round.GetPlayer(busted.id));
        Assert.Null(table.Text($"Seat{busted.uiSeatIndex}/Nickname"));
        Assert.Empty(table.FindMismatches());

        void LeaveOneShort()
        {
            var player = table.Game.players.Find(player => player.isAi && player.cash > 0)!;
            // Both the player at the table and his entry in the round carry the stack, so both are
            // set to keep them in agreement.
            player.cash = table.Round.GetPlayer(player.id)!.startingCash = 10;
        }
    }

    private static void PlayAtRandom(TableDriver table, bool isCareful)
    {
        // The round is kept because a fold can end the hand, after which the table may already
        // hold another one.
        var (roll, round) = (table.World.Random.Next(10), table.Round);
        // One roll in ten folds. A careful player also folds at any price above one blind, and
        // never opens the slider.
        if (roll == 0 || (isCareful && table.CallPrice > table.Game.CurrentBlindValue))
        {
            table.Bet("FoldButton");
            Assert.True(round.GetPlayer(table.Me.id)!.Folded);
        }
        else if (table.CallPrice >= table.Me.cash)
        {
            // At this price the call button is disabled, and the right button goes all in without
            // a slider.
            table.Bet("RaiseButton");
        }
        else if (roll < 7 || isCareful)
        {
            table.Bet("CallButton");
        }
        else
        {
            RaiseAtRandom(table);
        }
    }

    private static void RaiseAtRandom(TableDriver table)
    {
        table.Ui.Click("RaiseButton");
        table.World.RunFor(0.2);
        // When even the least raise takes the whole stack, the slider has nothing to adjust.
        if (table.Text("Verb") != "All in")
        {
            table.Ui.Click(SliderButtons[table.World.Random.Next(SliderButtons.Length)]);
        }

        // These values are taken before confirming, because the bet changes the amount put in and
        // closes the panel. If 20 were in and the bet added 55, the slider must have shown 75.
        var (round, before, shown, isAllIn) =
            (table.Round, table.PutIn(table.Me.id), table.Text("RaiseAmount"), table.Text("Verb") == "All in");
        table.Bet("ConfirmRaise");

        var bet = round.GetPlayer(table.Me.id)!.bets[^1];
        Assert.Equal((shown, isAllIn ? BetOption.AllInRaise : BetOption.Raise), (Money.Short(before + bet.amount), bet.chosenOption));
    }
}
