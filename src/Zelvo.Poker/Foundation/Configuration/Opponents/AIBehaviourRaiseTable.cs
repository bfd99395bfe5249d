namespace Zelvo.Poker.Foundation;

/// <summary>Raise sizes by a roll from 0 to 100.</summary>
public sealed class AIBehaviourRaiseTable
{
    public string id = "";

    /// <summary>From the highest chance down.</summary>
    public List<RaiseTier> raiseTiers = [];

    /// <summary>The raise in blinds.</summary>
    public int GetRaise(int roll) => raiseTiers.Find(tier => tier.chance <= roll)?.raise ?? 1;

    public sealed class RaiseTier
    {
        /// <summary>The least roll for which the tier applies.</summary>
        public int chance;

        public int raise;
    }
}
