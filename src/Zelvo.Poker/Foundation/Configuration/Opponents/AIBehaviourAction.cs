namespace Zelvo.Poker.Foundation;

public enum AIBehaviourAction
{
    Call = 0,
    Raise = 1,
    Fold = 2,

    /// <summary>Call, but fold with less than twenty times the price.</summary>
    Call20 = 3,
}
