namespace Zelvo.Poker.Engine;

public sealed class PlayerSnapshot
{
    public string id = "";

    /// <summary>The stack; 0 in a published snapshot.</summary>
    public long moneys;

    public int seatIndex;
}
