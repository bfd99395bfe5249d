using System.Globalization;

namespace Zelvo.Poker.Foundation;

/// <summary>The table that the player chose and the chips he takes to it.</summary>
public sealed class TableStats
{
    public const string DATA_SEPARATOR = "/";

    public Table? table;
    public long buyIn;

    /// <summary>Null for an empty or malformed text. A table that is no longer defined leaves <see cref="table"/> empty.</summary>
    public static TableStats? GetTableStatsFromString(string? text) =>
        text?.Split(DATA_SEPARATOR) is [var name, var chips, ..] && long.TryParse(chips, CultureInfo.InvariantCulture, out var buyIn)
            ? new TableStats { table = GameData.Instance.FindTable(name), buyIn = buyIn }
            : null;

    public string GetStringToSave() => table is null ? "" : FormattableString.Invariant($"{table.name}{DATA_SEPARATOR}{buyIn}");
}
