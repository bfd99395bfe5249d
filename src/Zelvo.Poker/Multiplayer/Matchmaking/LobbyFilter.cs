using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

/// <summary>The values that a room lists in its lobby as "C0" and "C1", and the filters that ask for them.</summary>
internal static class LobbyFilter
{
    public static string GetNormalFilter(string tableName) => GetFilter(tableName);

    public static string GetTournamentDailyFilter(string tournamentId) => GetNormalFilter(tournamentId);

    public static string GetTournamentSNGFilter(string tournamentId, int roundIndex) => GetFilter(tournamentId, roundIndex);

    public static IEnumerable<string> Keys(int count) => Enumerable.Range(0, count).Select(Key);

    /// <returns>How many values the room now lists.</returns>
    public static int AddPropsToHashtable(PropertyTable properties, params object[] values)
    {
        foreach (var (position, value) in values.Index())
        {
            properties[Key(position)] = value;
        }

        return values.Length;
    }

    private static string GetFilter(params object[] values) =>
        string.Join(" AND ", values.Select((value, position) => $"{Key(position)} = {Literal(value)}"));

    private static string Key(int position) => $"C{position}";

    private static string Literal(object value) =>
        value is string text ? $"\"{text.Replace("\"", "\"\"")}\"" : FormattableString.Invariant($"{value}");
}
