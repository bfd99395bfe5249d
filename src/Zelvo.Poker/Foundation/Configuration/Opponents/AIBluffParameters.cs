namespace Zelvo.Poker.Foundation;

/// <summary>The constants of a computer player's chance to bluff.</summary>
public sealed class AIBluffParameters
{
    /// <summary>Bounds on its share of all chips at the table.</summary>
    public float minStackFactor = 0.01f, maxStackFactor = 0.5f;

    /// <summary>Bounds on its hand's potential.</summary>
    public float minEhsFactor = 0.05f, maxEhsFactor = 0.7f;

    /// <summary>The weights of the two.</summary>
    public float stackModifier = 2.33f, ehsModifier = 1;

    public float earlyPositionModifier = 0.25f;
    public float middlePositionModifier = 0.5f;
    public float latePositionModifier = 0.75f;
    public float blindsPositionModifier = 1;
}
