using System.Globalization;

namespace Zelvo.Poker.Foundation;

/// <summary>When computer opponents join or leave a table.</summary>
public sealed class AISpawnTable
{
    public List<Case> cases = [];

    public Case? FindCase(int humans, int allPlayers, Table.Mode mode) =>
        cases.Find(found => found.livePlayerCount == humans && found.allPlayerCount == allPlayers && found.mode == mode);

    public Case? FindCase(int humans, int allPlayers) =>
        cases.Find(found => found.livePlayerCount == humans && found.allPlayerCount == allPlayers);

    public sealed class Case
    {
        public int livePlayerCount;
        public int allPlayerCount;

        /// <summary>Seconds before the case acts.</summary>
        public float minTimeUntilResolution, maxTimeUntilResolution;

        /// <summary>Computer opponents to add, or to remove when negative.</summary>
        public int aiCountDelta;

        /// <summary>The most computer opponents, by table: the first entry is for the table "1".</summary>
        public List<int> maxAiTable = [];

        public Table.Mode mode;

        public override string ToString() => string.Create(
            CultureInfo.InvariantCulture,
            $"[Case: livePlayerCount={livePlayerCount}, allPlayerCount={allPlayerCount}, "
            + $"minTimeUntilResolution={minTimeUntilResolution:G7}, maxTimeUntilResolution={maxTimeUntilResolution:G7} "
            + $"aiCountDelta={aiCountDelta}], maxAiTable={string.Concat(maxAiTable.Select(DescribeCap))}");

        private static string DescribeCap(int cap, int index) => $"max_ai_table{index + 1} = {cap} ";
    }
}
