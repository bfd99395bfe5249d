/*
 * Stores a number with the local date of its last setting, so no reset at midnight is needed:
 * after a day change, adding 1 to Today starts from 0 and stores 1 under the new date.
 */
using System.Globalization;

namespace Zelvo.Poker.Profile;

/// <summary>A count that belongs to the local day on which it was counted, and reads 0 on any other.</summary>
public struct DailyCount
{
    private const char Separator = 'd';
    private const string DayFormat = "d";

    private DateTime day;
    private long count;

    public long Today
    {
        readonly get => day == Time.Now.Date ? count : 0;
        set => (day, count) = (Time.Now.Date, value);
    }

    internal static bool TryParse(string text, out DailyCount value)
    {
        value = default;
        return text.Split(Separator) is [var day, var count, ..]
            && DateTime.TryParseExact(day, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out value.day)
            && long.TryParse(count, CultureInfo.InvariantCulture, out value.count);
    }

    internal readonly string ToStampedText()
    {
        // A zero may carry no real day, so it is stamped with today.
        var stamp = (count == 0 ? Time.Now : day).ToString(DayFormat, CultureInfo.InvariantCulture);
        return FormattableString.Invariant($"{stamp}{Separator}{count}");
    }
}
