namespace Zelvo.Poker.Foundation;

/// <summary>A persona and the ids of its three behaviour tables.</summary>
public sealed class AIPersonaDefinition
{
    public string id = "";
    public string preflopBehaviourId = "";
    public string afterPreflopBehaviourId = "";
    public string raiseBehaviourId = "";
}
