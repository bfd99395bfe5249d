/*
 * Loads normal tournaments, daily tournaments and trophies. Normal ones need several rows each, so
 * their loader gathers rounds under a shared tournament id; the other two make one record of each
 * row through Refill. Both kinds of tournament find their prizes through PrizeColumns.
 */
namespace Zelvo.Poker.Foundation;

public sealed partial class GameData
{
    /// <summary>One row is one round; a tournament's own columns count on its first row only.</summary>
    public void LoadTournamentsNormal()
    {
        definedTournamentsNormal.Clear();
        foreach (var row in RowsOf("tournaments_normal"))
        {
            var id = row.Text("tournament_id");
            // Searching the whole list lets the rows of one tournament lie apart; its rounds still
            // follow row order.
            var tournament = definedTournamentsNormal.Find(known => known.tournamentId == id);
            if (tournament is null)
            {
                tournament = new() { tournamentId = id, levelLock = row.Int("level_lock"), entryCost = row.Int("entry_cost") };
                // Added before its round is read, so a row that throws below can leave a
                // tournament without rounds.
                definedTournamentsNormal.Add(tournament);
            }

            tournament.tournamentNormalRounds.Add(new()
            {
                tableName = row.Text("table_id"),
                time = row.Int("time"),
                skipCost = row.Int("skip_cost"),
                placeReward = [.. PrizeColumns(row).Select(row.Long)],
            });
        }
    }

    /// <summary>
    /// Rows aren't merged here: an id that occurs twice gives two tournaments. Prizes are int, not
    /// long as in the normal ones.
    /// </summary>
    public void LoadTournamentsDaily() => Refill(definedTournamentsDaily, "tournaments_daily", row => new TournamentDaily
    {
        tournamentId = row.Text("tournament_id"),
        tableId = row.Text("table_id"),
        time = row.Int("time"),
        retryCost = row.Int("retry_cost"),
        entryCost = row.Int("entry_cost"),
        retryCostMultiplier = row.Int("retry_cost_multiplier"),
        dayOfWeek = row.Word("week_day", EnumParser.Weekdays),
        placeReward = [.. PrizeColumns(row).Select(row.Int)],
        weekCoinAmount = row.Int("week_coin_amount"),
    });

    public void LoadTrophys() => Refill(definedTrophies, "trophies", row => new Trophie(
        row.Id, row.Text("trophy_name"), row.Float("chip_winning_upgrade"), row.Int("win_requirements"), row.Text("tournament_id")));

    /// <summary>
    /// Yields 1_place_reward, 2_place_reward and so on, and stops at the first gap, so a prize
    /// column after it is ignored.
    /// </summary>
    private static IEnumerable<string> PrizeColumns(TableRow row) => row.NumberedColumns(place => $"{place}_place_reward");
}
