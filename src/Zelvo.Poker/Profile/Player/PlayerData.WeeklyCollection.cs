/*
 * Turns weekday tokens and completed calendar pages into chips. Both collecting methods work out
 * the pay first and pass it to Exchange with an action that hands in the goods. Exchange runs that
 * action and the payment as one atomic change, then reports the chips to PlayerNotices. The pay
 * depends on the chipWinning of the current VIP level, so it is computed when needed and not
 * stored.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

public static partial class PlayerData
{
    public static int WeekCollectionCompleted
    {
        get => State.weekCollectionCompleted;
        set => Set(ref State.weekCollectionCompleted, value, SaveGrefs1);
    }

    /// <summary>The calendar's pages: a weekday's is on once the player has won a tournament of that day.</summary>
    public static Dictionary<DayOfWeek, bool> DayOfWeekPageFromCallendar => State.calendarPages;

    /// <summary>What the seven pages pay, whether or not they are all on.</summary>
    public static long CalendarReward => VipFactor.RoundedDown(GameData.Instance.DayOfWeekTokensWholeCollection, VipStats.chipWinning);

    public static int GetDayOfWeekTokens(DayOfWeek day) => State.dayOfWeekTokens[day];

    public static void ChangeDayOfWeekTokens(DayOfWeek day, int delta)
    {
        State.dayOfWeekTokens[day] += delta;
        SaveGrefs3();
    }

    public static bool CanCollectWeekToken(DayOfWeek day) => GetDayOfWeekTokens(day) > 0;

    public static long WeekTokenReward(DayOfWeek day)
    {
        // DayOfWeekToInt counts from 1 here, so its result 1 picks the first reward.
        long chipsPerToken = GameData.Instance.DayOfWeekTokensRewards[TournamentDailyController.DayOfWeekToInt(day) - 1];
        // The VIP factor is applied to the whole pile, so rounding happens once: 3 tokens of 500
        // chips are scaled as 1500.
        return CanCollectWeekToken(day) ? VipFactor.RoundedDown(chipsPerToken * GetDayOfWeekTokens(day), VipStats.chipWinning) : 0;
    }

    public static void CollectWeekToken(DayOfWeek day)
    {
        var tokens = GetDayOfWeekTokens(day);
        Log.Info($"{GetTag()}CollectWeekToken{day} {tokens}");
        if (CanCollectWeekToken(day))
        {
            // The reward is an argument and so is computed before the tokens go. With 3 tokens it
            // pays for 3, then the change of -3 leaves 0.
            Exchange(WeekTokenReward(day), () => ChangeDayOfWeekTokens(day, -tokens));
        }
    }

    public static bool CanWeekCollectionPageFromCallendarReward() => !DayOfWeekPageFromCallendar.ContainsValue(false);

    public static long WeekCollectionPageFromCallendarReward() => CanWeekCollectionPageFromCallendarReward() ? CalendarReward : 0;

    /// <summary>The caller checks <see cref="CanWeekCollectionPageFromCallendarReward"/> first.</summary>
    public static void CollectWeekCollectionPageFromCallendar() => Exchange(CalendarReward, () =>
    {
        foreach (var day in GameData.dayOfWeek)
        {
            DayOfWeekPageFromCallendar[day] = false;
        }

        // The counter saves its own group through SaveGrefs1; the pages belong to another one and
        // need the save that follows.
        WeekCollectionCompleted++;
        SaveGrefs3();
    });

    private static void Exchange(long chips, Action handIn)
    {
        Atomically(() =>
        {
            handIn();
            ChangeSoft(chips);
        });
        // Comes after the atomic change, so listeners find the goods handed in and the chips paid.
        PlayerNotices.Current.ReportChipsReceived(chips);
    }
}
