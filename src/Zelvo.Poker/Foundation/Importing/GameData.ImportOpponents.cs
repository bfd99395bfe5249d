/*
 * Loads what computer opponents are made of: personas, names, rebuy rules, trophy limits and the
 * spawn cases. All but the spawn cases go through Refill. The spawn table comes either from
 * LoadTSV, where a failure throws, or from a table handed in, where it is logged and returned as
 * false. Both ways end in SaveAISpawnTableToGameData, which builds all cases before it assigns
 * them, so a failure keeps the previous ones.
 */
using Zelvo.GoogleDriveAccess;

namespace Zelvo.Poker.Foundation;

public sealed partial class GameData
{
    private const string SpawnTableName = "ai_spawn";

    /// <summary>
    /// The three behaviour ids are stored without being looked up, so personas can load before the
    /// tables that they name.
    /// </summary>
    public void LoadAIPersonas() => Refill(aiPersonas, "ai", row => new AIPersonaDefinition
    {
        id = row.Id,
        preflopBehaviourId = row.Text("preflop_table_id"),
        afterPreflopBehaviourId = row.Text("after_preflop_table_id"),
        raiseBehaviourId = row.Text("raise_table_id"),
    });

    public void LoadAIAppearances() =>
        Refill(aiAppearances, "ai_names", row => new AIAppearance { gender = row.Text("gender"), name = row.Text("name") });

    public void LoadAIBuyIn() => Refill(aiBuyIn, "ai_buy_in", row => new AIBuyInCase
    {
        aiCanRebuy = row.Int("ai_rebuy"),
        minRoll = row.Float("ai_rebuy_roll_min"),
        maxRoll = row.Float("ai_rebuy_roll_max"),
        aiRebuyAmount = row.Int("ai_rebuy_amount"),
    });

    /// <summary>
    /// Trophies are separated by semicolons: "1;3" gives 1 and 3, and "1;;3" gives 1, 0 and 3.
    /// </summary>
    public void LoadAITrophyCases() => Refill(aiRandomTrophyCases, "ai_badge_restrictions", row => new AIRandomTrophyCase
    {
        levelRange = new IntRange(row.Int("level_min"), row.Int("level_max")),
        trophyIndices = row.Ints("trophies", ';'),
    });

    public void LoadAISpawnTable() => SaveAISpawnTableToGameData(RowsOf(SpawnTableName));

    /// <summary>Replaces the spawn cases with a downloaded table's. If that can't be read, they stay and the result is false.</summary>
    public bool LoadAISpawnTable(TSVData table) => LoadAISpawnTable(table, out _);

    /// <param name="failure">Why the table could not be loaded; null when it was.</param>
    public bool LoadAISpawnTable(TSVData table, out string? failure)
    {
        // A missing column or a table without rows ends in the catch. An unreadable number
        // doesn't: it becomes 0 with a warning, and the table still loads.
        try
        {
            SaveAISpawnTableToGameData(TableRow.AllOf(SpawnTableName, table));
            failure = null;
            return true;
        }
        catch (FormatException exception)
        {
            Log.Error($"{GetTag()}{exception.Message}");
            failure = exception.Message;
            return false;
        }
    }

    /// <summary>
    /// One row gives a case for each number in all_players: "2,3,4" makes three cases that differ
    /// only in that count. The max_ai_table columns are read from 1 up to the first gap, so with 1,
    /// 2 and 4 present only two are taken.
    /// </summary>
    private static IEnumerable<AISpawnTable.Case> ReadSpawnCases(TableRow row) =>
        row.Ints("all_players", ',').Select(allPlayers => new AISpawnTable.Case
        {
            livePlayerCount = row.Int("living_players"),
            allPlayerCount = allPlayers,
            minTimeUntilResolution = row.Float("time_min"),
            maxTimeUntilResolution = row.Float("time_max"),
            aiCountDelta = row.Int("resolution"),
            maxAiTable = [.. row.NumberedColumns(table => $"max_ai_table{table}").Select(row.Int)],
            mode = row.Word("game_mode", EnumParser.TableModes),
        });

    // An empty download reads as a table without rows, which would leave every player alone at his table.
    private void SaveAISpawnTableToGameData(List<TableRow> rows) => aiSpawnTable.cases = rows.Count > 0
        ? [.. rows.SelectMany(ReadSpawnCases)]
        : throw new FormatException($"{SpawnTableName}: there are no rows");
}
