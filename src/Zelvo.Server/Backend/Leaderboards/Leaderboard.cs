/*
 * Reads and writes the scores of one leaderboard. The starts are fixed when it is made, so Current
 * doesn't move if a reset passes meanwhile, while scores are read afresh at each call. Ties are
 * settled by rowid, and PositionOf and Page must keep to the same order or a player's position
 * won't match the page.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>One leaderboard as it stands at one moment. Among equal scores, whoever got there first ranks higher.</summary>
/// <param name="starts">When each of its iterations began, the current one last.</param>
internal sealed class Leaderboard(Database database, string id, LeaderboardSettings rules, IReadOnlyList<DateTime> starts)
{
    public string Id => id;

    public LeaderboardSettings Rules => rules;

    public IReadOnlyList<DateTime> Starts => starts;

    /// <summary>
    /// Iterations count from 0, so three starts make 2 the current one.
    /// </summary>
    public int Current => starts.Count - 1;

    public int Count => database.Number($"SELECT count(*) FROM scores WHERE leaderboard = {id} AND iteration = {Current}") ?? 0;

    public bool IsPast(int iteration) => iteration >= 0 && iteration < Current;

    public int? ScoreOf(string player, int iteration) =>
        database.Number($"SELECT value FROM scores WHERE leaderboard = {id} AND iteration = {iteration} AND player = {player}");

    public string? HolderOf(int score) =>
        database.Text($"SELECT player FROM scores WHERE leaderboard = {id} AND iteration = {Current} AND value = {score}");

    /// <summary>
    /// Counts the rows that rank ahead, so the best has position 0. With 50, 40 and 40, the later
    /// 40 gets 2. Null when the player has no score.
    /// </summary>
    public int? PositionOf(string player) => database.Number($"""
        SELECT (SELECT count(*) FROM scores other
                WHERE other.leaderboard = own.leaderboard AND other.iteration = own.iteration
                  AND (other.value > own.value OR (other.value = own.value AND other.rowid < own.rowid)))
        FROM scores own WHERE leaderboard = {id} AND iteration = {Current} AND player = {player}
        """);

    /// <summary>
    /// The offset is fixed when the statement is built; counting position up afterwards only
    /// numbers the entries, so a page from 20 has 20, 21 and so on.
    /// </summary>
    public List<PlayerLeaderboardEntry> Page(int iteration, int position, int amount) => database.Query(
        $"""
        SELECT player, display_name, value FROM scores JOIN accounts ON accounts.id = player
        WHERE leaderboard = {id} AND iteration = {iteration} ORDER BY value DESC, scores.rowid LIMIT {amount} OFFSET {position}
        """,
        row => new PlayerLeaderboardEntry(row.GetString(0), row.GetString(1), row.GetInt32(2), position++));

    /// <summary>
    /// Replacing deletes the old row and inserts one with a new rowid, which puts the player behind
    /// those who already hold that score.
    /// </summary>
    public void SetScore(string player, int score) =>
        database.Execute($"INSERT OR REPLACE INTO scores VALUES ({id}, {Current}, {player}, {score})");
}
