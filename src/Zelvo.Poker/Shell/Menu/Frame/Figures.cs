using System.Globalization;

namespace Zelvo.Poker.Shell;

/// <summary>Numbers as the menu's panels write them.</summary>
internal static class Figures
{
    public static string Plain(long number) => number.ToString(CultureInfo.InvariantCulture);
}
