/*
 * Runs every group of rules over the loaded data and collects the violations as text. The rules
 * are written with the small helpers below, which report either a row that breaks a rule or a row
 * that is missing. TableBuild calls FindProblems only after the tables were read without problems,
 * and the rules count on that.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Testing;

/// <summary>What the game takes for granted about its data. Every problem names its table, line and column.</summary>
internal sealed partial class TableCheck(GameData data)
{
    private readonly List<string> problems = [];

    public static List<string> FindProblems(GameData data)
    {
        var check = new TableCheck(data);
        check.Tables();
        check.Tournaments();
        check.Shop();
        check.Progression();
        check.Personas();
        check.Behaviour();
        check.Spawning();
        return check.problems;
    }

    /// <summary>
    /// Tests each row once, in table order. Unique, Numbered and RisesFromZero keep state in their
    /// predicates and depend on this.
    /// </summary>
    private void Each(string table, string column, string problem, Predicate<TableRow> isSound) =>
        problems.AddRange(data.RowsOf(table).Where(row => !isSound(row)).Select(row => row.Describe(column, problem)));

    /// <summary>For a row that is missing, and so has no line.</summary>
    private void Needs(string table, string column, string what, bool isThere)
    {
        if (!isThere)
        {
            problems.Add($"{table}, column {column}: no row for {what}");
        }
    }

    private void NeedsAll(string table, string column, IEnumerable<string> values)
    {
        var present = Values(table, column);
        values.ToList().ForEach(value => Needs(table, column, $"\"{value}\"", present.Contains(value)));
    }

    private void Unique(string table, string column)
    {
        // Add returns false for a value already seen, so the first occurrence passes and each
        // later one is reported.
        var seen = new HashSet<string>();
        Each(table, column, "repeats an earlier row", row => seen.Add(row.Text(column)));
    }

    private void Refers(string table, string column, string target, string targetColumn = "id", string? orElse = null)
    {
        var known = Values(target, targetColumn);
        Each(table, column, $"names nothing in {target}", row => known.Contains(row.Text(column)) || row.Text(column) == orElse);
    }

    private void Positive(string table, params string[] columns) =>
        Array.ForEach(columns, column => Each(table, column, "must be above 0", row => row.Float(column) > 0));

    private void Ordered(string table, string low, string high) =>
        Each(table, high, $"is below {low}", row => row.Float(low) <= row.Float(high));

    /// <summary>
    /// The count goes on after a bad row, so one gap marks all rows behind it: in 1, 2, 4, 5 both 4
    /// and 5 are reported.
    /// </summary>
    private void Numbered(string table, string column)
    {
        var number = 0;
        Each(table, column, "rows must be numbered from 1, in order", row => row.Text(column) == $"{++number}");
    }

    private void RisesFromZero(string table, string column)
    {
        long? previous = null;
        Each(table, column, "must start at 0 and rise from row to row", row =>
        {
            var rises = previous is null ? row.Long(column) == 0 : row.Long(column) > previous;
            // Updated even after a failure, so the next row is compared with the bad one: in 0,
            // 10, 5, 7 only 5 is reported.
            previous = row.Long(column);
            return rises;
        });
    }

    private HashSet<string> Values(string table, string column) => [.. data.RowsOf(table).Select(row => row.Text(column))];
}
