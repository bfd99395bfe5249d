using System.Globalization;

namespace Zelvo.Poker.Shell;

/// <summary>Numbers as the menu's panels write them.</summary>
internal static class Figures
{
    public static string Plain(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seven digits are all that a float holds; more would show its rounding error.</summary>
    public static string Fraction(float number) => number.ToString("G7", Application.Current.Host.Device.Language);
}
