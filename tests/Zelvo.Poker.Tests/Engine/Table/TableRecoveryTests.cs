using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Tests.Engine;

public sealed class TableRecoveryTests : TableFixture
{
    [Fact]
    public void Resynchronising_at_every_step_moves_each_profile_once_and_keeps_the_running_result()
    {
        Deal(BuyIn, 6000, 7000);
        var before = Humans.ConvertAll(human => human.Chips + human.Round.GetPlayer(human.Id)!.BetValue);

        for (var turn = 0; Humans.Exists(human => human.Game!.IsHandOpen); turn++)
        {
            Next.Bet(turn < 2 ? BetOption.Raise : BetOption.Call, 100);
            Humans.ForEach(human => human.Do(game => game.DebugForceSync()));
            World.RunFor(0.2);
        }

        Humans.ForEach(human => human.Do(game => game.DebugForceSync()));
        World.RunFor(0.5);

        AssertAgreement();
        foreach (var (human, chips) in Humans.Zip(before))
        {
            var part = human.Round.GetPlayer(human.Id)!;
            Assert.Equal(300, part.BetValue);
            Assert.Equal(chips + part.TotalWinnings - 300, human.Chips);
            Assert.Equal(part.startingCash + part.TotalWinnings - 300, human.Game!.LocalPlayer!.cashWithBonuses);
            Assert.Equal(1, human.Client.Run(() => PlayerData.HandsPlayed));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_reconnects_around_the_end_of_a_hand_is_paid_once(bool seesItEnd)
    {
        Deal(BuyIn, BuyIn);
        var (winner, loser) = (Next, Humans.Single(human => human != Next));
        var chips = winner.Chips + 50;
        winner.Bet(BetOption.Raise, 200);
        World.RunFor(0.2);

        if (seesItEnd)
        {
            Fold();
        }

        winner.Reconnect(meanwhile: seesItEnd ? null : Fold);
        World.RunFor(0.1);

        Assert.Equal((1, chips + 100), (winner.Round.roundIndex, winner.Chips));
        Assert.Equal((BuyIn + 100, BuyIn + 100), (winner.Game!.LocalPlayer!.cash, winner.Game.LocalPlayer.cashWithBonuses));
        Assert.Equal(1, winner.Client.Run(() => PlayerData.HandsPlayed));

        void Fold()
        {
            loser.Bet(BetOption.Fold);
            World.RunFor(0.1);
        }
    }

    [Fact]
    public void A_player_who_returns_as_he_wins_is_paid_although_most_clients_have_yet_to_see_the_hand_end()
    {
        Deal([.. Enumerable.Repeat(BuyIn, 6)]);
        var winner = Next;
        var chips = winner.Chips;
        winner.Bet(BetOption.Raise, 200);
        for (var folds = 0; folds < 4; folds++)
        {
            Next.Bet(BetOption.Fold);
        }

        var last = Next;
        winner.Reconnect(whileListening: () =>
        {
            Humans.Except([Humans[0], winner, last]).ToList().ForEach(slow => slow.Client.Network.Stall(2.5));
            last.Bet(BetOption.Fold);
        });
        RunUntilAll(game => game.CurrentRound.roundIndex == 2);

        Assert.Equal(chips + 150 - winner.Round.GetPlayer(winner.Id)!.BetValue, winner.Chips);
        Assert.All(Humans, human => Assert.Equal(BuyIn + 150, human.Round.GetPlayer(winner.Id)!.startingCash));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_returns_to_a_deal_that_nobody_else_saw_plays_it_on_and_no_blind_is_lost(bool afterCrash)
    {
        Deal(BuyIn, BuyIn);
        CallDown();
        var master = Humans[0];
        World.RunUntil(() => master.Client.Run(() => master.Game!.TimeUntilNextRound) < 0.5);
        Humans[1].Client.Network.Cut();
        World.RunUntil(() => master.Round.roundIndex == 2);
        World.RunFor(0.5);
        var (seed, blinds) = (master.Round.deck.RNGSeed, master.Round.bets.ToList());

        if (afterCrash)
        {
            master = master.ComeBackAfterCrash();
        }
        else
        {
            master.Reconnect();
        }

        World.RunFor(0.1);

        Assert.Equal((2, seed), (master.Round.roundIndex, master.Round.deck.RNGSeed));
        Assert.Equal(blinds, master.Round.bets);
        Assert.Equal(2 * BuyIn, master.Round.participatingPlayers.Sum(player => player.startingCash));
    }

    /// <summary>
    /// His link dies as the next hand is dealt, so the master deals him in and charges his blind, but leaves the seat to him. The
    /// master's link dies before the service drops his, and nobody purges the seat: the room holds his stack from before the blind.
    /// </summary>
    [Fact]
    public void A_player_dealt_in_while_his_link_was_dead_comes_back_to_his_stack_from_before_the_blind()
    {
        Deal(BuyIn, BuyIn);
        CallDown();
        var (master, returner) = (Humans[0], Humans[1]);
        var (stack, chips) = (returner.Game!.LocalPlayer!.cash, returner.Chips);
        World.RunUntil(() => master.Client.Run(() => master.Game!.TimeUntilNextRound) < 0.5);
        returner.Client.Network.Cut();
        World.RunUntil(() => master.Round.roundIndex == 2);
        World.RunFor(0.5);
        var blind = master.Round.GetPlayer(returner.Id)!.BetValue;
        master.Client.Network.Cut();

        returner.Reconnect();
        World.RunFor(0.1);

        Assert.Equal(stack, returner.Client.RoomView().GetPlayerCashForSeat(returner.Client.Seat()) + blind);
        Assert.Equal((2, stack), (returner.Round.roundIndex, returner.Round.GetPlayer(returner.Id)!.startingCash));
        Assert.Equal(chips - blind, returner.Chips);
    }

    /// <summary>
    /// As above, but his link dies after his raise, and the master's fold to it, which he never hears, ends the hand: only the
    /// master pays him, and the seat is still his to write, so the room's count lacks the pay-out as the next hand is dealt.
    /// </summary>
    [Fact]
    public void A_winner_dealt_in_while_his_link_was_dead_comes_back_to_the_pay_out_that_only_the_master_saw()
    {
        Deal(BuyIn, BuyIn);
        var (master, winner) = (Humans[0], Humans[1]);
        while (Next != winner)
        {
            master.Bet(BetOption.Call);
        }

        winner.Bet(BetOption.Raise, 300);
        World.RunUntil(() => master.IsAwaited && master.Round.bets.Exists(bet => bet.playerId == winner.Id && bet.amount > 100));
        var (stack, chips) = (winner.Game!.LocalPlayer!.cash, winner.Chips);
        winner.Client.Network.Cut();
        master.Bet(BetOption.Fold);
        World.RunUntil(() => master.Round.roundIndex == 2);
        World.RunFor(0.5);
        var dealt = master.Round.GetPlayer(winner.Id)!;
        master.Client.Network.Cut();

        winner.Reconnect();
        World.RunFor(0.1);

        Assert.True(dealt.startingCash > stack);
        Assert.Equal((2, dealt.startingCash), (winner.Round.roundIndex, winner.Round.GetPlayer(winner.Id)!.startingCash));
        Assert.Equal(chips + dealt.startingCash - stack - dealt.BetValue, winner.Chips);
    }

    /// <summary>
    /// His link dies at his turn and his game makes his bet alone: the master never hears it and folds him once his time is up.
    /// The next hand is dealt with him in it and takes a blind as large as that bet. The service drops him, and the master, who
    /// is alive, purges his seat and keeps it, so that the room's count is the stack that the lost bet left him.
    /// </summary>
    [Fact]
    public void A_player_whose_last_bet_never_reached_the_table_gets_it_back_under_a_blind_of_the_same_size()
    {
        Deal(BuyIn, BuyIn);
        var (master, returner) = (Humans[0], Humans[1]);
        var nextBlind = master.Round.GetPlayer(returner.Id)!.BetValue == 50 ? 100 : 50;
        for (var next = Next; next != returner || master.Round.bets[^1] is not { roundPhase: RoundPhase.PreTurnBet } raise
            || raise.playerId != master.Id; next = Next)
        {
            var isFlopOpened = next == master && master.Round.phase == RoundPhase.PreTurnBet;
            next.Bet(isFlopOpened ? BetOption.Raise : BetOption.Call, isFlopOpened ? nextBlind : 0);
            World.Step();
        }

        var (stack, chips, seat) = (returner.Game!.LocalPlayer!.cash, returner.Chips, returner.Client.Seat());
        var room = returner.Game.GameRoom.Name;
        World.RunFor(12);
        returner.Client.Network.Cut();
        returner.Bet(BetOption.Call);
        World.RunUntil(() => master.Round.roundIndex == 2 && master.Client.RoomView().GetPlayerIdForSeat(seat) is not { Length: > 0 }
            && returner.Game is null, within: 60);
        World.RunFor(0.5);

        Assert.Equal(nextBlind, master.Round.GetPlayer(returner.Id)!.BetValue);
        Assert.Equal(stack - nextBlind, master.Client.RoomView().GetPlayerCashForSeat(seat));
        Assert.Equal(chips - nextBlind, returner.Chips);
        Assert.Equal(Search.Seated, returner.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        returner.OpenTable();
        World.RunUntil(() => returner.Game is { Initialized: true }, within: 20);
        World.RunFor(0.1);

        Assert.Equal((2, stack), (returner.Round.roundIndex, returner.Round.GetPlayer(returner.Id)!.startingCash));
        Assert.Equal(chips - nextBlind, returner.Chips);
    }

    /// <summary>
    /// As above, but the service drops him while the master's link is dead: a player who is not the master purges his seat, and
    /// loses his own link before he comes to keep it. Nobody has written the seat since the player's own game did.
    /// </summary>
    [Fact]
    public void A_player_dealt_in_while_his_link_was_dead_whose_purged_seat_nobody_kept_comes_back_to_his_stack_from_before_the_blind()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        CallDown();
        var (master, purger, returner) = (Humans[0], Humans[1], Humans[2]);
        var (stack, chips, seat) = (returner.Game!.LocalPlayer!.cash, returner.Chips, returner.Client.Seat());
        var room = returner.Game.GameRoom.Name;
        World.RunUntil(() => master.Client.Run(() => master.Game!.TimeUntilNextRound) < 0.5);
        returner.Client.Network.Cut();
        World.RunUntil(() => master.Round.roundIndex == 2);
        World.RunFor(0.5);
        var blind = master.Round.GetPlayer(returner.Id)!.BetValue;
        master.Client.Network.Cut();
        World.RunUntil(() => purger.Client.RoomView().GetPlayerIdForSeat(seat) is not { Length: > 0 }, within: 30);

        // Long enough for his purge to reach the service, too short for the service to make him master.
        World.RunFor(0.3);
        purger.Client.Network.Cut();

        World.RunUntil(() => returner.Game is null);
        Assert.Equal(Search.Seated, returner.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        returner.OpenTable();
        World.RunUntil(() => returner.Game is { Initialized: true }, within: 20);
        World.RunFor(0.1);

        Assert.True(blind > 0);
        Assert.Equal(stack, returner.Client.RoomView().GetPlayerCashForSeat(seat) + blind);
        Assert.Equal((2, stack), (returner.Round.roundIndex, returner.Round.GetPlayer(returner.Id)!.startingCash));
        Assert.Equal(chips - blind, returner.Chips);
    }

    /// <summary>
    /// He goes all-in and his link dies before the others fold to him, so that only his own game may write his seat, whose count
    /// is the nothing that the all-in left there. One of them leaves, and the master deals the next hand with his blind and dies.
    /// The one who left may come back in time to purge the seat, and the returner finds on it the stack that the master dealt him,
    /// or, when that count never reached the room, buys in on it afresh: the master's log then charges a blind that never left
    /// the new count.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_winner_cut_off_before_the_end_finds_his_pay_out_on_his_seat_after_the_master_dealt_on_and_died(
        bool isPayOutWritten, bool isSeatPurged)
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, returner, other) = (Humans[0], Humans[1], Humans[2]);
        for (var next = Next; next != returner; next = Next)
        {
            next.Bet(BetOption.Call);
            World.Step();
        }

        returner.Bet(BetOption.AllIn);
        World.RunFor(0.5);
        var (chips, seat, room) = (returner.Chips, returner.Client.Seat(), returner.Game!.GameRoom.Name);
        returner.Client.Network.Cut();
        while (master.Game!.IsHandOpen)
        {
            Next.Bet(BetOption.Fold);
            World.Step();
        }

        var payOut = master.Game.players.Single(player => player.id == returner.Id).cash;
        other.Do(game => game.LeaveGame());
        World.RunUntil(() => other.Game is null && master.Round.roundIndex == 2, within: 30);
        World.RunFor(0.5);
        var blind = master.Round.GetPlayer(returner.Id)!.BetValue;
        Assert.True(payOut > 0 && blind > 0);
        Assert.Equal(payOut - blind, master.Client.RoomView().GetPlayerCashForSeat(seat));
        if (!isPayOutWritten)
        {
            // As if that write had gone with the master's link: the room keeps the count that the all-in left.
            master.Do(game =>
            {
                game.GameRoom.SetPlayerCashForSeat(seat, 0);
                game.GameRoom.ApplyChanges();
            });
            World.RunFor(0.5);
        }

        master.Client.Kill();
        World.RunUntil(() => returner.Game is null, within: 30);
        World.RunFor(3);
        if (isSeatPurged)
        {
            Assert.Equal(Search.Seated, other.Client.SearchCashTable(TableId, BuyIn, room).Outcome());
        }

        Assert.Equal(Search.Seated, returner.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        var count = returner.Client.RoomView().GetPlayerCashForSeat(seat);
        returner.OpenTable();
        World.RunUntil(() => returner.Game is { Initialized: true, IsHandOpen: true } && returner.Round.roundIndex == 2, within: 30);
        World.RunFor(0.1);

        Assert.Equal(isPayOutWritten ? payOut : count, returner.Round.GetPlayer(returner.Id)!.startingCash);
        Assert.Equal(chips - blind + (isPayOutWritten ? payOut : 0), returner.Chips);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_computer_player_keeps_its_chips_when_a_deal_that_died_with_its_master_is_dealt_anew(bool afterCrash)
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, returner, silent) = (Humans[0], Humans[1], Humans[2]);
        master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
        CallDown();
        RunUntilAll(game => game.CurrentRound.roundIndex == 2 && game.IsHandOpen);
        CallDown();
        var computer = master.Game!.players.Single(player => player.isAi);
        var ended = computer.cash;

        // One player leaves after the hand and another's link dies with its snapshot of it. The master leaves as he deals the
        // next: its blinds have left the seats, but no turn has opened.
        returner.Do(game => game.LeaveGame());
        World.RunUntil(() => returner.Game is null);
        silent.Client.Network.Cut();
        World.RunUntil(() => master.Round.roundIndex == 3);
        World.RunFor(0.5);
        var room = master.Game!.GameRoom.Name;
        Assert.Contains(master.Round.bets, bet => bet.playerId == computer.id);
        master.Do(game => game.LeaveGame());
        World.RunUntil(() => master.Game is null);

        if (afterCrash)
        {
            returner.Client.Kill();
            returner.Client.Launch();
            returner = new Human(returner.Client.GetReadyToPlay());
        }

        Assert.Equal(Search.Seated, returner.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        returner.OpenTable();
        World.RunUntil(() => returner.Game is { Initialized: true, IsHandOpen: true } && returner.Round.roundIndex == 3, within: 60);

        Assert.Equal(ended, returner.Round.GetPlayer(computer.id)!.startingCash);
    }

    /// <summary>
    /// The others' links die as the master deals, so his deal reaches nobody, but his own seat's count of his stack after the
    /// blind does reach the room. He leaves, and the others come back and deal that hand anew without him; or, once the room
    /// shows a turn of it, give its number up and deal the next one from the hand before.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_master_who_leaves_a_deal_that_nobody_else_saw_gets_his_blind_back_when_the_table_deals_on_without_it(
        bool isTurnOpen)
    {
        Deal(BuyIn, BuyIn, BuyIn);
        CallDown();
        var (master, others) = (Humans[0], Humans[1..]);
        var (room, seat) = (master.Game!.GameRoom.Name, master.Client.Seat());
        World.RunUntil(() => master.Client.Run(() => master.Game!.TimeUntilNextRound) < 0.5);
        others.ForEach(other => other.Client.Network.Cut());
        World.RunUntil(() => master.Round.roundIndex == 2);
        World.RunFor(0.5);
        World.RunUntil(() => !isTurnOpen || master.Game!.WaitingForBettingPlayerId is not null, within: 10);
        var (seed, blind) = (master.Round.deck.RNGSeed, master.Round.GetPlayer(master.Id)!.BetValue);
        var chips = master.Chips + blind;
        Assert.True(blind > 0);
        Assert.Equal(master.Game!.LocalPlayer!.cash, master.Client.RoomView().GetPlayerCashForSeat(seat));
        master.Do(game => game.LeaveGame());
        World.RunUntil(() => master.Game is null);

        foreach (var other in others)
        {
            if (other.Game is null)
            {
                Assert.Equal(Search.Seated, other.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
                other.OpenTable();
            }
            else
            {
                other.Reconnect();
            }
        }

        var index = isTurnOpen ? 3 : 2;
        World.RunUntil(
            () => others.TrueForAll(other => other.Game?.CurrentRound is { } round && round.roundIndex == index
                && round.deck.RNGSeed != seed),
            within: 60);
        Assert.Equal(Search.Seated, master.Client.SearchCashTable(TableId, BuyIn, room).Outcome());
        master.OpenTable();
        World.RunUntil(() => master.Game is { Initialized: true }, within: 20);

        Assert.Equal(index, master.Round.roundIndex);
        Assert.Null(master.Round.GetPlayer(master.Id));
        Assert.Equal(chips, master.Chips);
    }

    /// <summary>
    /// The master's link dies after a hand, and a player tips in the pause: his game and the third player's take the tip, and
    /// his writes it to his seat. He deals the next hand as the new master once the third player's link has died too, and leaves
    /// it. The old master is back first, to the third player's log of the hand before, over, and keeps the empty seat. The
    /// tipper's blind in the deal that died comes back to him as the table deals that hand anew; his tip does not.
    /// </summary>
    [Fact]
    public void A_tip_that_a_cut_off_master_missed_is_not_given_back_by_the_seat_that_he_keeps_for_the_tipper()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        CallDown();
        var (master, tipper, other) = (Humans[0], Humans[1], Humans[2]);
        var (room, seat) = (master.Game!.GameRoom.Name, tipper.Client.Seat());
        master.Client.Network.Cut();
        tipper.Do(game => Assert.True(game.Tip()));
        World.RunFor(0.5);
        var (stack, chips) = (tipper.Game!.LocalPlayer!.cash, tipper.Chips);
        Assert.Equal(stack, other.Game!.GetPlayer(tipper.Id)!.cash);
        Assert.Equal(stack, tipper.Client.RoomView().GetPlayerCashForSeat(seat));
        Assert.Equal(stack + (Game.TipInBigBlinds * 100), master.Game.GetPlayer(tipper.Id)!.cash);

        World.RunUntil(() => tipper.Client.Run(() => RoomClient.Current.IsMaster), within: 30);
        other.Client.Network.Cut();
        World.RunUntil(() => tipper.Round.roundIndex == 2, within: 30);
        var dead = tipper.Round.deck.RNGSeed;
        tipper.Do(game => game.LeaveGame());
        World.RunUntil(() => tipper.Game is null);

        World.RunUntil(() => master.Game is null, within: 30);
        Assert.Equal(Search.Seated, master.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        master.OpenTable();
        World.RunUntil(
            () => master.Game is { Initialized: true } && master.Client.Run(() => RoomClient.Current.IsMaster), within: 30);
        World.RunFor(0.5);

        Assert.Equal(Search.Seated, tipper.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        tipper.OpenTable();
        World.RunUntil(() => tipper.Game is { Initialized: true, IsHandOpen: true } && tipper.Round.roundIndex == 2, within: 30);

        Assert.NotEqual(dead, tipper.Round.deck.RNGSeed);
        Assert.Equal(chips, tipper.Chips + (tipper.Round.GetPlayer(tipper.Id)?.BetValue ?? 0));
    }

    /// <summary>
    /// The master deals a hand while another player's link is dead, and his own dies before anyone hears of it. The player who
    /// pays a blind in it, and whose game writes it to his seat, is cut off too. The one who comes back first finds the hand
    /// before it and deals the hand anew with the computer player, from the room's count of that seat.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_whose_game_wrote_his_blind_in_a_deal_that_died_gets_it_back_when_the_table_deals_that_hand_anew(
        bool isBackBeforeTheDeal)
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, returner, other) = (Humans[0], Humans[1], Humans[2]);
        master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
        for (var hand = 2; hand <= 3; hand++)
        {
            CallDown();
            RunUntilAll(game => game.CurrentRound.roundIndex == hand && game.IsHandOpen);
        }

        CallDown();
        World.RunUntil(() => master.Client.Run(() => master.Game!.TimeUntilNextRound) < 0.5);
        other.Client.Network.Cut();
        World.RunUntil(() => master.Round.roundIndex == 4);
        master.Client.Network.Cut();
        World.RunFor(0.5);
        var (seed, stack) = (master.Round.deck.RNGSeed, returner.Game!.LocalPlayer!.cash);
        var chips = returner.Chips + returner.Round.GetPlayer(returner.Id)!.BetValue;
        Assert.True(chips > returner.Chips);
        Assert.Equal(stack, returner.Client.RoomView().GetPlayerCashForSeat(returner.Client.Seat()));
        returner.Client.Network.Cut();
        master.Client.Kill();

        returner.Reconnect(meanwhile: () =>
        {
            other.Reconnect();
            World.RunUntil(() => isBackBeforeTheDeal || other.Round.roundIndex == 4, within: 30);
        });
        RunUntilAll(game => game.CurrentRound.roundIndex == 4 && game.IsHandOpen);

        Assert.NotEqual(seed, returner.Round.deck.RNGSeed);
        Assert.Equal(chips, returner.Chips + (returner.Round.GetPlayer(returner.Id)?.BetValue ?? 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_master_cut_off_as_he_deals_a_new_tables_first_hand_pays_his_blind_for_it_on_his_return(bool hasPlayedElsewhere)
    {
        if (hasPlayedElsewhere)
        {
            Deal(BuyIn, BuyIn);
            CallDown();
            Humans.ForEach(human => human.Do(game => game.LeaveGame()));
            World.RunUntil(() => Humans.TrueForAll(human => human.Game is null));
        }
        else
        {
            Humans.AddRange([new Human(World.AddPlayer()), new Human(World.AddPlayer())]);
        }

        // Another table, so that a new room opens.
        const string table = "9";
        var (master, other) = (Humans[0], Humans[1]);
        Humans.ForEach(human => human.Client.TakeSeat(table, BuyIn));
        var chips = master.Chips;
        master.Client.Network.Delay = 0.5;
        Humans.ForEach(human => human.OpenTable());
        World.RunUntil(() => other.Game is { HasNextRoundParams: true }, within: 30);
        master.Client.Network.Cut();
        Assert.Equal((true, 0), (master.Game!.LocalPlayer!.isMaster, master.Round.roundIndex));
        World.RunUntil(() => other.Round.roundIndex == 1);
        var blind = other.Round.GetPlayer(master.Id)!.BetValue;

        master.Client.Network.Delay = 0.02;
        master.Reconnect(table: table);
        World.RunFor(0.1);

        Assert.Equal((1, blind), (master.Round.roundIndex, master.Round.GetPlayer(master.Id)!.BetValue));
        Assert.Equal(chips - blind, master.Chips);
        CallDown();
        AssertAgreement();
        Assert.Equal(chips + master.Game!.LocalPlayer!.cash - BuyIn, master.Chips);
    }

    [Fact]
    public void A_player_who_is_dropped_and_back_before_his_win_has_reached_the_room_keeps_it()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, witness, winner) = (Humans[0], Humans[1], Humans[2]);
        while (Next != witness || !witness.Round.GetPlayer(master.Id)!.Folded)
        {
            Next.Bet(Next == master ? BetOption.Fold : BetOption.Call);
        }

        var won = winner.Game!.LocalPlayer!.cash + witness.Round.GetTotalPotValue();
        master.Client.Network.Stall(4);
        winner.Reconnect(
            meanwhile: () =>
            {
                witness.Bet(BetOption.Fold);
                World.RunFor(0.1);
                witness.Do(game => game.RefreshPlayers(removeMissingParticipants: true));
                Assert.Null(witness.Game!.GetPlayer(winner.Id));
            },
            whileListening: () => Assert.Equal(won, witness.Game!.GetPlayer(winner.Id)!.cash));
    }

    /// <summary>
    /// His link outlives his game, so the master counts him at the table and leaves his seat to him. The master goes before the
    /// service drops that link, and the only other link left is a dead one, which the service drops as he sits down again: he
    /// finds nobody who has seen the pay-out.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_winner_whose_game_dies_just_before_the_pay_out_finds_it_on_his_seat_when_he_comes_back(bool isMasterCut)
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, winner, other) = (Humans[0], Humans[1], Humans[2]);
        CallUntilTurnOf(winner).Bet(BetOption.Raise, 300);
        World.RunFor(0.2);
        var won = master.Game!.GetPlayer(winner.Id)!.cash + master.Round.GetTotalPotValue();
        var folders = new List<Human> { master, other };

