/*
 * Builds the tables that steer computer opponents before the flop, after it and when raising, plus
 * the bluff parameters. For the first three, ForEachId splits a data table by id and hands each
 * id's rows to a loader, which builds the complete object and passes it to Replace. Because
 * building comes before replacing, a row that throws leaves the old table of that id in place,
 * though ids handled earlier are already replaced. The bluff parameters are single values and go
 * through SetById instead.
 */
using static Data.Utils.GameDataUtils;

namespace Zelvo.Poker.Foundation;

// A behaviour table replaces the one of its id and goes to the end of the list; those that aren't mentioned stay.
public sealed partial class GameData
{
    /// <summary>The hands that a row of the pre-flop table is for.</summary>
    public static List<string> HandsOf(TableRow row) =>
        [.. row.Text("cards").Split([" ", ", "], StringSplitOptions.RemoveEmptyEntries)];

    public void LoadAIPreflopTables() => ForEachId("preflop_table_new", LoadAIPreflopTable);

    public void LoadAIAfterPreflopTables() => ForEachId("after_preflop_table_new", LoadAIAfterPreflopTable);

    public void LoadAIRaiseTables() => ForEachId("raise_table", LoadAIRaiseTable);

    public void LoadAIPreflopTable(string id, List<TableRow> rows)
    {
        // Rows belong together when their cards text is identical, so the first row can speak for
        // the group's hands. "AA, KK" gives two hands, but "AA,KK" gives one, as a comma without a
        // space doesn't separate.
        var groups = GetGroupedRows(rows, row => row.Text("cards")).Values.Select(group => new AIBehaviourPreflop.CardGroup
        {
            cards = HandsOf(group[0]),
            reactions = group.ConvertAll(row => ReadReaction<AIBehaviourPreflop.Reaction>(row, "bluff_table")),
        });
        // The query above is lazy and runs here, while the new table is built and before Replace
        // removes the old one.
        Replace(preflopAIBehGroups, table => table.id == id, new() { id = id, cardGroups = [.. groups] });
    }

    public void LoadAIAfterPreflopTable(string id, List<TableRow> rows)
    {
        // Grouping compares the text of the cell, and the number is parsed once, from the group's
        // first row. An unreadable chance makes a group with 0.
        var groups = GetGroupedRows(rows, row => row.Text("chance")).Values.Select(group => new AIBehaviourAfterPreflop.ChanceGroup
        {
            chancePercent = group[0].Int("chance"),
            reactions = group.ConvertAll(row => ReadReaction<AIBehaviourAfterPreflop.Reaction>(row, "bluff_chance_modifier")),
        });
        Replace(afterPreflopAIBehGroups, table => table.id == id, new() { id = id, chanceGroups = [.. groups] });
    }

    public void LoadAIRaiseTable(string id, List<TableRow> rows)
    {
        // The tiers keep the order of their rows, and their chances aren't checked against each
        // other.
        var tiers = rows.ConvertAll(
            row => new AIBehaviourRaiseTable.RaiseTier { chance = row.Int("rng"), raise = row.Int("raise_value") });
        Replace(aiRaiseTables, table => table.id == id, new() { id = id, raiseTiers = tiers });
    }

    public void LoadAIBluffParameters() => SetById("bluff_parameters", new()
    {
        ["1"] = Float(value => aiBluffParameters.minStackFactor = value),
        ["2"] = Float(value => aiBluffParameters.maxStackFactor = value),
        ["3"] = Float(value => aiBluffParameters.minEhsFactor = value),
        ["4"] = Float(value => aiBluffParameters.maxEhsFactor = value),
        ["5"] = Float(value => aiBluffParameters.stackModifier = value),
        ["6"] = Float(value => aiBluffParameters.ehsModifier = value),
        ["7"] = Float(value => aiBluffParameters.earlyPositionModifier = value),
        ["8"] = Float(value => aiBluffParameters.middlePositionModifier = value),
        ["9"] = Float(value => aiBluffParameters.latePositionModifier = value),
        ["10"] = Float(value => aiBluffParameters.blindsPositionModifier = value),
    });

    /// <summary>
    /// Fills the fields that both kinds of reaction inherit. The column names differ only in their
    /// ending: "bluff_table" leads to early_position_bluff_table. These bluff cells stay text, so a
    /// bad number in one goes unnoticed here.
    /// </summary>
    private static T ReadReaction<T>(TableRow row, string bluffColumn) where T : AIReaction, new() => new()
    {
        condition = row.Word("actions_before", EnumParser.Conditions),
        earlyAction = row.Word("early_position", EnumParser.Actions),
        midAction = row.Word("middle_position", EnumParser.Actions),
        lateAction = row.Word("late_position", EnumParser.Actions),
        blindsAction = row.Word("blinds_position", EnumParser.Actions),
        earlyPositionBluffChanceModifier = row.Text($"early_position_{bluffColumn}"),
        middlePositionBluffChanceModifier = row.Text($"middle_position_{bluffColumn}"),
        latePositionBluffChanceModifier = row.Text($"late_position_{bluffColumn}"),
        blindsPositionBluffChanceModifier = row.Text($"blinds_position_{bluffColumn}"),
    };

    private static void Replace<T>(List<T> tables, Predicate<T> hasSameId, T table)
    {
        // Removes every match, so exactly one table with this id is left after the add.
        tables.RemoveAll(hasSameId);
        tables.Add(table);
    }

    private void ForEachId(string table, Action<string, List<TableRow>> load)
    {
        // Rows of one id needn't be adjacent: ids 1, 2, 1 load "1" with two rows, then "2" with
        // one.
        foreach (var (id, rows) in GetGroupedRows(RowsOf(table), row => row.Id))
        {
            load(id, rows);
        }
    }
}
