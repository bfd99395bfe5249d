/*
 * Replaces the pending reminders whenever the game is paused or resumed, and schedules new ones
 * only on a pause. SetNotifications passes each configured row to RemindersOf, which turns its
 * name into any number of times with text ids, and then adds a number and localized texts. Times
 * are local and are moved out of the quiet hours by ClampDateTime. Init is reached both from the
 * start and from a pause, and its flag makes later calls do nothing.
 */
using Zelvo.Notifications;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

/// <summary>Schedules the reminders that call the player back. They exist only while the game is in the background.</summary>
public sealed class NotificationManager : NotificationsBase<NotificationManager>
{
    private const string ChannelId = "basic";
    private const int DailyAvailableHour = 8;
    private const int DailyEndsHour = 20;
    private const int ReminderHour = 17;
    private const int DaysToReminder = 2;

    private bool initialized;

    private static NotificationsData Config => GameData.Instance.notificationsData;

    /// <summary>Moves a time within the quiet hours to their end.</summary>
    public static DateTime ClampDateTime(DateTime time)
    {
        var (afterStop, beforeStart) = (time.Hour >= Config.stopHour, time.Hour < Config.startHour);
        // With stop 22 and start 8 the quiet hours span midnight, so one test is enough: 23:00 and
        // 3:00 are both quiet. With stop 1 and start 9 both must hold, which gives 1:00 to 8:59.
        // Equal hours mean no quiet time.
        var quiet = Config.stopHour > Config.startHour ? afterStop || beforeStart : afterStop && beforeStart;
        // With start 8, 3:00 moves to 8:00 on the same day and 23:00 to 8:00 on the next.
        return quiet ? time.Date.AddDays(beforeStart ? 0 : 1).AddHours(Config.startHour) : time;
    }

    /// <summary>Sets the plug-in up, once, and removes what an earlier run has left pending.</summary>
    public void Init()
    {
        if (!initialized)
        {
            initialized = true;
            InitInternal(enableLogs: false);
            RemoveAll(clearExisting: true);
        }
    }

    public void SetNotifications()
    {
        // Numbers run on across all rows, so no two reminders of a batch share one. They can
        // restart at 1 because OnPauseChanged has removed the previous batch.
        var id = 1;
        foreach (var (time, textId, argument) in Config.notificationsData.SelectMany(RemindersOf))
        {
            var title = LocalizationManager.GetText($"notif_{textId}_line1");
            SetNotification(new Notification(id++, GetChannel(ChannelId)!)
            {
                TimeToFire = time,
                Status = title,
                Title = title,
                Content = LocalizationManager.GetText($"notif_{textId}_line2", argument),
            });
        }
    }

    protected override void InitChannels() => channels =
    [
        new NotificationChannel(ChannelId)
        {
            Importance = ChannelImportance.High,
            DisplayName = "Main Notifications",
            Description = "All of the notifications",
            VibrationEnabled = true,
        },
    ];

    protected override void OnStarted() => CallAfter(1, Init);

    protected override void OnPauseChanged(bool paused)
    {
        // The pause may come within the first second.
        Init();
        // Init clears only on its first call, so this is needed at each pause to avoid doubled
        // reminders, and at each return to drop those still pending.
        RemoveAll(clearExisting: true);
        if (paused)
        {
            SetNotifications();
        }
    }

    /// <summary>
    /// The two guards exclude each other, so only one kind of free-chip reminder is made. A row
    /// with an unknown name, or whose guard fails, gives none.
    /// </summary>
    private static IEnumerable<Reminder> RemindersOf(NotificationData row) => row.name switch
    {
        "collect_chips" when !FreeChipsController.NextChipsIsMegaBonus() => FreeChips("collectchips"),
        "megabonus_ready" when FreeChipsController.NextChipsIsMegaBonus() => FreeChips("megabonus"),
        "daily_available" => EveryDay(NextDaily(DailyAvailableHour), row.decay, "dailyready"),
        "daily_ends" => EveryDay(NextDaily(DailyEndsHour), row.decay, "dailyend"),
        "reminder" => EveryDay(Time.Now.Date.AddDays(DaysToReminder).AddHours(ReminderHour), row.decay, "reminder"),
        _ => [],
    };

    private static IEnumerable<Reminder> FreeChips(string textId) =>
        FreeChipsController.GetLocalDateTimeToCollect() is var due && due > Time.Now
            ? [new(ClampDateTime(due), textId, FreeChipsController.FreeChipsToGet())]
            : [];

    /// <summary>
    /// At 8:30 an hour of 8 still counts as today if FreeDailyEntry is not 0; that time is past, so
    /// EveryDay skips it and goes on with tomorrow.
    /// </summary>
    private static DateTime NextDaily(int hour) =>
        Time.Now.Date.AddDays(Time.Now.Hour <= hour && TournamentDailyController.FreeDailyEntry != 0 ? 0 : 1).AddHours(hour);

    private static IEnumerable<Reminder> EveryDay(DateTime first, int horizonHours, string textId)
    {
        // Only the first time is clamped, as whole days keep the hour. At 10:00, with a first time
        // of 20:00 and a horizon of 48 hours, the reminders lie 10 and 34 hours ahead; the next,
        // at 58, ends the loop.
        for (var time = ClampDateTime(first); (time - Time.Now).TotalHours < horizonHours; time = time.AddDays(1))
        {
            if (time > Time.Now)
            {
                yield return new(time, textId);
            }
        }
    }

    /// <summary>
    /// SetNotifications takes this apart by position, so the order of the parameters matters.
    /// </summary>
    private readonly record struct Reminder(DateTime Time, string TextId, int Chips = 0);
}
