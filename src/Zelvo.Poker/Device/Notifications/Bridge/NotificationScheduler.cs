namespace Zelvo.Notifications.Internal;

/// <summary>
/// The bridge for a host whose game goes on running in the background: it keeps the pending notifications itself, and
/// shows those that fall due while the game is paused.
/// </summary>
public sealed class NotificationScheduler : INotificationBridge
{
    private readonly INotificationTray tray;
    private readonly List<NotifData> pending = [];
    private readonly HashSet<string?> mutedChannels = [];
    private bool logsEnabled;
    private int lastShown;

    private NotificationScheduler(INotificationTray tray) => this.tray = tray;

    /// <summary>The soonest first.</summary>
    public IReadOnlyList<NotifData> Pending => pending;

    /// <summary>Gives an application both bridges, answered by one scheduler.</summary>
    public static void Install(Application application, INotificationTray tray)
    {
        var scheduler = new NotificationScheduler(tray);
        application.Host.Provide<INotificationBridge>(scheduler).Provide<Legacy.ILegacyBridge>(new Legacy.LegacyBridge(scheduler));
        application.AddPump(scheduler.ShowDue);
    }

    public void Init(bool logsEnabled) => this.logsEnabled = logsEnabled;

    public int GetCurrNum() => lastShown;

    public void CreateChannel(NotifChannelData channel)
    {
        mutedChannels.Remove(channel.id);
        if (channel.importance == (int)ChannelImportance.None)
        {
            mutedChannels.Add(channel.id);
        }
    }

    public void ScheduleNotification(NotifData notification)
    {
        Clear(notification.id, clearExisting: false);
        pending.Insert(pending.Count(other => other.millisToFire <= notification.millisToFire), notification);
    }

    public void Clear(int id, bool clearExisting)
    {
        pending.RemoveAll(notification => notification.id == id);
        if (clearExisting && id == lastShown)
        {
            tray.Withdraw();
        }
    }

    public void ClearAll(bool clearExisting)
    {
        pending.Clear();
        Clear(lastShown, clearExisting);
    }

    private static long Now() => new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();

    private void ShowDue()
    {
        while (pending is [var due, ..] && Now() - due.millisToFire is >= 0 and var late)
        {
            pending.RemoveAt(0);
            if (due.millisToRepeat > 0)
            {
                // Repeats that were missed while the machine slept are not made up for.
                var periods = (late / due.millisToRepeat) + 1;
                ScheduleNotification(due with { millisToFire = due.millisToFire + (periods * due.millisToRepeat) });
            }

            if (Application.Current.IsPaused && !mutedChannels.Contains(due.channelId))
            {
                Show(due);
            }
        }
    }

    private void Show(NotifData notification)
    {
        if (logsEnabled)
        {
            Log.Info($"[NotificationScheduler] Showing {notification.id}: {notification.title}");
        }

        lastShown = notification.id;
        tray.Show(notification);
    }
}
