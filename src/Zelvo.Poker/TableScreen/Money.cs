using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

/// <summary>Amounts as the table writes them.</summary>
public static class Money
{
    /// <summary>A pot, a bet or a price.</summary>
    public static string Short(long chips) => "$ " + ValueShortForm.ShortState(chips);

    public static string Stack(long chips) => "$" + ValueShortForm.NormalState(chips);
}
