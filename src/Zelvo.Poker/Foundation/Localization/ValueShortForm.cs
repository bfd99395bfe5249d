using System.Globalization;
using System.Numerics;

namespace Zelvo.Poker.Foundation;

/// <summary>Amounts as the screens show them. Decimals are cut, never rounded up: nobody is shown more than he has.</summary>
public static class ValueShortForm
{
    private const long Thousand = 1_000;
    private const long Million = 1_000_000;
    private const long Billion = 1_000_000_000;
    private const long Ceiling = 999_999_999_999;

    /// <summary>Abbreviates from a thousand: "1.23K".</summary>
    public static string ShortState(BigInteger amount) =>
        amount >= Thousand && amount < Million ? Abbreviate(amount, Thousand, 'K') : NormalState(amount);

    /// <inheritdoc cref="ShortState(BigInteger)"/>
    public static string ShortState(long amount) => ShortState(new BigInteger(amount));

    /// <summary>Abbreviates from a million: "1.23M".</summary>
    public static string NormalState(BigInteger amount) =>
        amount < Million ? amount.ToString(CultureInfo.InvariantCulture)
        : amount < Billion ? Abbreviate(amount, Million, 'M')
        : amount <= Ceiling ? Abbreviate(amount, Billion, 'B')
        : "+ 999.99B";

    /// <inheritdoc cref="NormalState(BigInteger)"/>
    public static string NormalState(long amount) => NormalState(new BigInteger(amount));

    /// <summary>Every digit, in groups of three. All three blanks are always written, so a small amount begins with some.</summary>
    public static string FullState(BigInteger amount) =>
        amount > Ceiling ? "+ 999 999 999 999" : amount.ToString("### ### ### ##0", CultureInfo.InvariantCulture);

    /// <summary>The full form without its padding, for a text that is centred or follows another.</summary>
    public static string Grouped(BigInteger amount) => FullState(amount).TrimStart();

    /// <summary>A price or a factor, with the player's decimal mark: "1.25". Past seven digits a float shows its rounding error.</summary>
    public static string Fractional(float value) => value.ToString("G7", Application.Current.Host.Device.Language);

    private static string Abbreviate(BigInteger amount, long unit, char suffix)
    {
        var hundredths = (long)amount / (unit / 100);
        return (hundredths / 100m).ToString("###.##", Application.Current.Host.Device.Language) + suffix;
    }
}
