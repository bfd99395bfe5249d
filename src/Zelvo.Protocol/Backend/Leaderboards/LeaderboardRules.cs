namespace Zelvo.Protocol.Backend;

/// <summary>What client and server must agree on about every leaderboard.</summary>
public static class LeaderboardRules
{
    public const int LargestPage = 100;
    public const int MostNames = 150;
    public const int MostIterations = 1000;

    /// <summary>The first full hour, midnight, Monday or first of a month after the start.</summary>
    public static DateTime NextReset(DateTime start, IntervalType interval) => interval switch
    {
        IntervalType.Hour => start.Date.AddHours(start.Hour + 1),
        IntervalType.Day => start.Date.AddDays(1),
        IntervalType.Week => start.Date.AddDays(start.DayOfWeek == DayOfWeek.Sunday ? 1 : 8 - (int)start.DayOfWeek),
        IntervalType.Month => start.Date.AddDays(1 - start.Day).AddMonths(1),
        _ => DateTime.MinValue,
    };

    /// <summary>The position at which a page begins that has the given position in its middle.</summary>
    public static int PageAround(int position, int amount) => Math.Max(0, position - (amount / 2));
}
