/*
 * Puts a host and a guest at one table and breaks the guest's game off, either by killing the
 * guest or by restarting the room server. The constructor brings both to the point where the guest
 * has chips in an open hand, which the tests rely on. They then answer the offer to go back to the
 * table and check the guest's seat or chips.
 */
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Shell;

/// <summary>Two whole games at one cash table, in mid-hand.</summary>
public sealed class InterruptedGameTests : IDisposable
{
    private const string Yes = "tutorial_popup_button1";
    private const string No = "tutorial_popup_button2";
    private const string Ok = "popup_button1";

    private readonly World world = new();
    private readonly Client host;
    private readonly Client guest;

    public InterruptedGameTests()
    {
        (host, guest) = (world.AddClient(), world.AddClient());
        host.SitAtCashTable();
        guest.SitAtCashTable();
        world.RunUntil(() => BetsOf(guest) > 0 && guest.Table.IsHandOpen, within: 120);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Computer_players_who_join_meanwhile_leave_a_crashed_player_his_seat()
    {
        var (seat, computers) = (guest.Seat(), host.RoomView().SpawnedAICount);
        guest.Kill();
        // The seat has to be empty before the computer players are added, or they would not be
        // tempted to take it. The higher count at the end proves that one did join.
        world.RunUntil(() => host.RoomView().GetPlayerIdForSeat(seat) == "", within: 20);
        host.Run(() => host.Table.FillRoomWithAIPlayers(host.Table.GameRoom, 1, "r"));

        guest.Launch();
        guest.WaitForMenu().Ui.Click(Yes);

        Assert.Equal(seat, guest.WaitForTable().Seat());
        Assert.True(host.RoomView().SpawnedAICount > computers);
    }

    [Theory]
    [InlineData(Yes, true, true)]
    [InlineData(Yes, false, true)]
    [InlineData(No, true, false)]
    public void Bets_in_a_hand_that_died_with_the_server_go_back_to_whoever_wanted_to_play_on(string answer, bool isBack, bool refunded)
    {
        // Without Connections = 0 the server comes back at once; with it the server lets nobody
        // in, so the way back has to fail.
        world.Rooms.Restart(isBack ? null : new() { Connections = 0 });
        var (bets, chips) = (0L, 0L);
        // Bets and chips are noted as the table is being left, since the hand cannot be asked for
        // them later.
        guest.Table.WillLeaveGameEvent += _ => (bets, chips) = (BetsOf(guest), guest.Chips);
        guest.WaitForMenu().Ui.Click(Ok);

        guest.Ui.Click(answer);
        world.RunUntil(() => guest.Run(() => PlayerData.RoomId) == "", within: 30);

        Assert.True(bets > 0);
        Assert.Equal(refunded ? chips + bets : chips, guest.Chips);
        // Whatever the answer was, the guest must be able to sit down again once the server takes
        // players.
        world.Rooms.Restart();
        world.RunFor(15);
        guest.CloseGreetings().SitAtCashTable();
    }

    private static long BetsOf(Client client) => client.Table.CurrentRound.GetPlayer(client.UserId())?.BetValue ?? 0;
}
