/*
 * Feeds short tab-separated tables to the GameData loaders and checks what they store, skip or
 * reject. Parse turns lines written with bars into a TSVData, and Given makes the test's own
 * GameData load those lines whatever table it asks for. The spawn tests pass their table straight
 * to GameData.Instance instead. The cases cover lists inside a cell, numbers with comma or point,
 * repeated ids and failed downloads.
 */
using System.Globalization;
using Zelvo.GoogleDriveAccess;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class ImporterTests : BareClientTest
{
    private const string SpawnHeader = "living_players|all_players|time_min|time_max|resolution|max_ai_table1|max_ai_table3|game_mode";

    private readonly GameData data = new();

    [Fact]
    public void A_downloaded_spawn_table_replaces_the_cases_with_one_for_each_player_count()
    {
        // One row yields a case for each entry of "4,5,", and the blank after the last comma
        // counts as 0. The minimum time "0,5" is read as 0.5.
        Assert.True(GameData.Instance.LoadAISpawnTable(Parse(SpawnHeader, "1|4,5,|0,5|2.5|-1|3|7|tournament")));

        var spawns = GameData.Instance.aiSpawnTable;
        Assert.Equal([4, 5, 0], spawns.cases.Select(found => found.allPlayerCount));
        // Players 1 and 5 do match a case, but its mode is Tournament, so a search for Holdem
        // finds nothing.
        Assert.Null(spawns.FindCase(1, 5, Table.Mode.Holdem));
        Assert.Equal(
            "[Case: livePlayerCount=1, allPlayerCount=5, minTimeUntilResolution=0.5, maxTimeUntilResolution=2.5 aiCountDelta=-1], "
            + "maxAiTable=max_ai_table1 = 3 ",
            spawns.FindCase(1, 5, Table.Mode.Tournament)?.ToString());
    }

    /// <summary>
    /// Covers a table that lacks columns, a web page in place of a table, and a header without
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("living_players|all_players", "1|1")]
    [InlineData("<html>", "<p>Sign in to this network</p>")]
    [InlineData(SpawnHeader)]
    public void A_failed_spawn_import_leaves_the_earlier_cases(params string[] lines)
    {
        // Copies the list, since a reference would also follow a loader that emptied it in place.
        var before = GameData.Instance.aiSpawnTable.cases.ToList();

        Assert.False(GameData.Instance.LoadAISpawnTable(Parse(lines)));

        Assert.Equal(before, GameData.Instance.aiSpawnTable.cases);
    }

    [Fact]
    public void Keyed_rows_set_only_their_own_fields()
    {
        Given("id|value", "4|7,5", "5|2.5", "22|9", "23|2", "7|50 chips", "1|777").LoadVars();

        // Starts from the defaults, so "50 chips" must have left its field untouched. Comparing
        // the written form of both objects also reveals changes to fields not named here.
        var expected = new GlobalVars { turnTimeNormal = 7.5f, turnTimeFast = 2.5f, aiEnabled = false, collectSoftCurrency = 0 };
        Assert.Equal(FieldJson.Write(expected), FieldJson.Write(data.globalVars));
        // Checked apart from the others because this value is static and does not belong to the
        // object compared above.
        Assert.Equal(777, GlobalVars.initialSoftCurrency);
    }

    [Fact]
    public void Strict_numbers_read_alike_in_every_culture_and_stop_the_import_when_they_dont_parse()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses the comma as its decimal sign. That "4.99" still reads as 4.99 and "4,99"
        // fails shows that the current culture plays no part.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Given("id|soft_range|iap_id|bonus_percent|was_price", "1|0|a|50|4.99", "2|10|a|50|4,99");

        // Record catches the exception, so the culture is restored on the next line whatever the
        // import does.
        var failure = Record.Exception(data.LoadSpecialOffers);
        CultureInfo.CurrentCulture = culture;

        Assert.StartsWith("special_offer, line 4, column was_price", Assert.IsType<FormatException>(failure).Message);
        // The row read before the failure stays in the list.
        Assert.Equal(4.99f, Assert.Single(data.specialOfferDatas).wasPrice);
    }

    [Fact]
    public void Rounds_gather_under_their_tournament_which_keeps_its_first_row()
    {
        Given(
            "tournament_id|level_lock|entry_cost|table_id|time|skip_cost|1_place_reward|3_place_reward",
            "1|5|100|a|8|0|10|1", "2|1|1|b|8|0|20|1", "1|9|900|c|8|0|30|1").LoadTournamentsNormal();

        var first = data.definedTournamentsNormal[0];
        Assert.Equal((2, 5, 100), (data.definedTournamentsNormal.Count, first.levelLock, first.entryCost));
        // There is no column for second place, so reading stops after the first and the value for
        // third place is not taken.
        Assert.Equal([10, 30], first.tournamentNormalRounds.SelectMany(round => round.placeReward));
    }

    [Fact]
    public void A_behaviour_table_replaces_only_the_one_of_its_id()
    {
        string[] positions = ["early", "middle", "late", "blinds"];
        data.preflopAIBehGroups = [new() { id = "2" }, new() { id = "3" }];

        // "AA, AKs 77,88" is split at the blanks, so "77,88" remains one entry. AK appears suited
        // in the first group and offsuit in the second, which the two lookups tell apart.
        Given(
            $"id|cards|actions_before|{string.Join('|', positions.Select(at => $"{at}_position|{at}_position_bluff_table"))}",
            "2|AA, AKs 77,88|One player raised|Fold|e|raise|m|call20|l|fold|b",
            "2|AK|All players fold|call|0|call|0|call|0|call|0").LoadAIPreflopTables();

        var table = data.preflopAIBehGroups[1];
        Assert.Equal(["3", "2"], data.preflopAIBehGroups.Select(found => found.id));
        Assert.Equal(["AA", "AKs", "77,88"], table.GetCardGroup("AK", suited: true)!.cards);
        Assert.Equal(["AK"], table.GetCardGroup("AK", suited: false)!.cards);
        // The enum lists the blinds first, hence the order. Action names are case-sensitive:
        // "fold" gives Fold, while "Fold" is unknown, logs an error and becomes Call.
        Assert.Equal(
            ["Fold b", "Call e", "Raise m", "Call20 l"],
            from position in Enum.GetValues<TablePosition>()
            let reaction = table.cardGroups[0].reactions[0]
            select $"{reaction.GetActionForPosition(position)} {reaction.GetBluffTableForPosition(position)}");
        Assert.Equal(["Undefined enum (AIBehaviourAction) value for: Fold"], Client.Log.Errors);
    }

    /// <summary>
    /// Repeats the first line, so the rows begin on the third line of the text.
    /// </summary>
    private static TSVData Parse(params string[] lines) => TSVDataTests.Read(string.Join('\n', [lines[0], .. lines]));

    private GameData Given(params string[] lines)
    {
        // Ignores the requested table, so whichever loader is called next receives these lines.
        data.LoadTSV = _ => Parse(lines);
        return data;
    }
}
