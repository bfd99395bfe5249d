namespace Zelvo.Poker.Foundation;

/// <summary>Reactions by hand strength.</summary>
public sealed class AIBehaviourAfterPreflop
{
    public string id = "";

    /// <summary>From the highest threshold down.</summary>
    public List<ChanceGroup> chanceGroups = [];

    public ChanceGroup? GetChanceGroup(int percent) => chanceGroups.Find(group => group.chancePercent <= percent);

    public sealed class ChanceGroup
    {
        /// <summary>The least hand strength for which the group applies.</summary>
        public int chancePercent;

        public List<Reaction> reactions = [];
    }

    public sealed class Reaction : AIReaction;
}
