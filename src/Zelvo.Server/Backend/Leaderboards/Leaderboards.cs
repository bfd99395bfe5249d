using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>
/// Finds leaderboards. The iteration follows from the clock and the time of first use, so nothing has to run at a reset,
/// and none is missed while the server is down.
/// </summary>
internal sealed class Leaderboards(BackendSettings settings, Database database, TimeProvider clock)
{
    public Leaderboard Get(string id) =>
        Find(id) ?? throw new RefusalException(BackendErrorCode.StatisticNotFound, "There is no such leaderboard");

    public Leaderboard? Find(string id)
    {
        if (!settings.Leaderboards.TryGetValue(id, out var configured))
        {
            return null;
        }

        var now = clock.GetUtcNow().UtcDateTime;
        database.Execute($"INSERT OR IGNORE INTO leaderboards VALUES ({id}, {now.Ticks}, {configured.Reset}, {configured.Unique})");
        var (began, rules) = database.Query($"SELECT began_at, reset, is_unique FROM leaderboards WHERE id = {id}", row => (
            new DateTime(row.GetInt64(0), DateTimeKind.Utc),
            new LeaderboardSettings { Reset = row.IsDBNull(1) ? null : (IntervalType)row.GetInt32(1), Unique = row.GetBoolean(2) }))[0];
        return new Leaderboard(database, id, rules, [.. IterationStarts(began, rules.Reset, now)]);
    }

    private static IEnumerable<DateTime> IterationStarts(DateTime start, IntervalType? reset, DateTime now)
    {
        yield return start;
        while (reset is { } interval && (start = LeaderboardRules.NextReset(start, interval)) <= now)
        {
            yield return start;
        }
    }
}
