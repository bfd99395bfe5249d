/*
 * Logs the game's notification requests and hands them to a NotificationSetterAndroid, which
 * passes them to the host's bridge. A subclass supplies the channels in InitChannels, and
 * InitInternal then has them created on the bridge. GetChannel searches the same list, so it finds
 * nothing while that is empty.
 */
using System.Globalization;
using Zelvo.Notifications.Internal;
using Zelvo.Poker.Services;

namespace Zelvo.Notifications;

/// <summary>Schedules local notifications on the platform. <see cref="InitInternal"/> comes before everything else.</summary>
public abstract class NotificationsBase<T> : SoleService<T> where T : NotificationsBase<T>
{
    private const string logTag = "[NotificationsBase] ";

    private readonly NotificationSetterAndroid notifSetter = new();

    protected IReadOnlyList<NotificationChannel> channels { get; set; } = [];

    public void InitInternal(bool enableLogs)
    {
        Log.Info($"{logTag}InitInternal");
        notifSetter.Init(enableLogs);
        // Must come before the next call, because the list starts empty and no channels would be
        // created from it.
        InitChannels();
        notifSetter.InitChannels(channels);
    }

    /// <summary>
    /// The bridge answers with the number of the notification shown last, or 0 before the first.
    /// </summary>
    public int GetCurrentStartNotifId()
    {
        Log.Info($"{logTag}GetCurrentStartNotifId");
        return notifSetter.GetCurrentStartNotifId();
    }

    public string GetCurrentStartNotifIdString()
    {
        Log.Info($"{logTag}GetCurrentStartNotifIdString");
        return GetCurrentStartNotifId().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The values are copied when the bridge's record is built, so later changes to the
    /// notification count only once it is set again.
    /// </summary>
    public void SetNotification(Notification notification)
    {
        Log.Info($"{logTag}Setting notification: {notification.Id} | {notification.Status} on channel: {notification.Channel.Id}");
        notifSetter.SetNotification(notification);
    }

    /// <summary>
    /// Null if no channel has exactly this id; if several do, the first in the list is returned.
    /// </summary>
    public NotificationChannel? GetChannel(string id) => channels.FirstOrDefault(channel => channel.Id == id);

    /// <summary>
    /// Notifications on show are taken away as well as pending ones. An empty array does nothing.
    /// </summary>
    public void Remove(int[] id)
    {
        Array.ForEach(id, each => Log.Info($"{logTag}Removing id: {each}"));
        notifSetter.Remove(id);
    }

    /// <param name="clearExisting">Also takes away those that are already on show.</param>
    public void RemoveAll(bool clearExisting)
    {
        Log.Info($"{logTag}Remove all, clearExisting: {clearExisting}");
        notifSetter.RemoveAll(clearExisting);
    }

    /// <summary>
    /// Only the log line results, as the setter's method is empty.
    /// </summary>
    public void SetTileNotificationWP8(string id, DateTime dateTime)
    {
        Log.Info($"{logTag}SetTileNotificationWP8 ");
        notifSetter.SetTileNotificationWP8(id, dateTime);
    }

    public string GetTag() => $"[{GameObject.Name}] ";

    /// <summary>Sets <see cref="channels"/>.</summary>
    protected abstract void InitChannels();
}
