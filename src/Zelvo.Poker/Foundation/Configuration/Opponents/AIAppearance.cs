namespace Zelvo.Poker.Foundation;

/// <summary>A name that a computer opponent may carry, and the gender that picks its avatar.</summary>
public sealed class AIAppearance
{
    public string name = "";
    public string gender = "";
}
