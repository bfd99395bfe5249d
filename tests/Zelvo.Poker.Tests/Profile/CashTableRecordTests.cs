/*
 * Checks how PlayTableController chooses a cash table, admits a player to it and keeps the result
 * of a sitting. StartRoom writes the room record and TempRoomResult a provisional result, both of
 * which outlive a crash. RoomResult then turns the provisional result into the last one and clears
 * the record.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Profile;

public sealed class CashTableRecordTests : IDisposable
{
    private readonly World world = new();

    private static TableStats MidTable => TableStats.GetTableStatsFromString("mid/3000")!;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(10_000, "mid")]
    [InlineData(20_000, "high")]
    [InlineData(3000, "mid")]
    [InlineData(300, "low")]
    [InlineData(1_000_000, "high")]
    [InlineData(199, null)]
    public void Play_now_picks_a_normal_speed_table_by_the_players_chips(long chips, string? table)
    {
        world.AddProfile();
        // ChangeSoft takes a difference, so subtracting the present balance sets it to exactly
        // chips.
        PlayerData.ChangeSoft(chips - PlayerData.Soft);

        Assert.Equal(table, PlayTableController.RecommendedTable()?.name);
    }

    [Fact]
    public void Table_needs_the_buy_in_and_not_a_chip_more()
    {
        var client = world.AddSmallPlayer();
        var complaints = 0;
        PlayerNotices.Current.NotEnoughChips += () => complaints++;
        PlayerData.ChangeSoft(2999 - PlayerData.Soft);
        Assert.False(PlayTableController.StartTable(MidTable, null, null));

        // One chip raises 2999 to the 3000 required.
        PlayerData.ChangeSoft(1);
        var search = client.Search((found, failed) => Assert.True(PlayTableController.StartTable(MidTable, found, failed)));

        Assert.Equal((Search.Seated, 1), (search.Outcome(), complaints));
        // One complaint, from the refused try. Being seated with 3000 does not yet lower the
        // balance.
        Assert.Equal((3000, 3000), (client.RoomView().GetPlayerCashForSeat(0), PlayerData.GetSoftLong()));
    }

    [Fact]
    public void Interrupted_game_stays_on_record_over_a_restart_until_it_is_given_up()
    {
        var client = world.AddProfile();
        PlayTableController.StartRoom(MidTable, new() { roomId = "room" });
        PlayTableController.TempRoomResult(MidTable, -500);
        client.Crash();
        Assert.Equal(("room", "Holdem", "mid/3000"), (PlayerData.RoomId, PlayerData.RoomType, PlayerData.RoomData));
        // After the crash there is no last table, only the provisional one, but the game already
        // counts as played.
        Assert.Equal((null, 1), (PlayTableController.lastTableStats, MidTable.table!.playAmount));

        PlayTableController.RoomResult();

        // The -500 saved before the crash becomes the final result.
        Assert.Equal((3000, -500), (PlayTableController.lastTableStats!.buyIn, PlayTableController.lastWinningChips));
        Assert.Equal(("", null), (PlayerData.RoomId, PlayTableController.TempLastTableStats));
    }
}
