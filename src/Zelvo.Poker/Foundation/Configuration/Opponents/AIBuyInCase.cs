namespace Zelvo.Poker.Foundation;

/// <summary>How many times a computer opponent may buy chips again, by a roll from 0 to 100.</summary>
public sealed class AIBuyInCase
{
    public int aiCanRebuy;
    public float minRoll;
    public float maxRoll;
    public int aiRebuyAmount;
}
