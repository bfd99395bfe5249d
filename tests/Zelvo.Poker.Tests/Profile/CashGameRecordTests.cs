/*
 * Plays three hands at a table with the actual game running, to check that the room record exists
 * during the sitting and is cleared afterwards, and that the reported result matches the change in
 * the balance.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Profile;

public sealed class CashGameRecordTests
{
    [Fact]
    public void A_sitting_at_a_real_table_is_on_record_while_it_lasts_and_its_result_is_what_the_balance_gained()
    {
        using var world = new World(seed: 7);
        var table = world.AddPlayer().TakeSeat("1", 4000).RoomView();
        // Read before the table is loaded, so the final difference covers the whole sitting,
        // buy-in included.
        var (shell, chipsBefore) = (BareTableShell.Current, PlayerData.GetSoftLong());
        shell.LoadTable();

        world.RunUntil(() => CallWhenAsked(shell.Game) && PlayerData.HandsPlayed == 3);
        Assert.Equal((table.Name, "Holdem", "1/4000"), (PlayerData.RoomId, PlayerData.RoomType, PlayerData.RoomData));
        shell.Game!.LeaveGame();
        world.RunUntil(() => shell.Game is null);

        Assert.Equal(("", 1), (PlayerData.RoomId, GameData.Instance.FindTable("1")!.PlayAmount));
        Assert.Equal(3, PlayerData.TotalWin + PlayerData.TotalLose);
        // Rules out a sitting that ends even, where the comparison below would prove little.
        Assert.NotEqual(0, PlayTableController.lastWinningChips);
        Assert.Equal(PlayerData.GetSoftLong() - chipsBefore, PlayTableController.lastWinningChips);
    }

    /// <summary>
    /// Runs at each step as part of the wait condition; it calls when it is the local player's turn
    /// and returns false once there is no game.
    /// </summary>
    private static bool CallWhenAsked(Game? game)
    {
        if (game?.LocalPlayer is { } player && game.WaitingForBettingPlayerId == player.id)
        {
            game.AddBet(player.id, BetOption.Call, 0);
        }

        return game is not null;
    }
}
