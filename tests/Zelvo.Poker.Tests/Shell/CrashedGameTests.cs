using Zelvo.Online.Rooms;
using Zelvo.Poker.AI;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Shell;

/// <summary>A game that dies in mid-hand, as a crash or a closed window ends it, and its next start on the same device.</summary>
public sealed class CrashedGameTests : IDisposable
{
    private const string Yes = "tutorial_popup_button1";
    private const string No = "tutorial_popup_button2";

    private readonly World world = new();

    private static string ClosedTable => LocalizationManager.GetText("normal_inactive_reconnect");

    public void Dispose() => world.Dispose();

    /// <param name="hostsServices">The game ran the services itself, so its table died with it.</param>
    /// <param name="refunded">The bets of the hand that died come back to the profile.</param>
    [Theory]
    [InlineData(Yes, true, true)]
    [InlineData(No, true, true)]
    [InlineData(Yes, false, true)]
    [InlineData(No, false, false)]
    public void Bets_in_a_hand_that_died_with_the_game_come_back_unless_the_player_gave_it_up_on_a_server_that_may_go_on(
        string answer, bool hostsServices, bool refunded)
    {
        var player = SitDown(hostsServices);
        var (bets, chips) = (BetsOf(player), player.Chips);

        Crash(player);
        player.Ui.Click(answer);
        world.RunUntil(() => player.Run(() => PlayerData.RoomId) == "", within: 30);

        Assert.True(bets > 0);
        Assert.Equal(refunded ? chips + bets : chips, player.Chips);
        Assert.Equal(answer == Yes, player.Run(() => player.Ui.TopPopup?.bodyDisplay.text == ClosedTable));
    }

    [Fact]
    public void A_crash_on_the_way_back_gives_the_bets_back_once()
    {
        var player = SitDown(hostsServices: true);
        var (bets, chips) = (BetsOf(player), player.Chips);
        Crash(player);
        player.Ui.Click(Yes);
        player.Kill();

        player.Launch();
        player.WaitForMenu().Ui.Click(Yes);
        world.RunUntil(() => player.Run(() => PlayerData.RoomId) == "", within: 30);
        player.Kill();
        player.Launch();
        player.WaitForMenu();

        Assert.Equal(chips + bets, player.Chips);
    }

    [Fact]
    public void A_hand_that_has_paid_out_before_the_crash_is_not_given_back()
    {
        var player = SitDown(hostsServices: true);
        var hand = player.Table.CurrentRound;
        world.RunUntil(() => !player.Table.IsHandOpen && player.Table.CurrentRound == hand, within: 120);
        var chips = player.Chips;

        Crash(player);
        player.Ui.Click(Yes);
        world.RunUntil(() => player.Run(() => PlayerData.RoomId) == "", within: 30);

        Assert.Equal(chips, player.Chips);
    }

    [Fact]
    public void Bets_stay_in_a_hand_that_plays_on_when_the_player_gets_into_its_room_but_not_back_onto_his_seat()
    {
        world.AddClient(client => client.UseSettings(new GameSettings { HostsServices = false })).SitAtCashTable();
        var player = SitDown(hostsServices: false);
        var (bets, chips) = (BetsOf(player), player.Chips);

        player.Kill();
        player.Launch();
        player.WaitForMenu().Ui.Click(Yes);
        world.RunUntil(() => player.Run(() => RoomClient.Current.InRoom), within: 30);

        // His claim of the seat comes through only once he has given it up.
        player.Network.Stall(8);
        world.RunUntil(() => player.Run(() => PlayerData.RoomId) == "", within: 30);

        Assert.True(bets > 0);
        Assert.Equal((chips, 1), (player.Chips, world.Rooms.Service.RoomCount));
        Assert.True(player.Run(() => player.Ui.TopPopup?.bodyDisplay.text == ClosedTable));
    }

    [Fact]
    public void Bets_stay_in_a_hand_that_the_others_played_to_its_end_before_they_left_and_its_room_went()
    {
        var other = world.AddClient(client => client.UseSettings(new GameSettings { HostsServices = false })).SitAtCashTable();
        var player = SitDown(hostsServices: false);
        var (bets, chips, hand) = (BetsOf(player), player.Chips, player.Table.CurrentRound.roundIndex);

        player.Kill();
        world.RunUntil(() => other.Table.CurrentRound.roundIndex > hand, within: 120);
        other.Quit();
        ComeBackOnceTheRoomHasGone(player);

        Assert.True(bets > 0);
        Assert.Equal(chips, player.Chips);
        Assert.True(player.Run(() => player.Ui.TopPopup?.bodyDisplay.text == ClosedTable));
    }

    [Fact]
    public void Bets_come_back_from_a_hand_whose_deal_died_with_its_master_once_its_room_has_gone()
    {
        // Heads-up, so that each hand has the player's blind.
        var master = world.AddClient(client => client.UseSettings(new GameSettings { HostsServices = false }));
        master.Run(() => AIGlobalState.AIEnabled = false);
        master.SitAtCashTable();
        var player = world.AddClient(client => client.UseSettings(new GameSettings { HostsServices = false })).SitAtCashTable();
        world.RunUntil(() => !player.Table.IsHandOpen && player.Table.HasNextRoundParams, within: 120);
        var hand = player.Table.CurrentRound.roundIndex + 1;

        // The master dies between announcing the hand and dealing it: the room still shows the end of the one before when the
        // player, its new master, opens the first turn of this one.
        master.Kill();
        world.RunUntil(() => player.Table.CurrentRound.roundIndex == hand && player.Table.GameRoom.ExpectedBetIndex >= 0
            && player.Run(() => RoomClient.Current.IsMaster), within: 60);

        // Time for the turn to reach the room's service, which keeps what the room last held once it has gone.
        world.RunFor(1);
        var (bets, chips) = (BetsOf(player), player.Chips);
        player.Kill();
        ComeBackOnceTheRoomHasGone(player);

        Assert.True(bets > 0);
        Assert.Equal(chips + bets, player.Chips);
    }

    private static long BetsOf(Client client) => client.Table.CurrentRound.GetPlayer(client.UserId())?.BetValue ?? 0;

    /// <summary>A player alone with computer players, who has put chips into the hand that runs.</summary>
    private Client SitDown(bool hostsServices)
    {
        var player = world.AddClient(client => client.UseSettings(new GameSettings { HostsServices = hostsServices }));
        player.SitAtCashTable();
        world.RunUntil(() => player.Table.IsHandOpen && BetsOf(player) > 0, within: 300);
        return player;
    }

    /// <summary>Starts the dead game again once its room has gone, and answers yes to the offer of its table.</summary>
    private void ComeBackOnceTheRoomHasGone(Client player)
    {
        world.RunUntil(() => world.Rooms.Service.RoomCount == 0, within: 30);
        player.Launch();
        player.WaitForMenu().Ui.Click(Yes);
        world.RunUntil(() => player.Run(() => PlayerData.RoomId) == "", within: 30);
    }

    /// <summary>Ends the game with its services, and starts it again as far as the offer of its table.</summary>
    private void Crash(Client player)
    {
        player.Kill();
        world.Rooms.Restart();
        player.Launch();
        player.WaitForMenu();
    }
}
