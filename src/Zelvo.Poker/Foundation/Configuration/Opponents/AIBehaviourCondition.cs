namespace Zelvo.Poker.Foundation;

/// <summary>What the other players did before a computer player's turn.</summary>
public enum AIBehaviourCondition
{
    /// <summary>Never holds.</summary>
    None = 0,
    AllPlayersFolded = 1,
    OnePlayerCalled = 2,
    OnePlayerRaised = 3,
    SomebodyRaisesAfterYou = 4,
}
