namespace Zelvo.Poker.Foundation;

/// <summary>Reactions by hole cards.</summary>
public sealed class AIBehaviourPreflop
{
    public string id = "";
    public List<CardGroup> cardGroups = [];

    /// <summary>The first group that lists the hand ("AK"), bare or with its suffix.</summary>
    public CardGroup? GetCardGroup(string symbol, bool suited)
    {
        var specific = symbol + (suited ? "s" : "o");
        return cardGroups.Find(group => group.cards.Contains(symbol) || group.cards.Contains(specific));
    }

    public sealed class CardGroup
    {
        /// <summary>Hands, higher rank first: "AK" in any suits, "AKs" suited, "AKo" offsuit, "77".</summary>
        public List<string> cards = [];

        public List<Reaction> reactions = [];
    }

    public sealed class Reaction : AIReaction;
}
