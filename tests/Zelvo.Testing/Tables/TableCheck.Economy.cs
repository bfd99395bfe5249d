/*
 * Checks the data for cash tables, tournaments, the shop and player progression. FindProblems
 * calls these methods, and they share its list of problems. Rules about single rows go through
 * helpers that read the raw text of a table, while rules about the game as a whole, such as
 * whether a new player can sit down anywhere, use the parsed objects in data.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Testing;

internal sealed partial class TableCheck
{
    private const int MostSeats = 9;
    /// <summary>
    /// Numbering from 1 is checked as well, so asking for this one id proves that all levels below
    /// it exist.
    /// </summary>
    private const int VipLevels = 7;

    private void Tables()
    {
        // The spawn table finds a table's cap by its number.
        Numbered("tables", "id");
        Positive("tables", "stakes", "ai_lvl_min");
        Ordered("tables", "stakes", "buyin_min");
        Ordered("tables", "buyin_min", "buyin_max");
        Ordered("tables", "ai_lvl_min", "ai_lvl_max");
        Each("tables", "players_max", $"must be from 2 to {MostSeats}", row => row.Int("players_max") is >= 2 and <= MostSeats);

        var cash = data.definedTables.FindAll(table => table.mode == Table.Mode.Holdem);
        var normal = cash.FindAll(table => table.speed == Table.Speed.Normal);
        // With 10000 starting chips and 20 percent, for example, this is 2000, and some table of
        // normal speed must have a buy-in range that contains it.
        var playNow = GlobalVars.initialSoftCurrency * data.globalVars.playNowBuyInPercent / 100;
        Needs("tables", "speed", "a fast cash table", cash.Count > normal.Count);
        Needs("tables", "buyin_min", "a new player", normal.Exists(table => table.buyIn <= playNow && playNow <= table.buyInMax));
        Needs("tables", "buyin_min", "one free collection", normal.Exists(table => table.buyIn <= data.globalVars.collectSoftCurrency));
    }

    private void Tournaments()
    {
        foreach (var table in (string[])["tournaments_normal", "tournaments_daily"])
        {
            // An unknown id gives null, which differs from Tournament, so it is reported just like
            // the id of a cash table.
            Each(table, "table_id", "names no tournament table",
                row => data.FindTable(row.Text("table_id"))?.mode == Table.Mode.Tournament);
            Each(table, "tournament_id", "must be a number", row => Helper.TryParseNullableInt(row.Text("tournament_id")) is not null);
            Positive(table, "time", "1_place_reward");
        }

        Unique("tournaments_daily", "tournament_id");
        Positive("tournaments_daily", "retry_cost_multiplier");
        NeedsAll("tournaments_daily", "week_day", EnumParser.Weekdays.Keys);
        Needs("tournaments_normal", "level_lock", "level 1", data.definedTournamentsNormal.Exists(ladder => ladder.levelLock <= 1));
        // Checked in both directions: a tournament without a trophy is a problem, and so is a
        // trophy without a tournament.
        Refers("tournaments_normal", "tournament_id", "trophies", "tournament_id");
        Refers("trophies", "tournament_id", "tournaments_normal", "tournament_id");
        Numbered("trophies", "id");
        Positive("trophies", "win_requirements");
    }

    private void Shop()
    {
        Array.ForEach(["id", "name", "sku_android"], column => Unique("shop", column));
        Positive("shop", "value", "default_price");
        Refers("shop", "vip_status", "vip_club", "vip_level");
        // Tier 1 is added so that it is checked even when no item belongs to it.
        foreach (var tier in data.definedStoreItems.Select(item => item.vipStatus).Append(1).Distinct())
        {
            var types = data.definedStoreItems.Where(item => item.vipStatus == tier).Select(item => item.type).ToHashSet();
            Needs("shop", "type", $"chips or for gold in tier {tier}", types.IsSupersetOf([IAPType.Soft, IAPType.Hard]));
        }

        Refers("special_offer", "iap_id", "shop");
        RisesFromZero("special_offer", "soft_range");
    }

    private void Progression()
    {
        Numbered("vip_club", "id");
        Numbered("vip_club", "vip_level");
        NeedsAll("vip_club", "id", [$"{VipLevels}"]);
        RisesFromZero("vip_club", "points_to_achieve");
        Positive("vip_club", "chip_winning", "free_chips_bonus");
        Numbered("weekly_collection", "id");
        NeedsAll("weekly_collection", "id", ["8"]);
        Positive("exp", "value");
        Unique("global_values", "id");
        // Only the rows 4, 5 and 14 are held to this; the others may be 0 or less.
        Each("global_values", "value", "must be above 0", row => row.Id is not ("4" or "5" or "14") || row.Float("value") > 0);
        Each("global_values", "value", "is below the least thinking time",
            row => row.Id != "3" || row.Int("value") >= data.globalVars.aiTurnTimePercentMin);
        Each("global_values", "id", "the starting chips are not stored; change them in GlobalVars", row => row.Id != "1");
    }
}
