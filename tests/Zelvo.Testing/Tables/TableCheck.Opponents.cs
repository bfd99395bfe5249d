/*
 * Checks the data that steers computer players: who they are, how they bet and when they join a
 * table. The betting tables refer to each other by id, so Personas checks the links from a player
 * to its tables and Behaviour the links among those tables. Behaviour and Spawning also go through
 * the possible hands and head counts, and report those for which a lookup finds nothing.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Testing;

internal sealed partial class TableCheck
{
    private const string Preflop = "preflop_table_new";
    private const string AfterPreflop = "after_preflop_table_new";
    private const string Raises = "raise_table";
    private const string Ranks = "AKQJT98765432";

    /// <summary>
    /// The higher rank comes first and pairs are included: 13 hands start with A, 12 with K, and so
    /// on down to 22, which makes 91.
    /// </summary>
    private static readonly List<string> StartingHands =
        [.. Ranks.SelectMany((high, index) => Ranks[index..].Select(low => $"{high}{low}"))];

    private void Personas()
    {
        Unique("ai", "id");
        NeedsAll("ai", "id", [GameData.DefaultPersonaId]);
        Refers("ai", "preflop_table_id", Preflop);
        Refers("ai", "after_preflop_table_id", AfterPreflop);
        Refers("ai", "raise_table_id", Raises);
        Unique("ai_names", "name");
        Each("ai_names", "gender", "must be m, f or n", row => row.Text("gender") is "m" or "f" or "n");
        Ordered("ai_buy_in", "ai_rebuy_roll_min", "ai_rebuy_roll_max");
        // Trophies are numbered from 1, so their count is also the highest id. 0 is accepted too.
        Each("ai_badge_restrictions", "trophies", "names nothing in trophies",
            row => row.Ints("trophies", ';').All(id => id >= 0 && id <= data.definedTrophies.Count));
        // One level without a matching range is enough to report the row.
        Each("tables", "ai_lvl_max", "reaches a level that ai_badge_restrictions lacks", row => Helper
            .GetOrderedIntList(row.Int("ai_lvl_min"), row.Int("ai_lvl_max") + 1)
            .All(level => data.aiRandomTrophyCases.Exists(found => found.levelRange.ContainsValue(level, inclusive: true))));
    }

    private void Behaviour()
    {
        Reactions(Preflop, "cards", "bluff_table");
        Reactions(AfterPreflop, "chance", "bluff_chance_modifier");
        FallsToZero(AfterPreflop, "chance");
        FallsToZero(Raises, "rng");
        Positive(Raises, "raise_value");

        // A pair has one spelling, such as AA; other hands have three, such as AK, AKs and AKo.
        var symbols = StartingHands.SelectMany(hand => hand[0] == hand[1] ? [hand] : (string[])[hand, hand + "s", hand + "o"]).ToHashSet();
        Each(Preflop, "cards", "holds something that is no hand", row => symbols.IsSupersetOf(GameData.HandsOf(row)));
        foreach (var table in data.preflopAIBehGroups)
        {
            // Each hand is looked up with the flag both ways, and a single miss lists it.
            var missing = StartingHands.FindAll(hand => table.GetCardGroup(hand, true) is null || table.GetCardGroup(hand, false) is null);
            Needs(Preflop, "cards", $"{string.Join(' ', missing)} in \"{table.id}\"", missing.Count == 0);
        }
    }

    /// <summary>Without a row for every condition a computer player would fold its best hands.</summary>
    private void Reactions(string table, string groupColumn, string bluffColumn)
    {
        foreach (var group in data.RowsOf(table).GroupBy(row => (row.Id, row.Text(groupColumn))))
        {
            // A missing row has no line of its own, so the problem is reported at the first row of
            // its group.
            var missing = EnumParser.Conditions.Keys.Except(group.Select(row => row.Text("actions_before")));
            problems.AddRange(missing.Select(condition => group.First().Describe("actions_before", $"its group lacks \"{condition}\"")));
        }

        foreach (var position in (string[])["early", "middle", "late", "blinds"])
        {
            // Each column must name an id found in all three tables, or hold NoBluff, because the
            // check runs once per target.
            Array.ForEach([Preflop, AfterPreflop, Raises],
                target => Refers(table, $"{position}_position_{bluffColumn}", target, orElse: AIReaction.NoBluff));
        }
    }

    /// <summary>The first threshold reached wins, so one out of order hides those after it.</summary>
    private void FallsToZero(string table, string column)
    {
        foreach (var rows in data.RowsOf(table).GroupBy(row => row.Id))
        {
            // Compares neighbours within one id; equal values pass. Of 60, 30, 45, 0 only 45 is
            // reported.
            var rising = rows.Zip(rows.Skip(1)).Where(pair => pair.Second.Int(column) > pair.First.Int(column));
            problems.AddRange(rising.Select(pair => pair.Second.Describe(column, "is above the row before it")));
            Needs(table, column, $"0 in \"{rows.Key}\"", rows.Any(row => row.Int(column) == 0));
        }
    }

    private void Spawning()
    {
        Ordered("ai_spawn", "time_min", "time_max");
        foreach (var table in data.definedTables)
        {
            var column = $"max_ai_table{table.name}";
            Each("ai_spawn", column, $"there is no cap for table {table.name}", row => row.Has(column));
        }

        // With 9 seats this gives 45 pairs of players and humans for each mode. There is always at
        // least one human.
        var counts =
            from mode in Enum.GetValues<Table.Mode>()
            from players in Enumerable.Range(1, MostSeats)
            from humans in Enumerable.Range(1, players)
            select (mode, players, humans);
        foreach (var (mode, players, humans) in counts)
        {
            Needs("ai_spawn", "all_players", $"{humans} humans among {players} players in {mode}",
                data.aiSpawnTable.FindCase(humans, players, mode) is not null);
        }
    }
}
