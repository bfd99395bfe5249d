namespace Zelvo.Poker.AI;

/// <summary>A computer player's entry in a table snapshot, which carries these fields in this order.</summary>
public sealed class AISnapshot
{
    public string id = "";
    public int seed;

    /// <summary>Always 0: each turn draws from the position of its bet index.</summary>
    public int state;
    public string personaId = "";
}
