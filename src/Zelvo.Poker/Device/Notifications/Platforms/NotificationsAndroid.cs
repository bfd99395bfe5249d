/*
 * Converts notifications and channels into the records that INotificationBridge takes, and sends
 * them to the bridge of the current application's host. Fire times go through GetMillisFromDate,
 * which the older plug-in's class uses too. It relies on one shared Epoch, so that all conversions
 * start from the same moment.
 */
namespace Zelvo.Notifications.Internal;

/// <summary>Turns notifications and channels into the calls and records of the host's bridge.</summary>
public static class NotificationsAndroid
{
    // The classes to which a phone's host binds the bridge and its two records.
    public const string NotifPluginClassPath = "com.olvik.notifications.NotifPlugin";
    public const string NotifDataClassPath = "com.olvik.notifications.NotifData";
    public const string ChannelNotifDataClassPath = "com.olvik.notifications.NotifChannelData";

    private static INotificationBridge pluginClass => Application.Current.Host.Get<INotificationBridge>();

    public static void Init(bool logsEnabled)
    {
        // Called for its side effect: the epoch takes the zone offset now, and not when the first
        // notification is scheduled.
        Application.Shared<Epoch>();
        pluginClass.Init(logsEnabled);
    }

    public static int GetCurrNum() => pluginClass.GetCurrNum();

    /// <summary>
    /// The importance goes over as its number; NotificationScheduler mutes the channel if that is
    /// 0, for None.
    /// </summary>
    public static void CreateChannel(NotificationChannel channel) => pluginClass.CreateChannel(new(
        channel.Id,
        channel.DisplayName,
        channel.Description,
        (int)channel.Importance,
        channel.SoundEnabled,
        channel.CustomSoundName,
        channel.VibrationEnabled));

    /// <summary>
    /// Sound needs both the channel's switch and an importance above Low, so a Low channel with
    /// SoundEnabled set is sent as silent. The arguments go by position and several neighbours
    /// share a type, so their order must follow NotifData.
    /// </summary>
    public static void SetNotification(Notification notification) => pluginClass.ScheduleNotification(new(
        notification.Id,
        GetMillisFromDate(notification.TimeToFire),
        notification.MillisToRepeat,
        notification.Status,
        notification.Title,
        notification.Content,
        notification.IconName,
        notification.Channel.Id,
        notification.ClearPreviousNotifications,
        notification.Channel.VibrationEnabled,
        notification.Channel.SoundEnabled && notification.Channel.DoesImportanceAllowSounds(),
        notification.Channel.CustomSoundName));

    public static void Remove(int[] ids) => Array.ForEach(ids, id => pluginClass.Clear(id, clearExisting: true));

    public static void RemoveAll(bool clearExisting) => pluginClass.ClearAll(clearExisting);

    /// <summary>A local time as Unix milliseconds, by the zone's offset at the bridge's first use.</summary>
    public static long GetMillisFromDate(DateTime local) => (long)(local - Application.Shared<Epoch>().startTime).TotalMilliseconds;

    private sealed class Epoch
    {
        /// <summary>
        /// The Unix epoch as a local clock showed it under the present offset. At two hours ahead
        /// of UTC this is 02:00 on 1 January 1970, so a local time of 02:00:01 that day gives 1000
        /// milliseconds.
        /// </summary>
        public readonly DateTime startTime = DateTime.UnixEpoch + Time.LocalZone.GetUtcOffset(Time.UtcNow);
    }
}
