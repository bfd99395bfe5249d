namespace Zelvo.Poker.Engine;

/// <summary>
/// What the hand before paid a player whose own game keeps his seat, while the room's count of that seat still lacked it as
/// this hand was dealt.
/// </summary>
public sealed class UnwrittenPayOut
{
    public string playerId = "";

    /// <summary>The room's count of his seat at the deal, which the pay-out has yet to reach while it stands.</summary>
    public long count;

    public long amount;
}
