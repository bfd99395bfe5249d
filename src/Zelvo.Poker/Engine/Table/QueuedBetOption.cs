namespace Zelvo.Poker.Engine;

/// <summary>An action chosen ahead of the player's turn.</summary>
public enum QueuedBetOption
{
    None,

    /// <summary>Calls only while the bet stands where it stood when this was chosen.</summary>
    CallToValue,
    CallAny,
    CheckOrFold,
}
