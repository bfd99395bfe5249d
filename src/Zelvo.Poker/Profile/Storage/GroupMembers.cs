using System.Globalization;

namespace Zelvo.Poker.Profile;

/// <summary>
/// The members of one saved group, on their way to or from storage. A group lists its members once, against this class,
/// so its reader and its writer can't drift apart. All text is culture-invariant.
/// </summary>
internal abstract class GroupMembers
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Reads a member's text; false when the text is damaged.</summary>
    public delegate bool Parser<T>(string text, out T value);

    /// <summary>
    /// Writes <paramref name="value"/>, unless <paramref name="format"/> gives no text for it, or reads it,
    /// taking <paramref name="missing"/> for an absent or damaged member.
    /// </summary>
    public abstract void Member<T>(string name, ref T value, T missing, Func<T, string?> format, Parser<T> parse);

    public void Text(string name, ref string value) => Member(name, ref value, "", static text => text, Verbatim);

    public void Flag(string name, ref bool value, bool missing = false) =>
        Member(name, ref value, missing, static on => on ? "1" : "0", ParseFlag);

    public void Number<T>(string name, ref T value, T missing = default) where T : struct, IParsable<T>, IFormattable =>
        Member(name, ref value, missing, Format, Parse);

    /// <summary>A text that is written only while the record that it belongs to is kept; a missing one reads as empty.</summary>
    public void KeptText(string name, ref string value, bool isKept) =>
        Member(name, ref value, "", text => isKept ? text : null, Verbatim);

    /// <summary>A number that is written only while the record that it belongs to is kept; a missing one reads as 0.</summary>
    public void KeptNumber<T>(string name, ref T value, bool isKept) where T : struct, IParsable<T>, IFormattable =>
        Member(name, ref value, default, number => isKept ? Format(number) : null, Parse);

    /// <summary>A number that is damaged unless it lies between two bounds; a missing one reads as the lower.</summary>
    public void Bounded(string name, ref int value, int least, int most) =>
        Member(name, ref value, least, Format, (string text, out int read) => Parse(text, out read) && read >= least && read <= most);

    public void Date(string name, ref DateTime value) => Member(name, ref value, default, Format, Parse);

    public void DayStamped(string name, ref DailyCount value) =>
        Member(name, ref value, default, static count => count.ToStampedText(), DailyCount.TryParse);

    public static string Format<T>(T value) where T : IFormattable => value.ToString(null, Invariant);

    public static bool Parse<T>(string text, out T value) where T : struct, IParsable<T> => T.TryParse(text, Invariant, out value);

    private static bool Verbatim(string text, out string value)
    {
        value = text;
        return true;
    }

    private static bool ParseFlag(string text, out bool value)
    {
        value = text == "1";
        return true;
    }
}
