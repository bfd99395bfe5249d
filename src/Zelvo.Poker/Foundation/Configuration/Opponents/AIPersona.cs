namespace Zelvo.Poker.Foundation;

/// <summary>A persona with its tables resolved; a table that isn't defined is null.</summary>
public sealed class AIPersona
{
    public string id = "";
    public AIPersonaDefinition definition = new();
    public AIBehaviourPreflop? preflopBeh;
    public AIBehaviourAfterPreflop? afterPreflopBeh;
    public AIBehaviourRaiseTable? raiseTable;
}
