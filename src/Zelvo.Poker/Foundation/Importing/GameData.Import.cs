/*
 * Turns rows of named data tables into this class's lists and single values, and holds the helpers
 * that the other importers share. RowsOf fetches a table through LoadTSV and wraps its rows.
 * Refill then makes one list record of each row, while SetById lets a row's id pick the value that
 * it sets. They differ on failure: Refill empties its list before it fetches, so a missing table
 * leaves it empty, whereas SetById fetches first and leaves the old values. Neither undoes the
 * rows already taken when a later one throws.
 */
using Zelvo.GoogleDriveAccess;

namespace Zelvo.Poker.Foundation;

// The importers fill the configuration from the data tables. They are independent of each other, and each stops with a
// FormatException at a row that it can't read. The running game calls only the one for the spawn table.
public sealed partial class GameData
{
    /// <summary>Where the importers get a table by name; null for one that isn't there.</summary>
    public Func<string, TSVData?> LoadTSV { get; set; } = name => TSVManager.Instance.LoadTSV(name);

    /// <summary>
    /// Nothing loads until an entry is invoked. LoadAISpawnTable has overloads, and Action picks
    /// the one without parameters, so here a bad spawn table throws instead of returning false.
    /// </summary>
    public IReadOnlyList<Action> Importers =>
    [
        LoadTables, LoadVars, LoadNotificationsStats, LoadTournamentsNormal, LoadTournamentsDaily, LoadTrophys,
        LoadStore, LoadSpecialOffers, LoadVipClubLvs, LoadVideoAdsStats, LoadExpValues, LoadWeekTokensReward,
        LoadAIPreflopTables, LoadAIAfterPreflopTables, LoadAIRaiseTables, LoadAIBluffParameters,
        LoadAIPersonas, LoadAIAppearances, LoadAISpawnTable, LoadAIBuyIn, LoadAITrophyCases,
    ];

    /// <exception cref="FormatException">The table is missing or unreadable.</exception>
    public List<TableRow> RowsOf(string table)
    {
        // All rows are wrapped inside the try, so an ArgumentOutOfRangeException from fetching or
        // walking the table becomes a FormatException that names the table. Cells are read later,
        // outside it.
        try
        {
            return TableRow.AllOf(table, LoadTSV(table) ?? throw new FormatException($"{table}: there is no such table"));
        }
        catch (ArgumentOutOfRangeException exception)
        {
            throw new FormatException($"{table}: {exception.Message}", exception);
        }
    }

    public void LoadTables() => Refill(definedTables, "tables", row => new Table
    {
        name = row.Id,
        mode = row.Word("game_mode", EnumParser.TableModes),
        stakes = row.Int("stakes"),
        buyIn = row.Long("buyin_min"),
        buyInMax = row.Long("buyin_max"),
        speed = row.Word("speed", EnumParser.Speeds),
        playersMax = row.Int("players_max"),
        aiLevelRange = new IntRange(row.Int("ai_lvl_min"), row.Int("ai_lvl_max")),
    });

    /// <summary>
    /// Ids without an entry, such as 18 or 27, change nothing. For id 23 only the value 1 gives
    /// true, so an unreadable cell, which reads as 0, gives false.
    /// </summary>
    public void LoadVars() => SetById("global_values", new()
    {
        ["1"] = Int(value => GlobalVars.initialSoftCurrency = value),
        ["2"] = Int(value => globalVars.aiTurnTimePercentMin = value),
        ["3"] = Int(value => globalVars.aiTurnTimePercentMax = value),
        ["4"] = Float(value => globalVars.turnTimeNormal = value),
        ["5"] = Float(value => globalVars.turnTimeFast = value),
        ["6"] = Int(value => globalVars.playNowBuyInPercent = value),
        ["7"] = Int(value => globalVars.collectSoftCurrency = value),
        ["8"] = Int(value => globalVars.collectInterval = value),
        ["9"] = Int(value => globalVars.collectAmountToMegaBonus = value),
        ["10"] = Int(value => globalVars.megaBonusSoftCurrency = value),
        ["11"] = Int(value => globalVars.welcomeGift = value),
        ["12"] = Int(value => globalVars.referralGift = value),
        ["13"] = Int(value => globalVars.dailySendChips = value),
        ["14"] = Int(value => globalVars.firstLvUpExpAmount = value),
        ["15"] = Int(value => globalVars.firstLvUpSoftAmount = value),
        ["16"] = Int(value => globalVars.vipPointsFromLvUp = value),
        ["17"] = Int(value => globalVars.decay_time = value),
        ["19"] = Int(value => globalVars.timeToSpecialOffer = value),
        ["21"] = Int(value => globalVars.timeToSpecialOfferIfBuy = value),
        ["23"] = Int(value => globalVars.aiEnabled = value == 1),
        ["24"] = Int(value => globalVars.normalReconnectionTimeMax = value),
        ["25"] = Int(value => globalVars.tournamentReconnectionTimeMax = value),
        ["26"] = Int(value => globalVars.tournamentUnknownErrorReturnCountMax = value),
        ["28"] = Int(value => globalVars.minTurnsForAiRedraw = value),
        ["29"] = Int(value => globalVars.maxTurnsForAiRedraw = value),
        ["30"] = Int(value => globalVars.facebookLoginAward = value),
    });

    public void LoadNotificationsStats()
    {
        // Cleared because the rows below append; a second import would otherwise double the list.
        // The two hours aren't reset, and keep their values if their rows are absent.
        notificationsData.notificationsData.Clear();
        foreach (var row in RowsOf("notifications"))
        {
            if (row.Id == "1")
            {
                notificationsData.stopHour = row.Int("value");
            }
            else if (row.Id == "2")
            {
                notificationsData.startHour = row.Int("value");
            }
            else if (row.Int("id") >= 3)
            {
                // An id that isn't a number reads as 0 with a warning, so its row never gets here.
                notificationsData.notificationsData.Add(
                    new() { name = row.Text("name"), value = row.Int("value"), limit = row.Int("limit"), decay = row.Int("decay") });
            }
        }
    }

    /// <summary>
    /// Wraps an assignment as a setter for SetById. An unreadable cell stores 0; it doesn't keep
    /// the old value.
    /// </summary>
    private static Action<TableRow> Int(Action<int> set) => row => set(row.Int("value"));

    /// <summary>
    /// A comma is tried first as the decimal sign, so "0,5" and "0.5" both give 0.5, but "1,500"
    /// gives 1.5.
    /// </summary>
    private static Action<TableRow> Float(Action<float> set) => row => set(row.Float("value"));

    /// <summary>
    /// The list is refilled in place, one row at a time: if the fifth row throws, the first four
    /// records remain.
    /// </summary>
    private void Refill<T>(List<T> records, string table, Func<TableRow, T> read)
    {
        records.Clear();
        RowsOf(table).ForEach(row => records.Add(read(row)));
    }

    /// <summary>Rows with other ids are ignored, and a field whose id has no row keeps its value.</summary>
    private void SetById(string table, Dictionary<string, Action<TableRow>> setters) =>
        RowsOf(table).ForEach(row => setters.GetValueOrDefault(row.Id)?.Invoke(row));
}
