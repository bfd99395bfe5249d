namespace Zelvo.Poker.Engine;

public static class BetOptionExtensions
{
    public static bool IsRaise(this BetOption option) => option is BetOption.Raise or BetOption.AllInRaise;

    public static bool IsAllIn(this BetOption option) => option is BetOption.AllIn or BetOption.AllInRaise;

    /// <summary>After such a bet the player makes no other in the hand.</summary>
    public static bool IsFinishingBet(this BetOption option) => option == BetOption.Fold || option.IsAllIn();

    public static bool IsPlayerChoice(this BetOption option) => option is >= BetOption.Fold and <= BetOption.AllInRaise;
}
