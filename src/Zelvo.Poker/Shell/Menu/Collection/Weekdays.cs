/*
 * Derives parallel lists from GameData.dayOfWeek, so that one index fits them all: index 1,
 * Tuesday, gives "day_tuesday", "day_short_tuesday" and "Art/Tokens/2".
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Shell;

/// <summary>The names and the tokens of the weekdays, Monday first.</summary>
internal static class Weekdays
{
    public static readonly IReadOnlyList<string> daysNameLangIds = Ids("day_");
    public static readonly IReadOnlyList<string> daysLangIds = Ids("day_short_");
    public static readonly IReadOnlyList<string> chipsSprites = [.. GameData.dayOfWeek.Select((_, index) => $"Art/Tokens/{index + 1}")];

    private static string[] Ids(string prefix) => [.. GameData.dayOfWeek.Select(day => prefix + day.ToString().ToLowerInvariant())];
}
