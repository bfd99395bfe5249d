namespace Zelvo.Poker.Foundation;

/// <summary>The trophies that a computer opponent of some levels may show.</summary>
public sealed class AIRandomTrophyCase
{
    public IntRange levelRange = new();
    public int[] trophyIndices = [];
}
