/*
 * Guards the game's balancing tables and the single resource built from them. The first test ties
 * the shipped resource to its tables, the second damages one cell at a time and expects the build
 * to locate it, and the last two check rules of play in the loaded data: how fast computer players
 * join, and when they make room.
 */
using Zelvo.GoogleDriveAccess;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class ShippedTableTests : BareClientTest
{
    private static GameData Data => GameData.Instance;

    [Fact]
    public void The_resource_is_what_the_tables_give_and_loads_without_loss()
    {
        var build = TableBuild.Run(Client);

        Assert.True(build.Problems.Count == 0, string.Join('\n', build.Problems));
        Assert.True(build.Resource == Resources.LoadText(GameData.path), "GameData is stale: run the \"tables\" tool.");

        // Fills a second GameData straight from the tables and compares both as JSON, so a field
        // that the resource drops or alters shows up.
        var imported = new GameData();
        imported.Importers.ToList().ForEach(import => import());
        Assert.Equal(FieldJson.Write(imported), FieldJson.Write(Data));
    }

    [Theory]
    [InlineData("tables", 4, "stakes", "50 chips", "tables, line 4, column stakes")]
    [InlineData("tables", 3, "speed", "Fast", "tables, line 3, column speed")]
    [InlineData("tables", 3, "buyin_min", "3000", "tables, column buyin_min: no row for one free collection")]
    [InlineData("tables", 2, "stakes", "blind", "tables, line 3, column stakes: the header lacks it")]
    [InlineData("tables", 5, "stakes", "500\n", "tables: Line 5 ")]
    [InlineData("tournaments_normal", 5, "table_id", "1", "tournaments_normal, line 5, column table_id")]
    [InlineData("tournaments_daily", 21, "tournament_id", "#EOF", "tournaments_daily, column week_day: no row for \"sunday\"")]
    [InlineData("special_offer", 4, "iap_id", "gone", "special_offer, line 4, column iap_id")]
    [InlineData("shop", 4, "name", "chips_1_vip1", "shop, line 4, column name")]
    [InlineData("ai", 4, "raise_table_id", "gone", "ai, line 4, column raise_table_id")]
    [InlineData("preflop_table_new", 3, "late_position_bluff_table", "gone", "preflop_table_new, line 3, column late_position_bluff")]
    [InlineData("preflop_table_new", 3, "id", "#IGNORE", "preflop_table_new, line 4, column actions_before")]
    [InlineData("raise_table", 4, "rng", "101", "raise_table, line 4, column rng")]
    [InlineData("ai_spawn", 2, "max_ai_table7", "", "ai_spawn, line 3, column max_ai_table7")]
    [InlineData("ai_spawn", 3, "game_mode", "#IGNORE", "ai_spawn, column all_players: no row for 1 humans among 1")]
    public void The_check_says_where_a_mistake_is_and_builds_nothing(string table, int line, string column, string cell, string expected)
    {
        var lines = TSVData.GetMatrixFromTSVText(Resources.LoadText($"TSV/{table}")!);
        lines[line - 1][Array.IndexOf(lines[1], column)] = cell;
        Client.Resources.Set($"TSV/{table}", string.Join('\n', lines.Select(cells => string.Join('\t', cells))));

        var build = TableBuild.Run(Client);

        Assert.Null(build.Resource);
        Assert.StartsWith(expected, build.Problems[0]);
    }

    [Fact]
    public void A_lone_player_soon_has_company_at_every_table() => Assert.All(Data.definedTables, table =>
    {
        // A cash table must grow to 6 players, which takes the five cases of 1 to 5 players; a
        // tournament table must fill up.
        var lively = table.mode == Table.Mode.Tournament ? table.playersMax : 6;
        var steps = Enumerable.Range(1, lively - 1).Select(players => Data.aiSpawnTable.FindCase(1, players, table.mode)!).ToList();

        var index = Data.definedTables.IndexOf(table);
        // The limit is read at the table's position in definedTables. A case with 3 players needs
        // a limit of at least 3, since one human and two computer players are there and a third is
        // to come.
        Assert.All(steps, step => Assert.True(step.aiCountDelta > 0 && step.maxAiTable[index] >= step.allPlayerCount));
        Assert.InRange(steps[0].maxTimeUntilResolution, 0, 3);
        Assert.InRange(steps.Sum(step => step.maxTimeUntilResolution), 0, 15);
    });

    /// <summary>
    /// With 8 players nothing changes and with 9 one computer player goes, even when the other
    /// eight are human.
    /// </summary>
    [Fact]
    public void Computer_opponents_leave_a_cash_table_a_seat_for_the_next_human() => Assert.All(Enumerable.Range(1, 8), humans =>
    {
        Assert.Equal(0, Data.aiSpawnTable.FindCase(humans, 8, Table.Mode.Holdem)!.aiCountDelta);
        Assert.Equal(-1, Data.aiSpawnTable.FindCase(humans, 9, Table.Mode.Holdem)!.aiCountDelta);
    });
}
