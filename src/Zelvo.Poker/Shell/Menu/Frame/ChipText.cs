using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Shell;

/// <summary>Amounts of chips as the menu writes them.</summary>
public static class ChipText
{
    public static string Short(long chips) => $"${ValueShortForm.ShortState(chips)}";

    public static string Full(long chips) => $"${ValueShortForm.Grouped(chips)}";

    public static string Range(long least, long most) => $"{Short(least)} / {Short(most)}";

    /// <summary>The small blind is rounded down, as it is posted.</summary>
    public static string Blinds(long bigBlind) => Range(bigBlind / 2, bigBlind);
}