        var back = winner.ComeBackAfterCrash(whileDead: () =>
        {
            while (folders.Exists(human => human.Game!.IsHandOpen))
            {
                World.RunUntil(() => folders.Exists(human => human.IsAwaited), within: 5);
                folders.First(human => human.IsAwaited).Bet(BetOption.Fold);
                World.RunFor(0.1);
            }

            if (!isMasterCut)
            {
                master.Do(game => game.LeaveGame());
            }

            World.RunFor(3);
            folders.ForEach(human => human.Client.Network.Cut());

            // His own link has been dropped by now, and theirs are not yet.
            World.RunFor(6.5);
        }, whileSeated: () => World.RunFor(3));
        World.RunFor(0.5);

        Assert.Empty(back.Client.Run(() => RoomClient.Current.OtherPlayers));
        Assert.Equal(won, back.Game!.LocalPlayer!.cash);
        Assert.Equal(won, back.Client.RoomView().GetPlayerCashForSeat(back.Client.Seat()));
    }

    /// <summary>
    /// The master raises and leaves the table. The one who takes over sees the last fold give him the hand, and his link dies
    /// before his count of the winner's seat reaches the room. The last to fold writes that end to the room over the silent
    /// heir's snapshot, but keeps no seat but his own: the winner's seat still holds the stack from before the pay-out. His link
    /// dies too, and the heir comes back to that end before the winner does.
    /// </summary>
    [Fact]
    public void A_master_who_leaves_a_hand_that_he_wins_is_paid_by_an_heir_who_comes_back_to_an_end_that_another_wrote()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, heir, writer) = (Humans[0], Humans[1], Humans[2]);
        CallUntilTurnOf(master).Bet(BetOption.Raise, 300);
        World.RunFor(0.2);
        var (room, seat) = (master.Game!.GameRoom.Name, master.Client.Seat());
        var pot = writer.Round.GetTotalPotValue();
        var (won, chips) = (writer.Game!.GetPlayer(master.Id)!.cash + pot, master.Chips + pot);
        Assert.Equal(heir, Next);
        heir.Bet(BetOption.Fold);
        World.RunFor(0.2);
        master.Do(game => game.LeaveGame());
        World.RunUntil(() => master.Game is null);
        World.RunUntil(() => IsMaster(heir), within: 5);
        Assert.Equal(writer, Next);
        writer.Bet(BetOption.Fold);
        World.RunUntil(() => !heir.Game!.IsHandOpen, within: 5);
        heir.Client.Network.Cut();
        World.RunUntil(() => !writer.Game!.IsHandOpen, within: 5);
        World.RunFor(5);
        writer.Do(game => Assert.Equal(game.LocalRoomPlayer.ActiveGameStateChecksum, game.GameRoom.ActiveGameStateChecksum));
        Assert.Equal(won - pot, writer.Client.RoomView().GetPlayerCashForSeat(seat));
        writer.Client.Network.Cut();

        heir.Reconnect();
        World.RunFor(3);
        Assert.Equal(won, heir.Game!.GetPlayer(master.Id)!.cash);

        Assert.Equal(Search.Seated, master.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        master.OpenTable();
        World.RunUntil(() => master.Game is { Initialized: true }, within: 20);
        World.RunFor(0.5);

        Assert.Equal(seat, master.Client.Seat());
        Assert.Equal((won, chips), (master.Game!.LocalPlayer!.cash, master.Chips));

        static bool IsMaster(Human human) => human.Client.Run(() => RoomClient.Current.IsMaster);
    }

    /// <summary>
    /// His link dies after his raise, so his own game, which alone writes his seat while the service holds that link, never sees
    /// the hand end. The master ends it, writes that end to the room with him paid, and leaves. A player whose game died before
    /// the end comes back to that end after the service has dropped the winner, whose seat still holds the stack from before
    /// the pay-out.
    /// </summary>
    [Fact]
    public void A_winner_whose_link_died_before_the_end_is_paid_by_a_player_who_comes_back_to_the_end_that_the_master_wrote()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, winner, returner) = (Humans[0], Humans[1], Humans[2]);
        CallUntilTurnOf(winner).Bet(BetOption.Raise, 300);
        World.RunFor(0.2);
        var seat = winner.Client.Seat();
        var won = master.Game!.GetPlayer(winner.Id)!.cash + master.Round.GetTotalPotValue();
        winner.Client.Network.Cut();
        Assert.Equal(returner, Next);
        returner.Bet(BetOption.Fold);
        World.RunFor(0.2);

        var back = returner.ComeBackAfterCrash(
            whileDead: () =>
            {
                World.RunUntil(() => master.IsAwaited, within: 5);
                master.Bet(BetOption.Fold);
                World.RunUntil(() => !master.Game!.IsHandOpen, within: 5);
                World.RunFor(1);
                Assert.Equal(won - master.Round.GetTotalPotValue(), master.Client.RoomView().GetPlayerCashForSeat(seat));
                master.Do(game => game.LeaveGame());
                World.RunUntil(() => master.Game is null);
            },
            whileSeated: () => World.RunUntil(() => returner.Client.Run(() => RoomClient.Current.OtherPlayers).Count == 0, within: 20));
        World.RunFor(1);

        Assert.Equal(won, back.Game!.GetPlayer(winner.Id)!.cash);
    }

    /// <summary>
    /// He is the master, so nobody writes his seat while his link lives. The other sees the hand end, pays him in his own count and
    /// is cut: his snapshot says that the winner was paid, but the room holds the stack from before the pay-out.
    /// </summary>
    [Fact]
    public void A_winning_master_whose_game_dies_before_the_pay_out_is_paid_by_the_snapshot_of_a_dead_link_that_saw_it()
    {
        Deal(BuyIn, BuyIn);
        var (winner, other) = (Humans[0], Humans[1]);
        CallUntilTurnOf(winner).Bet(BetOption.Raise, 300);
        World.RunFor(0.2);
        var won = other.Game!.GetPlayer(winner.Id)!.cash + other.Round.GetTotalPotValue();
        var chips = winner.Chips + other.Round.GetTotalPotValue();

        var back = winner.ComeBackAfterCrash(whileDead: () =>
        {
            other.Bet(BetOption.Fold);
            World.RunFor(3);
            other.Client.Network.Cut();

            // His own link has been dropped by now, and the other's is not yet.
            World.RunFor(6.5);
        });
        World.RunFor(0.5);

        Assert.Equal(1, back.Round.roundIndex);
        Assert.Equal((won, chips), (back.Game!.LocalPlayer!.cash, back.Chips));
    }

    /// <summary>
    /// He is the master, so nobody writes his seat while his link lives. His call ends the hand and reaches the other, but the
    /// link dies before his game's count of the seat after that call and the pay-out does. The other writes the end to the room
    /// over the silent master's snapshot and is cut too: the master comes back to a seat that nobody has written since, and to
    /// an end that his own game has settled already.
    /// </summary>
    [Fact]
    public void A_master_whose_link_dies_as_his_call_ends_the_hand_comes_back_to_the_stack_that_the_end_left_him()
    {
        Deal(BuyIn, BuyIn);
        var (master, other) = (Humans[0], Humans[1]);
        for (var turn = Next; turn.Round.phase != RoundPhase.PostRiverBet; turn = Next)
        {
            turn.Bet(BetOption.Call);
        }

        Assert.Same(other, Next);
        other.Bet(BetOption.Raise, 200);
        Assert.Same(master, Next);

        // The call goes out at once, and whatever his game sends after it is still on its way when the link dies.
        master.Do(game =>
        {
            game.AddBet(master.Id, BetOption.Call, 0);
            master.Client.Network.Delay = 1;
        });
        World.RunFor(0.1);
        Assert.False(master.Game!.IsHandOpen);
        (master.Client.Network.Delay, var stack, var chips) = (0.02, master.Game!.LocalPlayer!.cash, master.Chips);
        master.Client.Network.Cut();
        World.RunFor(3);
        Assert.NotEqual(stack, other.Client.RoomView().GetPlayerCashForSeat(master.Client.Seat()));
        other.Client.Network.Cut();

        master.Reconnect();
        World.RunFor(0.5);

        Assert.Equal(1, master.Round.roundIndex);
        Assert.Equal((stack, chips), (master.Game!.LocalPlayer!.cash, master.Chips));
        Assert.Equal(stack, master.Client.RoomView().GetPlayerCashForSeat(master.Client.Seat()));
    }

    /// <summary>
    /// The master's game dies late in his own turn. The other folds him as the turn runs out, wins the hand and quits before the
    /// service has dropped the dead link, which then takes the room with it: the room's schedule still shows the master's turn.
    /// </summary>
    [Fact]
    public void A_master_whose_game_died_in_his_turn_gets_no_bets_back_from_a_hand_that_the_other_won_before_the_room_went()
    {
        Deal(BuyIn, BuyIn);
        var (master, other) = (Humans[0], Humans[1]);
        while (Next != master)
        {
            Next.Bet(BetOption.Raise, 200);
        }

        var (bets, chips) = (master.Round.GetPlayer(master.Id)!.BetValue, master.Chips);
        World.RunFor(master.Game!.BetTimeMax - 3);
        master.Client.Kill();
        World.RunUntil(() => !other.Game!.IsHandOpen, within: 10);
        World.RunFor(1);
        Assert.False(other.Client.Run(() => RoomClient.Current.IsMaster));
        other.Client.Quit();
        World.RunUntil(() => World.Rooms.Service.RoomCount == 0, within: 15);

        master.Client.Launch();
        master.Client.GetReadyToPlay().Run(() => CreationHelper.SpawnScriptInstance<ReconnectController>());
        Answer(master.Client, "normal_reconnect", button: 1);
        Answer(master.Client, "normal_inactive_reconnect");

        Assert.True(bets > 0);
        Assert.Equal(chips, master.Chips);
    }

    /// <summary>
    /// He is the master and tips during the hand, then his link dies: his own game ends the hand alone, and the room keeps his
    /// stack from before the pay-out, less the tip. The other sees the hand end, pays him in his own count and is cut, and his
    /// snapshot says that the winner was paid. The stack as dealt knows nothing of the tip.
    /// </summary>
    [Fact]
    public void A_winning_master_who_tipped_and_is_cut_before_the_pay_out_is_paid_by_the_snapshot_of_a_dead_link_that_saw_it()
    {
        Deal(BuyIn, BuyIn);
        var (winner, other) = (Humans[0], Humans[1]);
        var room = winner.Game!.GameRoom.Name;
        CallUntilTurnOf(winner).Bet(BetOption.Raise, 300);
        winner.Do(game => Assert.True(game.Tip()));
        World.RunFor(0.2);
        var won = other.Game!.GetPlayer(winner.Id)!.cash + other.Round.GetTotalPotValue();
        var chips = winner.Chips + other.Round.GetTotalPotValue();

        winner.Client.Network.Cut();
        other.Bet(BetOption.Fold);
        World.RunFor(3);
        other.Client.Network.Cut();
        World.RunUntil(() => winner.Game is null, within: 30);

        // The other's dead link still holds his snapshot as the winner sits down again.
        Assert.Equal(Search.Seated, winner.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        winner.OpenTable();
        World.RunUntil(() => winner.Game is { Initialized: true }, within: 20);
        World.RunFor(0.5);

        Assert.Equal(1, winner.Round.roundIndex);
        Assert.Equal((won, chips), (winner.Game!.LocalPlayer!.cash, winner.Chips));
    }

    /// <summary>
    /// The games of the player at the hand's last turn and of a folder die, and the master's link dies before the turn's time is
    /// up. The winner's own game folds that player, pays itself, writes the seat, publishes the end and dies too. The folder, or
    /// the player at the last turn himself, sits down again while the dead links stand, and is left alone with the master's log,
    /// which stops at that turn, and the room's count of the winner's seat, which holds the pay-out. The winner may have tipped
    /// in the hand, which the returner never saw.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_returner_left_alone_with_a_dead_masters_log_that_stops_at_the_last_turn_pays_the_winner_once(
        bool isOwnTurn, bool hasTipped)
    {
        Deal(BuyIn, BuyIn, BuyIn, BuyIn);
        var (master, winner, other, returner) = (Humans[0], Humans[1], Humans[2], Humans[3]);
        var last = isOwnTurn ? returner : other;
        Human[] folders = [master, isOwnTurn ? other : returner];
        while (Next != last || !Array.TrueForAll(folders, folder => last.Round.GetPlayer(folder.Id)!.Folded))
        {
            Next.Bet(folders.Contains(Next) ? BetOption.Fold : BetOption.Call);
        }

        if (hasTipped)
        {
            winner.Do(game => Assert.True(game.Tip()));
            World.RunFor(0.2);
        }

        other.Client.Kill();
        var seat = winner.Client.Seat();
        long won = 0;
        var back = returner.ComeBackAfterCrash(
            whileDead: () =>
            {
                World.RunUntil(() => winner.Game!.RemainingBetTime < 2, within: 60);
                master.Client.Network.Cut();
                World.RunUntil(() => !winner.Game!.IsHandOpen, within: 5);
                World.RunFor(0.5);
                won = winner.Game!.LocalPlayer!.cash;
                Assert.Equal(won, winner.Client.RoomView().GetPlayerCashForSeat(seat));
            },
            whileSeated: () => winner.Client.Kill());
        World.RunUntil(() => back.Game is { IsHandOpen: false, FastForwarding: false }, within: 30);
        World.RunFor(1);

        Assert.Empty(back.Client.Run(() => RoomClient.Current.OtherPlayers));
        Assert.Equal(won, back.Client.RoomView().GetPlayerCashForSeat(seat));
    }

    /// <summary>
    /// The master tips during a hand and leaves it with a pot as large as his tip. The other folds, and the new master pays him
    /// the pot and writes his seat, which then holds the stack that he was dealt less his bets, as if neither tip nor pay-out had
    /// reached it. Back at the table, he loads that end and keeps the stack without being paid a second time.
    /// </summary>
    [Fact]
    public void A_master_who_tipped_and_left_a_pot_as_large_as_his_tip_is_paid_once_when_he_comes_back_to_its_end()
    {
        Deal(BuyIn, BuyIn);
        var (winner, other) = (Humans[0], Humans[1]);
        CallUntilTurnOf(winner).Bet(BetOption.Raise, 300);
        winner.Do(game => Assert.True(game.Tip()));
        World.RunFor(0.5);
        Assert.Equal(Game.TipInBigBlinds * 100, other.Round.GetTotalPotValue());
        var chips = winner.Chips + other.Round.GetTotalPotValue();

        var stack = 0L;
        winner.Reconnect(meanwhile: () =>
        {
            World.RunUntil(() => other.IsAwaited, within: 30);
            other.Bet(BetOption.Fold);
            World.RunUntil(() => !other.Game!.IsHandOpen, within: 30);
            World.RunFor(1);
            stack = other.Game!.GetPlayer(winner.Id)!.cash;
        });
        World.RunFor(0.5);

        Assert.Equal((stack, stack, chips),
            (winner.Game!.LocalPlayer!.cash, other.Game!.GetPlayer(winner.Id)!.cash, winner.Chips));
    }

    /// <summary>
    /// Back at his table in the middle of a hand whose blind he has paid, he first goes on from the end of the hand before, as a
    /// dead link published it, and then finds the hand that he had been dealt in the others' logs.
    /// </summary>
    [Fact]
    public void A_player_who_goes_on_from_a_dead_links_earlier_hand_is_charged_his_blind_once_when_he_loads_his_own_again()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        CallDown();
        var ended = Humans[1].Client.Run(() => Humans[1].Game!.CreateSnapshot(withMetadata: false));
        Assert.True(ended.roundSnapshot.IsOver);
        RunUntilAll(game => game.CurrentRound.roundIndex == 2 && game.WaitingForBettingPlayerId is not null);
        var player = Humans.Skip(1).First(human => human.Round.GetPlayer(human.Id)!.BetValue > 0);
        var (seed, chips) = (player.Round.deck.RNGSeed, player.Chips + player.Round.GetPlayer(player.Id)!.BetValue);

        player.Do(game => game.LoadSnapshot(ended, start: true, withMetadata: false));
        World.RunUntil(() => player.Game!.CurrentRound.roundIndex == 2 && !player.Game.FastForwarding, within: 20);
        CallDown();

        Assert.Equal(seed, player.Round.deck.RNGSeed);
        AssertAgreement();
        var part = player.Round.GetPlayer(player.Id)!;
        Assert.Equal(chips - part.BetValue + part.TotalWinnings, player.Chips);
    }

    [Fact]
    public void A_player_who_leaves_in_the_middle_of_a_hand_and_sits_down_again_at_once_keeps_his_stack_in_it()
    {
        Deal(BuyIn, BuyIn, BuyIn, BuyIn);
        var leaver = Next;
        var room = leaver.Game!.GameRoom.Name;
        leaver.Bet(BetOption.Fold);
        World.RunFor(0.2);
        leaver.Do(game => game.LeaveGame());
        World.RunUntil(() => leaver.Game is null);

        // What he has left elsewhere is less than the stack that he was dealt, and the hand goes on without him.
        leaver.Client.Run(() => PlayerData.ChangeSoft(1000 - PlayerData.GetSoftLong()));
        Assert.Equal(Search.Seated, leaver.Client.SearchCashTable(TableId, BuyIn, room).Outcome());
        Assert.All(Humans, human => Assert.Equal(BuyIn, human.Client.RoomView().GetPlayerCashForSeat(leaver.Client.Seat())));

        leaver.OpenTable();
        World.RunUntil(() => leaver.Game is { Initialized: true, FastForwarding: false }, within: 20);
        CallDown();
        AssertAgreement();
        Assert.All(Humans, human => Assert.Equal(BuyIn, human.Round.GetPlayer(leaver.Id)!.startingCash));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_cut_off_from_a_hand_that_pays_him_finds_the_pay_out_in_his_profile_when_he_takes_his_seat_back(
        bool isCutOffAgain)
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();

        var leaver = Next;
        var elsewhere = leaver.Chips - leaver.Game!.LocalPlayer!.cash;
        leaver.Bet(BetOption.AllIn);
        World.RunFor(0.2);

        // The others fold to him while he is away, and the next hand is dealt without him.
        leaver.Reconnect(meanwhile: () => FoldToAbsentPlayer(master));
        if (isCutOffAgain)
        {
            leaver.Reconnect();
            leaver.Do(game => game.DebugForceSync());
            World.RunFor(1);
        }

        AssertPaidOnReturn(leaver, elsewhere);
    }

    [Fact]
    public void A_player_who_sits_down_again_on_a_seat_that_was_paid_while_he_was_away_keeps_all_of_it()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();

        // He has nothing but the chips in front of him, and goes all-in with them.
        var leaver = Next;
        var room = leaver.Game!.GameRoom.Name;
        leaver.Client.Run(() => PlayerData.ChangeSoft(leaver.Game!.LocalPlayer!.cash - PlayerData.GetSoftLong()));
        leaver.Bet(BetOption.AllIn);
        World.RunFor(0.2);
        leaver.Client.Run(() => RoomClient.Current.Disconnect());
        World.RunUntil(() => leaver.Game is null);
        FoldToAbsentPlayer(master);
        Humans.Remove(leaver);
        CallDown();
        Humans.Add(leaver);

        Assert.Equal(Search.Seated, leaver.Client.SearchCashTable(TableId, BuyIn, room).Outcome());
        leaver.OpenTable();
        World.RunUntil(() => leaver.Game is { Initialized: true }, within: 20);
        AssertPaidOnReturn(leaver, elsewhere: 0);
    }

    /// <summary>
    /// He comes back on a slow link, which shows him his seat empty, and the last fold pays him there before his claim of it
    /// arrives. The claim brings a buy-in that would wipe out the pay-out.
    /// </summary>
    [Fact]
    public void A_player_whose_seat_is_paid_while_his_claim_of_it_is_on_its_way_keeps_the_pay_out()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();
        var leaver = Next;
        var room = leaver.Game!.GameRoom.Name;
        var elsewhere = leaver.Chips - leaver.Game!.LocalPlayer!.cash;
        leaver.Bet(BetOption.AllIn);
        World.RunFor(0.2);
        leaver.Client.Run(() => RoomClient.Current.Disconnect());
        World.RunUntil(() => leaver.Game is null);
        Humans.Remove(leaver);
        Next.Bet(BetOption.Fold);
        World.RunUntil(() => master.IsAwaited);

        leaver.Client.Network.Delay = 0.5;
        var search = leaver.Client.SearchCashTable(TableId, BuyIn, room);
        World.RunUntil(() => leaver.Client.Run(() => RoomClient.Current.InRoom), within: 10);
        Assert.Equal(0, leaver.Client.RoomView().GetPlayerCashForSeat(master.Game!.GetPlayer(leaver.Id)!.RoomSeat));
        master.Bet(BetOption.Fold);
        Assert.Equal(Search.Seated, search.Outcome());
        leaver.Client.Network.Delay = 0.02;
        Humans.Add(leaver);
        leaver.OpenTable();
        World.RunUntil(() => leaver.Game is { Initialized: true }, within: 20);
        AssertPaidOnReturn(leaver, elsewhere);
    }

    /// <summary>
    /// The winner's link dies as he goes all-in, so the room leaves his seat to him until the service drops him, and the master's
    /// dies just after it has paid him. The next hand is prepared without the winner before the service hands the table to the
    /// other, who is then the only one left to write the pay-out into the empty seat.
    /// </summary>
    [Fact]
    public void A_winner_dropped_while_the_master_is_dead_too_finds_the_pay_out_on_his_seat_when_he_takes_it_back()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();
        var winner = Next;
        var other = Humans.Find(human => human != master && human != winner)!;
        var (room, seat) = (winner.Game!.GameRoom.Name, winner.Client.Seat());
        var elsewhere = winner.Chips - winner.Game!.LocalPlayer!.cash;
        winner.Bet(BetOption.AllIn);
        World.RunFor(0.2);
        winner.Client.Network.Cut();
        Humans.Remove(winner);

        // Long enough for the service to drop him before the next hand is prepared.
        World.RunFor(7);
        while (Humans.Exists(human => human.Game!.IsHandOpen))
        {
            Humans.Find(human => human.IsAwaited)?.Bet(BetOption.Fold);
            World.Step();
        }

        var won = other.Game!.GetPlayer(winner.Id)!.cash;
        master.Client.Network.Cut();
        Humans.Remove(master);

        World.RunUntil(() => other.Client.Run(() => RoomClient.Current.IsMaster), within: 30);
        Assert.Null(other.Game!.GetPlayer(winner.Id));
        World.RunFor(0.5);
        Assert.Equal(won, other.Client.RoomView().GetPlayerCashForSeat(seat));

        World.RunUntil(() => winner.Game is null, within: 30);
        Assert.Equal(Search.Seated, winner.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        winner.OpenTable();
        World.RunUntil(() => winner.Game is { Initialized: true }, within: 20);
        Assert.Equal((won, elsewhere + won), (winner.Game!.LocalPlayer!.cash, winner.Chips));
    }

    /// <summary>
    /// The winner's link dies as he goes all-in, and the others end the hand before the service drops him, so the master leaves
    /// his seat to him and deals him into the next hand with the pay-out. The other's link dies after that end and the master's
    /// after that deal: the winner comes back to a seat that shows nothing after his all-in, and buys in anew. Only the end that
    /// the other published tells what the seat was owed.
    /// </summary>
    [Fact]
    public void A_winner_whose_pay_out_only_dead_links_counted_is_paid_from_the_end_that_one_of_them_published()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();
        var winner = Next;
        var other = Humans.Find(human => human != master && human != winner)!;
        var room = winner.Game!.GameRoom.Name;
        var elsewhere = winner.Chips - winner.Game!.LocalPlayer!.cash;
        winner.Bet(BetOption.AllIn);
        World.RunFor(0.2);
        winner.Client.Network.Cut();
        Humans.Remove(winner);
        while (Humans.Exists(human => human.Game!.IsHandOpen))
        {
            Humans.Find(human => human.IsAwaited)?.Bet(BetOption.Fold);
            World.Step();
        }

        World.RunFor(0.5);
        other.Client.Network.Cut();
        World.RunUntil(() => master.Round.roundIndex == 2 && master.Game!.IsHandOpen, within: 10);
        var dealt = master.Round.GetPlayer(winner.Id)!.startingCash;
        Assert.True(dealt > BuyIn);
        World.RunFor(0.5);
        master.Client.Network.Cut();

        winner.Client.Run(() => RoomClient.Current.Disconnect());
        World.RunUntil(() => winner.Game is null);
        Assert.Equal(Search.Seated, winner.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        winner.OpenTable();
        World.RunUntil(() => winner.Game is { Initialized: true } game && game.CurrentRound.roundIndex == 2, within: 30);

        var stack = winner.Game!.LocalPlayer!.cash;
        Assert.Equal(dealt, stack + winner.Round.GetPlayer(winner.Id)!.BetValue);
        Assert.Equal(elsewhere + stack, winner.Chips);
    }

    /// <summary>
    /// The master's link dies after the winner's raise, and the last fold ends the hand for the others alone: the winner writes
    /// his pay-out into his seat. Then both lose their links, and one of them comes back first, to the master's log that stops
    /// short of the end beside that count. He saw the end himself before he left, and the replay pays the winner once. The
    /// winner's game may die instead of his link: it comes back knowing only what it stored, the hand as it dealt it among that.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_player_back_at_a_hand_that_he_saw_end_starts_the_winner_with_his_stack_from_the_deal_when_the_log_stops_short(
        bool isWinnerFirst, bool isWinnerCrashed)
    {
        Deal(BuyIn, BuyIn, BuyIn);
        CallDown();
        RunUntilAll(game => game.CurrentRound.roundIndex == 2 && game.WaitingForBettingPlayerId is not null);
        var master = Humans[0];
        CallUntilTurnOf(master);

        master.Bet(BetOption.Fold);
        var winner = Next;
        var other = Humans.Find(human => human != master && human != winner)!;
        var started = winner.Round.GetPlayer(winner.Id)!.startingCash;
        winner.Bet(BetOption.Raise, 300);
        RunUntilAll(game => game.CurrentRound.bets.Exists(bet => bet.playerId == winner.Id && bet.amount > 100));
        World.RunFor(0.2);
        master.Client.Network.Cut();
        other.Bet(BetOption.Fold);
        World.RunUntil(() => !winner.Game!.IsHandOpen && !other.Game!.IsHandOpen);
        World.RunFor(0.5);
        var (won, chips) = (winner.Game!.LocalPlayer!.cash, winner.Chips);
        Assert.Equal(won, other.Client.RoomView().GetPlayerCashForSeat(winner.Client.Seat()));

        var (first, last) = isWinnerFirst ? (winner, other) : (other, winner);
        if (isWinnerCrashed)
        {
            other.Reconnect(meanwhile: () => first = winner = winner.ComeBackAfterCrash());
        }
        else
        {
            last.Reconnect(meanwhile: () => first.Reconnect());
        }

        Assert.Equal(started, first.Round.GetPlayer(winner.Id)!.startingCash);
        World.RunUntil(() => !winner.Game!.IsHandOpen && !other.Game!.IsHandOpen, within: 30);
        Assert.Equal((won, won), (winner.Game!.LocalPlayer!.cash, other.Game!.GetPlayer(winner.Id)!.cash));
        Assert.Equal(chips, winner.Chips);
    }

    /// <summary>The master calls for as long as the turn is his, so that another human is the next to act.</summary>
    private Human LetTheMasterCall()
    {
        var master = Humans[0];
        while (Next == master)
        {
            master.Bet(BetOption.Call);
        }

        return master;
    }

    /// <summary>The others fold to a player who is away, and the next hand is dealt without him.</summary>
    private void FoldToAbsentPlayer(Human master)
    {
        while (Humans.Exists(human => human.Game is { IsHandOpen: true } game && game.CurrentRound.roundIndex == 1))
        {
            Humans.Find(human => human.IsAwaited && human.Round.roundIndex == 1)?.Bet(BetOption.Fold);
            World.Step();
        }

        World.RunUntil(() => master.Round.roundIndex == 2);
    }

    /// <summary>His seat has been paid, and his profile holds it together with what he has elsewhere.</summary>
    private void AssertPaidOnReturn(Human returner, long elsewhere)
    {
        var stack = returner.Game!.LocalPlayer!.cash;
        Assert.Equal(Humans[0].Game!.GetPlayer(returner.Id)!.cash, stack);
        Assert.True(stack > BuyIn);
        Assert.Equal(elsewhere, returner.Chips - stack);
    }

    [Fact]
    public void A_bet_that_comes_too_late_is_taken_back_when_its_client_notices()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        Next.Bet(BetOption.Call);
        var late = Next;
        var chips = late.Chips;

        World.RunUntil(() => late.Game!.RemainingBetTime < 0.5);
        late.Client.Network.Stall(3);
        late.Bet(BetOption.Raise, 1000);
        World.RunFor(4);
        CallDown();
        World.RunFor(1);

        AssertAgreement();
        Assert.True(late.Round.GetPlayer(late.Id)!.Folded);
        Assert.Equal(chips, late.Chips);
        World.RunUntil(() => Humans.TrueForAll(human => human.Round.roundIndex == 2));
        Assert.All(Humans, human => Assert.Equal(3 * BuyIn, human.Round.participatingPlayers.Sum(player => player.startingCash)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_master_falls_silent_the_others_play_on_and_one_takes_over_the_heartbeat(bool betweenHands)
    {
        Deal(BuyIn, BuyIn, BuyIn);
        if (betweenHands)
        {
            CallDown();
            World.RunFor(0.5);
        }

        Humans[0].Client.Network.Cut();
        Humans.RemoveAt(0);
        World.RunUntil(() => Humans[0].Client.Run(() => RoomClient.Current.IsMaster), within: 15);
        CallDown();
        RunUntilAll(game => game.CurrentRound.roundIndex == 2);
        CallDown();

        AssertAgreement();
        Humans[1].Do(game => Assert.InRange(RoomClient.Current.NetworkTime - game.GameRoom.MasterHeartbeat, 0, 1.2));
    }

    [Fact]
    public void A_turn_that_a_dead_master_never_opens_is_no_loss_of_step_for_the_others()
    {
        Deal(BuyIn, BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();

        master.Client.Network.Cut();
        Humans.Remove(master);
        Next.Bet(BetOption.Call);
        World.RunUntil(() => Humans[0].Client.Run(() => RoomClient.Current.IsMaster), within: 15);
        CallDown();

        AssertAgreement();
        Assert.All(Humans, human => Assert.Equal(0, human.Game!.SyncFailureCount));
    }

    [Fact]
    public void A_master_who_dies_as_he_takes_over_from_a_dead_one_is_waited_for_as_long_as_the_first()
    {
        Deal(BuyIn, BuyIn, BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();

        master.Client.Network.Cut();
        Humans.Remove(master);
        Next.Bet(BetOption.Call);
        World.RunUntil(() => Humans.Exists(IsMaster), within: 15);
        var heir = Humans.Find(IsMaster)!;
        heir.Client.Network.Cut();
        Humans.Remove(heir);
        World.RunUntil(() => Humans.Exists(IsMaster), within: 15);
        CallDown();

        AssertAgreement();
        Assert.All(Humans, human => Assert.Equal(0, human.Game!.SyncFailureCount));

        static bool IsMaster(Human human) => human.Client.Run(() => RoomClient.Current.IsMaster);
    }

    [Fact]
    public void A_turn_that_opens_in_the_frame_in_which_the_wait_for_it_runs_out_is_no_loss_of_step()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();

        var bettor = Next;
        var slow = Humans.Single(human => human != master && human != bettor);
        slow.Client.FrameInterval = 0.5;
        master.Client.Network.Stall(5.1);
        bettor.Bet(BetOption.Call);
        World.RunFor(8);

        Assert.Equal(0, slow.Game!.SyncFailureCount);
        slow.Client.FrameInterval = 0;
        CallDown();
        AssertAgreement();
    }

    [Fact]
    public void A_master_who_stays_connected_but_stops_his_table_in_mid_hand_is_not_waited_for_without_end()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        Humans[0].Do(game => game.KillEverything());

        World.RunFor(2 * Humans[1].Game!.BetTimeMax);

        Assert.All(Humans.Skip(1), human => Assert.NotEqual(0, human.Game!.SyncFailureCount));
    }

    [Fact]
    public void A_client_outwaits_three_silences_of_a_master_that_stays_connected_and_leaves_at_the_fourth()
    {
        Deal(BuyIn, BuyIn);
        CallDown();
        World.RunFor(0.5);
        Humans[0].Do(game => game.KillEverything());

        World.RunFor(4 * GameRules.timeToWaitForMasterHeartbeat);
        Assert.False(Humans[1].Game!.IsLeaving);
        World.RunUntil(() => Humans[1].Game is null, within: 6);
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    [InlineData(2, false, false)]
    public void The_earliest_joiners_snapshot_is_loaded_unless_it_is_outvoted_or_fails_its_checksum(
        int seated, bool hasChecksum, bool isLoaded)
    {
        Deal([.. Enumerable.Repeat(BuyIn, seated)]);
        var seed = Humans[0].Round.deck.RNGSeed;

        var joiner = JoinLate(meanwhile: () => Humans[0].Do(game =>
        {
            var (actor, snapshot) = (game.LocalRoomPlayer, game.CreateSnapshot(withMetadata: false));
            snapshot.roundSnapshot.deckSeed++;
            var text = snapshot.SerializeToJson();
            (actor.ActiveGameState, actor.ActiveGameStateChecksum) = (text, hasChecksum ? GameSnapshot.GetChecksum(text) : 0);
            actor.ApplyChanges();
        }));

        Assert.Equal(isLoaded ? seed + 1 : seed, joiner.Round.deck.RNGSeed);
    }

    [Fact]
    public void A_late_joiner_passes_over_a_damaged_snapshot_and_works_the_stacks_out()
    {
        Deal(BuyIn, 6000);
        Next.Bet(BetOption.Raise, 300);
        Next.Do(game => game.Tip());

        var joiner = JoinLate(meanwhile: () => Humans[0].Do(game =>
        {
            game.LocalRoomPlayer.ActiveGameState =
                game.LocalRoomPlayer.ActiveGameState!.Replace(": 350", ": 999", StringComparison.Ordinal);
            game.LocalRoomPlayer.ApplyChanges();
        }));

        Assert.Equal(Humans[1].Round.bets, joiner.Round.bets);
        Assert.Equal([BuyIn - 400, 6000 - 600], Humans.Select(human => joiner.Game!.GetPlayer(human.Id)!.cash));
        Humans.Add(joiner);
        CallDown();
        AssertAgreement();
    }

    [Fact]
    public void A_tip_that_reaches_a_late_joiner_while_he_waits_for_the_hand_counts_in_it_as_it_does_for_the_tipper()
    {
        Deal(BuyIn, 6000);
        Next.Bet(BetOption.Raise, 300);
        var tipper = Humans[0];
        var joiner = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn));
        World.RunFor(0.2);
        joiner.OpenTable();
        World.RunFor(0.5);
        Assert.False(joiner.Game!.Initialized);

        // The tipper writes his seat after the tip, so the stack that the joiner works out from the room has had it.
        tipper.Do(game => Assert.True(game.Tip()));
        World.RunUntil(() => joiner.Game is { Initialized: true }, within: 3);

        Assert.Equal(Describe(tipper), Describe(joiner));
        Humans.Add(joiner);
        CallDown();
        AssertAgreement();
        Assert.Equal(Describe(tipper), Describe(joiner));

        HandRecord.Player Describe(Human client) =>
            Array.Find(HandRecord.Of(client.Game!, replayed: false).Players, player => player.Id == tipper.Id)! with { Cards = [] };
    }

    /// <summary>
    /// The tipper leaves at his turn, just after his tip, and is still away when the other comes back to the hand: the room's
    /// count of his seat has had the tip, which the master took while the other was away.
    /// </summary>
    /// <summary>
    /// A tip that the tipper's game takes on its return, as one sent between hands, reaches the joiner before a snapshot that the
    /// tipper publishes without it, and the joiner loads the hand from that snapshot before the tipper's count with the tip.
    /// </summary>
    [Fact]
    public void A_late_joiner_keeps_a_tip_that_came_before_the_tippers_count_of_his_seat()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var tipper = Next;
        var joiner = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn));
        World.RunFor(0.2);
        joiner.OpenTable();
        World.RunFor(0.5);
        Assert.False(joiner.Game!.Initialized);

        var seat = tipper.Game!.LocalPlayer!.RoomSeat;
        tipper.Client.Run(() => RoomClient.Current.Call(TableCalls.Tip, CallTarget.All, "en", seat));
        tipper.Do(game => game.SaveSnapshot());
        tipper.Client.Network.Delay = 2;
        World.RunUntil(() => joiner.Game is { Initialized: true }, within: 3);
        tipper.Client.Network.Delay = 0.02;
        Assert.Equal(BuyIn, joiner.Game!.GameRoom.GetPlayerCashForSeat(seat));
        World.RunUntil(() => tipper.Game.LocalPlayer.cash < BuyIn, within: 3);
        Assert.Equal(tipper.Game.LocalPlayer.cash, joiner.Game.GetPlayer(tipper.Id)!.cash);

        // A raise of his stack before the tip is all-in now.
        Humans.Add(joiner);
        tipper.Bet(BetOption.Raise, BuyIn);
        CallDown();
        AssertAgreement();
    }

    [Fact]
    public void A_player_back_in_a_hand_counts_a_tip_that_the_master_took_while_he_was_away()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var master = Humans[0];
        while (Next == master)
        {
            master.Bet(BetOption.Call);
            World.Step();
        }

        var tipper = Next;
        var returner = Humans.Single(human => human != master && human != tipper);
        returner.Reconnect(meanwhile: () =>
        {
            tipper.Do(game => Assert.True(game.Tip()));
            World.RunFor(0.5);
            tipper.Client.Run(() => RoomClient.Current.Disconnect());
            World.RunUntil(() => tipper.Game is null);
        });

        Assert.True(returner.Game!.IsHandOpen);
        Assert.Equal(master.Game!.GetPlayer(tipper.Id)!.cash, returner.Game.GetPlayer(tipper.Id)!.cash);
        Humans.Remove(tipper);
        World.RunUntil(() => !master.Game.IsHandOpen && !returner.Game.IsHandOpen, within: 30);
        AssertAgreement();
    }

    /// <summary>
    /// The master leaves the hand, and the other, master now, tips and raises and his game dies before anyone else hears of
    /// either. The room's count of his seat has both, the published log only the raise: the returner, whose own record of the
    /// hand stops before them, goes with the count.
    /// </summary>
    [Fact]
    public void A_player_back_at_a_hand_counts_a_tip_that_the_new_master_took_and_wrote_before_his_game_died()
    {
        Deal(BuyIn, BuyIn);
        var returner = Humans[0];
        var tipper = Humans[1];
        while (Next != tipper)
        {
            returner.Bet(BetOption.Call);
            World.Step();
        }

        long stack = 0;
        returner.Reconnect(meanwhile: () =>
        {
            World.RunUntil(() => tipper.Client.Run(() => RoomClient.Current.IsMaster), within: 5);
            tipper.Do(game => Assert.True(game.Tip()));
            World.RunFor(0.5);
            tipper.Bet(BetOption.Raise, 300);
            World.RunFor(0.5);
            stack = tipper.Game!.LocalPlayer!.cash;
            tipper.Client.Kill();
        });

        Assert.True(returner.Game!.IsHandOpen);
        Assert.Equal(stack, returner.Game.GetPlayer(tipper.Id)!.cash);
    }

    [Fact]
    public void A_player_whose_game_dies_as_he_bets_makes_the_same_bet_when_he_is_back_at_that_turn()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var master = LetTheMasterCall();

        var (player, index) = (Next, Next.Round.nextBetIndex);
        var others = Humans.FindAll(human => human != player);
        others.ForEach(human => human.Client.Network.Delay = 6);
        player.Bet(BetOption.Raise, 300);
        World.RunFor(0.1);

        // The others have yet to hear the raise, so the room still waits for it when he is back.
        var back = player.ComeBackAfterCrash();
        Humans[Humans.IndexOf(player)] = back;
        World.RunUntil(() => back.IsAwaited || back.Round.nextBetIndex > index, within: 5);
        if (back.IsAwaited)
        {
            back.Bet(BetOption.Fold);
        }

        others.ForEach(human => human.Client.Network.Delay = 0.02);
        RunUntilAll(game => game.CurrentRound.nextBetIndex > index);
        Assert.All(Humans, human => Assert.Equal(BetOption.Raise, human.Round.bets[index].chosenOption));
        CallDown();
        AssertAgreement();
    }

    /// <summary>
    /// His game writes his seat with his call, and the third logs it, but the master's game dies before it hears it: the room's
    /// count of the seat is ahead of the master's published log, which is still the master's when he comes back.
    /// </summary>
    [Fact]
    public void A_player_whose_game_dies_after_a_bet_that_a_dead_master_never_heard_starts_the_hand_with_the_stack_that_the_others_know()
    {
        // A fast table, whose turn runs out before a silent link is dropped.
        const string table = "9";
        Humans.AddRange(Enumerable.Range(0, 3).Select(_ => new Human(World.AddPlayer().TakeSeat(table, BuyIn))));
        Humans.ForEach(human => human.OpenTable());
        var master = Humans[0];
        for (var call = 0; call < 3; call++)
        {
            Act(BetOption.Call);
        }

        // He opens the flop, the master folds and the third raises, so his call ends the flop and he opens the turn.
        var player = Act(BetOption.Call);
        var third = Humans.Single(human => human != master && human != player);
        Act(Next == master ? BetOption.Fold : BetOption.Raise, 300);
        Act(Next == master ? BetOption.Fold : BetOption.Raise, 300);
        Assert.Equal(player, Next);
        var index = player.Round.nextBetIndex;
        master.Client.Network.Stall(8);
        player.Bet(BetOption.Call);
        World.RunUntil(() => third.Round.nextBetIndex > index, within: 2);
        var started = third.Round.GetPlayer(player.Id)!.startingCash;

        // The master dies before the call reaches him, and the player is back late in his turn, while the room still shows it
        // and has yet to drop the master's link.
        var back = player.ComeBackAfterCrash(whileDead: () =>
        {
            World.RunFor(0.5);
            master.Client.Kill();
            World.RunFor(2);
        }, table: table);
        World.RunFor(0.1);

        Assert.Equal(started, back.Round.GetPlayer(player.Id)!.startingCash);
        Assert.Equal(third.Game!.GetPlayer(player.Id)!.cash, back.Game!.LocalPlayer!.cash);

        Human Act(BetOption option, long raise = 0)
        {
            var actor = Next;
            var next = actor.Round.nextBetIndex + 1;
            actor.Bet(option, raise);
            RunUntilAll(game => game.CurrentRound.nextBetIndex >= next);
            return actor;
        }
    }

    [Fact]
    public void A_player_whose_bet_only_a_dead_master_missed_makes_it_again_when_he_comes_back_as_the_master_after_his_time()
    {
        // A fast table, whose turn runs out before a silent link is dropped.
        const string table = "9";
        Humans.AddRange([new Human(World.AddPlayer().TakeSeat(table, BuyIn)), new Human(World.AddPlayer().TakeSeat(table, BuyIn))]);
        Humans.ForEach(human => human.OpenTable());
        var (master, player) = (LetTheMasterCall(), Humans[1]);

        var index = player.Round.nextBetIndex;
        master.Client.Network.Cut();
        player.Bet(BetOption.Raise, 300);
        var sent = player.Round.bets[index];

        // Nobody alive has heard the bet but him. He leaves just before the turn's time is up, and is back after it, as the
        // master, in a room that still waits for that turn.
        World.RunFor(player.Game!.BetTimeMax - 1);
        player.Reconnect(table: table);
        World.RunUntil(() => player.Client.Run(() => RoomClient.Current.IsMaster) && player.Round.nextBetIndex > index, within: 30);

        Assert.Equal((sent.playerId, sent.chosenOption, sent.amount), (player.Round.bets[index].playerId,
            player.Round.bets[index].chosenOption, player.Round.bets[index].amount));
    }

    [Fact]
    public void A_player_whose_bet_nobody_heard_goes_with_the_fold_that_another_logged_when_he_comes_back_as_the_master()
    {
        const string table = "9";
        Humans.AddRange(Enumerable.Range(0, 3).Select(_ => new Human(World.AddPlayer().TakeSeat(table, BuyIn))));
        Humans.ForEach(human => human.OpenTable());
        var (master, player, other) = (Humans[0], Humans[1], Humans[2]);
        CallUntilTurnOf(player);

        var index = player.Round.nextBetIndex;
        master.Client.Network.Cut();
        player.Client.Network.Cut();
        player.Bet(BetOption.Raise, 300);

        // The third folds him by his clock and publishes that, but the master's link is dead too, so the room still waits for
        // the turn. The third leaves once the player is back, and the player becomes the master after his time.
        World.RunUntil(() => other.Round.nextBetIndex > index, within: 10);
        var folded = other.Round.bets[index];
        World.RunFor(0.5);
        player.Reconnect(table: table, whileListening: () => other.Client.Run(() => RoomClient.Current.Disconnect()));
        World.RunUntil(() => player.Client.Run(() => RoomClient.Current.IsMaster), within: 30);
        World.RunUntil(() => player.Round.nextBetIndex > index, within: 30);

        Assert.Equal(BetOption.Fold, folded.chosenOption);
        Assert.Equal(folded, player.Round.bets[index]);
    }

    [Fact]
    public void A_player_whose_game_dies_after_a_bet_that_only_a_dead_master_missed_comes_back_to_his_stack_after_it()
    {
        // A fast table, whose turn runs out soon after a silent link is dropped.
        const string table = "9";
        Humans.AddRange([.. Enumerable.Range(0, 3).Select(_ => new Human(World.AddPlayer().TakeSeat(table, BuyIn)))]);
        Humans.ForEach(human => human.OpenTable());
        var master = LetTheMasterCall();

        // The room goes on showing his turn, which only the others who are alive have seen him take.
        var player = Next;
        var index = player.Round.nextBetIndex;
        master.Client.Network.Cut();
        player.Bet(BetOption.Raise, 300);
        var stack = player.Game!.LocalPlayer!.cash;
        World.RunFor(0.1);
        var back = player.ComeBackAfterCrash(table);
        var other = Humans.Find(human => human != master && human != player)!;

        Assert.True(back.Round.bets.Count > index);
        Assert.Equal(stack, back.Game!.LocalPlayer!.cash);
        Assert.Equal(stack, other.Game!.GetPlayer(player.Id)!.cash);
    }

    [Fact]
    public void A_player_who_leaves_as_he_is_dealt_in_is_dealt_in_on_every_client()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        CallDown();
        var (master, leaver) = (Humans[0], Humans[2]);
        master.Client.Network.Delay = 0.4;

        World.RunUntil(() => master.Client.Run(() => master.Game!.TimeUntilNextRound) < 0.1);
        leaver.Do(game => game.LeaveGame());
        Humans.Remove(leaver);
        RunUntilAll(game => game.CurrentRound.roundIndex == 2);

        Assert.All(Humans, human => Assert.NotNull(human.Round.GetPlayer(leaver.Id)));
        CallDown();
        AssertAgreement();
        Assert.All(Humans, human => Assert.Equal(0, human.Game!.SyncFailureCount));
    }

    [Fact]
    public void A_player_whose_seat_is_purged_after_his_return_claims_it_again()
    {
        Deal(BuyIn, BuyIn);
        var seat = Humans[1].Client.Seat();

        Humans[0].Do(game =>
        {
            game.GameRoom.ClearPlayerIdForSeat(seat);
            game.GameRoom.ApplyChanges();
        });
        World.RunFor(0.5);

        Assert.Equal(seat, Humans[1].Client.Seat());
        CallDown();
        AssertAgreement();
    }

    [Fact]
    public void A_late_joiner_charges_the_blind_of_a_player_whose_game_died_as_he_sat_down_and_never_wrote_it()
    {
        var master = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn));
        var dead = new Human(World.AddPlayer().TakeSeat(TableId, 6000));
        Humans.AddRange([master, dead]);
        Humans.ForEach(human => human.OpenTable());
        World.RunUntil(
            () => master.Client.Run(() => master.Game is { } game && game.IsPlayerLoaded(game.GameRoom.GetPlayer(dead.Id))),
            within: 10);
        Assert.Equal(0, dead.Round.roundIndex);
        dead.Client.Kill();
        Humans.Remove(dead);

        // His link lingers, so the master deals him in and charges him the big blind, which only he would have written.
        Next.Bet(BetOption.Call);
        World.Step();
        Assert.Equal(dead.Id, master.Game!.WaitingForBettingPlayerId);
        var joiner = JoinLate(meanwhile: () => { });

        Assert.Equal(master.Round.bets, joiner.Round.bets);
        Assert.Equal([BuyIn - 100, 6000 - 100], new[] { master, dead }.Select(human => joiner.Game!.GetPlayer(human.Id)!.cash));
        Humans.Add(joiner);
        World.RunUntil(() => Humans.TrueForAll(human => human.Round.phase >= RoundPhase.WillEnd), within: 30);
        AssertAgreement();
    }

    /// <summary>
    /// The third human's game dies before the master raises, and the master leaves after it: the room hands the table to the
    /// dead link, whose snapshot is from before it became the master's and lacks the raise that the room's count of the seat has
    /// paid. Only the room's snapshot is sure to be a master's, and it tells the raiser's stack to a player who comes back.
    /// </summary>
    [Fact]
    public void A_returning_player_takes_the_masters_snapshot_from_the_room_and_not_from_a_dead_link_that_became_the_master_since()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, dead, away) = (Humans[0], Humans[1], Humans[2]);
        while (Next != master)
        {
            var index = Next.Round.nextBetIndex;
            Next.Bet(BetOption.Call);
            RunUntilAll(game => game.CurrentRound.nextBetIndex > index);
        }

        var room = master.Game!.GameRoom.Name;
        away.Do(game => game.LeaveGame());
        dead.Client.Kill();
        master.Bet(BetOption.Raise, 300);
        World.RunFor(0.2);
        var started = master.Round.GetPlayer(master.Id)!.startingCash;
        master.Do(game => game.LeaveGame());
        World.RunFor(0.2);

        Assert.Equal(Search.Seated, away.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        away.OpenTable();
        World.RunUntil(() => away.Game is { Initialized: true } && away.Round.GetPlayer(master.Id) is not null, within: 20);

        var part = away.Round.GetPlayer(master.Id)!;
        Assert.Equal((started, started - part.BetValue), (part.startingCash, away.Game!.GetPlayer(master.Id)!.cash));
    }

    /// <summary>
    /// His first hand at the table: his game writes his seat with his raise and dies, and the joiner works the stacks out before
    /// anything that the game which took the seat back has published reaches him.
    /// </summary>
    [Fact]
    public void A_late_joiner_charges_a_newcomer_once_for_a_bet_that_his_game_wrote_before_it_died_and_came_back()
    {
        Deal(BuyIn, 6000);
        var master = LetTheMasterCall();
        var player = Next;
        player.Bet(BetOption.Raise, 300);
        RunUntilAll(game => game.CurrentRound.bets.Exists(bet => bet.playerId == player.Id && bet.amount > 100));
        var stack = master.Game!.GetPlayer(player.Id)!.cash;
        Assert.Equal(6000 - 400, stack);

        var back = player.ComeBackAfterCrash();
        var joiner = JoinLate(meanwhile: () => back.Do(game =>
        {
            game.LocalRoomPlayer.ActiveGameState = "";
            game.LocalRoomPlayer.ApplyChanges();
        }));

        Assert.Equal(master.Round.bets, joiner.Round.bets);
        Assert.Equal(stack, joiner.Game!.GetPlayer(player.Id)!.cash);
        Humans[Humans.IndexOf(player)] = back;
        Humans.Add(joiner);
        CallDown();
        AssertAgreement();
    }

    /// <summary>
    /// A player raises and his game dies: his seat's count with the raise reaches the room, the snapshot with it does not, and
    /// his dead link holds his place for a while. A newcomer who sits down meanwhile finds that snapshot beside the count, and
    /// must not charge the raise a second time: he waits for a word from that player, or for his leaving.
    /// </summary>
    [Fact]
    public void A_late_joiner_counts_a_raise_that_reached_the_seat_but_not_the_snapshot_of_a_player_whose_game_died()
    {
        Deal(BuyIn, BuyIn);
        var master = LetTheMasterCall();
        var player = Next;
        var before = player.Client.Run(() =>
            (player.Game!.LocalRoomPlayer.ActiveGameState, player.Game.LocalRoomPlayer.ActiveGameStateChecksum));
        player.Bet(BetOption.Raise, 300);
        RunUntilAll(game => game.CurrentRound.bets.Exists(bet => bet.playerId == player.Id && bet.amount > 100));
        World.RunFor(0.5);
        var stack = master.Game!.GetPlayer(player.Id)!.cash;
        Assert.Equal(BuyIn - 400, stack);
        Assert.Equal(stack, master.Client.RoomView().GetPlayerCashForSeat(player.Client.Seat()));

        player.Do(game =>
        {
            (game.LocalRoomPlayer.ActiveGameState, game.LocalRoomPlayer.ActiveGameStateChecksum) = before;
            game.LocalRoomPlayer.ApplyChanges();
        });
        World.RunFor(0.5);
        player.Client.Kill();

        var joiner = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn));
        World.RunFor(0.2);
        joiner.OpenTable();
        World.RunUntil(() => joiner.Game is { Initialized: true }, within: 20);

        Assert.Equal(master.Round.bets, joiner.Round.bets);
        Assert.Equal(stack, joiner.Game!.GetPlayer(player.Id)!.cash);
        Humans.Remove(player);
        Humans.Add(joiner);
        CallDown();
        AssertAgreement();
    }

    /// <summary>Waits for the popup with that body on the client, and presses one of its buttons.</summary>
    private void Answer(Client client, string bodyId, int button = 0)
    {
        var body = client.Run(() => LocalizationManager.GetText(bodyId));
        World.RunUntil(() => client.Run(() => PopupManager.Instance.Top is { WillClose: false } top && top.bodyDisplay.text == body),
            within: 30);
        client.Run(() => PopupManager.Instance.Top!.ButtonAction(button));
    }

    /// <summary>
    /// At a full table his game dies in a hand that goes on without him, and the master purges his seat. While the hand runs, the
    /// room's count of that seat is his stack in it, so the master's next computer player waits: he comes back to his own seat.
    /// </summary>
    [Fact]
    public void A_player_whose_game_dies_in_a_hand_finds_his_seat_free_of_computer_players_until_the_hand_is_over()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, dead) = (Humans[0], Humans[1]);
        master.Do(_ => GameData.Instance.aiSpawnTable.cases = []);
        while (master.Client.RoomView() is var room && room.GetPlayerCount() < room.MaxPlayers)
        {
            master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
            World.RunFor(0.3);
        }

        CallDown();
        RunUntilAll(game => game.CurrentRound.roundIndex == 2 && game.IsHandOpen);
        var seat = dead.Client.Seat();
        Assert.Equal(master.Client.RoomView().MaxPlayers, master.Round.participatingPlayers.Count);

        var back = dead.ComeBackAfterCrash(whileDead: () =>
        {
            World.RunUntil(() => string.IsNullOrEmpty(master.Client.RoomView().GetPlayerIdForSeat(seat)), within: 30);
            Assert.True(master.Game!.IsHandOpen);
            master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
            World.RunFor(0.5);
        });

        Assert.Equal(seat, back.Client.Seat());
        Humans[1] = back;
        CallDown();
        AssertAgreement();
    }

    /// <summary>
    /// The master's link dies as a computer player's turn comes, so the room's count of its seat never pays the raise that the
    /// others play for it. Another player publishes that raise and his link dies before the room hands him the table: his
    /// snapshot goes further than the room's, and was never a master's. A player who sat down after the deal and comes back after
    /// a crash, knowing nothing of the hand, counts the computer player from the room's snapshot, the one that goes with its seat.
    /// </summary>
    [Fact]
    public void A_returning_player_counts_a_computer_player_by_the_rooms_snapshot_and_not_by_a_later_one_that_no_master_wrote()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var (master, dead, other) = (Humans[0], Humans[1], Humans[2]);
        master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
        CallDown();
        RunUntilAll(game => game.CurrentRound.roundIndex == 2 && game.IsHandOpen);
        var computer = master.Game!.players.Single(player => player.isAi);
        var away = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn));
        away.OpenTable();
        World.RunUntil(() => away.Game is { Initialized: true } && away.Round.roundIndex == 2, within: 20);

        // It raises after the river.
        while (master.Round.phase != RoundPhase.PostRiverBet || master.Round.GetNextPlayerToAct()?.id != computer.id)
        {
            Humans.Find(human => human.IsAwaited)?.Bet(BetOption.Call);
            World.Step();
        }

        var (room, turn) = (master.Game!.GameRoom.Name, master.Round.nextBetIndex);
        var started = master.Round.GetPlayer(computer.id)!.startingCash;
        World.RunUntil(() => dead.Game!.GameRoom is { ExpectedBetIndex: var expected, BettingPlayerId: var id }
            && expected == turn && id == computer.id, within: 5);
        other.Do(game => game.LeaveGame());
        away.Client.Kill();
        master.Client.Network.Cut();
        var cutAt = World.Clock.Seconds;
        World.RunUntil(() => dead.Round.nextBetIndex > turn, within: 5);
        Assert.True(dead.Round.bets[turn].amount > 0);

        // The service drops the master's link once it has been silent long enough, and hands the room to the next one.
        World.RunFor(cutAt + (RoomProtocol.SilenceLimit * 0.95) - World.Clock.Seconds);
        dead.Client.Network.Cut();

        away.Client.Launch();
        away = new Human(away.Client.GetReadyToPlay());
        Assert.Equal(Search.Seated, away.Client.SearchCashTable(TableId, BuyIn, room, returning: true).Outcome());
        World.RunUntil(() => away.Client.Run(() => RoomClient.Current.Master?.UserId) == dead.Id, within: 5);
        away.OpenTable();
        World.RunUntil(() => away.Game is { Initialized: true } && away.Round.roundIndex == 2
            && away.Round.GetPlayer(computer.id) is not null && away.Round.nextBetIndex > turn, within: 60);

        Assert.Equal(started, away.Round.GetPlayer(computer.id)!.startingCash);
    }

    /// <summary>
    /// The master's link is slow and then stalls, so that he has yet to deal the first hand when a newcomer's table stands up,
    /// while the other player has dealt it and written the blind into his seat. The newcomer missed the announcement and deals
    /// the hand when the master announces it again, after that count has reached him.
    /// </summary>
    [Fact]
    public void A_newcomer_who_hears_only_a_repeated_announcement_deals_the_stacks_from_before_the_blinds()
    {
        var master = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn));
        var other = new Human(World.AddPlayer().TakeSeat(TableId, 6000));
        Humans.AddRange([master, other]);
        (master.Client.Network.Delay, other.Client.Network.Delay) = (0.3, 1);
        Humans.ForEach(human => human.OpenTable());
        World.RunUntil(() => Announcement(master) is not null, within: 30);
        World.RunFor(0.35);
        master.Client.Network.Stall(3);

        var joiner = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn));
        joiner.OpenTable();
        World.RunUntil(() => joiner.Game is { Initialized: true }, within: 3);
        Assert.Equal(0, joiner.Round.roundIndex);
        var seat = other.Client.Seat();
        World.RunUntil(() => joiner.Client.Run(() => joiner.Game!.GameRoom.GetPlayerCashForSeat(seat)) < 6000, within: 3);

        master.Send(TableCalls.SetNextRoundParams, Announcement(master));
        World.RunUntil(() => joiner.Round.roundIndex == 1, within: 10);
        Humans.Add(joiner);
        RunUntilAll(game => game.CurrentRound.roundIndex == 1 && game.WaitingForBettingPlayerId is not null);
        Assert.Equal(other.Game!.LocalPlayer!.cash, joiner.Game!.GetPlayer(other.Id)!.cash);
        CallDown();
        AssertAgreement();

        static string? Announcement(Human human) => human.Client.Log.Lines
            .Select(line => line.Split("Trying to set next round params: ", 2))
            .LastOrDefault(parts => parts.Length == 2)?[1];
    }

    /// <summary>
    /// The master's game dies with the other's turn open, and the other raises: only his own game hears it, writes his seat with
    /// it and publishes it, and then he leaves the table, which takes what he published along. The master is back first, finds
    /// only the room's count, which has the raise, and folds him by the turn's clock. The crash took the master's count of the
    /// hand with it, but not the stacks that it stored as it dealt the hand, nor as it took a tip of his in it after the deal.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_whose_raise_only_a_crashed_master_missed_keeps_its_chips_when_that_master_folds_him(bool hasTipped)
    {
        Deal(BuyIn, BuyIn);
        var master = LetTheMasterCall();
        var player = Next;
        if (hasTipped)
        {
            Assert.True(player.Client.Run(() => player.Game!.Tip()));
            World.RunFor(0.5);
        }

        var seat = player.Client.Seat();
        var stack = player.Game!.LocalPlayer!.cash;
        var raised = stack;

        var back = master.ComeBackAfterCrash(whileDead: () =>
        {
            player.Bet(BetOption.Raise, 300);
            World.RunFor(0.2);
            raised = player.Client.RoomView().GetPlayerCashForSeat(seat);

            // A newcomer whose game dies before his table opens keeps the room.
            World.AddPlayer().TakeSeat(TableId, BuyIn).Kill();
            player.Do(game => game.LeaveGame());
            World.RunFor(0.5);
        });
        World.RunUntil(() => !back.Game!.IsHandOpen, within: 30);
        World.RunFor(0.5);

        Assert.True(raised < stack);
        Assert.Equal(stack, back.Client.RoomView().GetPlayerCashForSeat(seat));
    }

    /// <param name="meanwhile">Runs after the master has answered the newcomer's arrival with a fresh snapshot.</param>
    private Human JoinLate(Action meanwhile)
    {
        var joiner = new Human(World.AddPlayer().TakeSeat(TableId, BuyIn));
        World.RunFor(0.2);
        meanwhile();
        joiner.OpenTable();
        World.RunUntil(() => joiner.Game is { Initialized: true }, within: 3);
        return joiner;
    }
}
