/*
 * Forwards calls to the static NotificationsAndroid, which converts the arguments and finds the
 * host's bridge, so this object holds no state. The tile call does nothing.
 */
using System.Globalization;

namespace Zelvo.Notifications.Internal;

/// <summary>Passes everything on to the native bridge, which the desktop and the headless host answer as well.</summary>
public sealed class NotificationSetterAndroid : INotificationSetter
{
    public void Init(bool logsEnabled) => NotificationsAndroid.Init(logsEnabled);

    public int GetCurrentStartNotifId() => NotificationsAndroid.GetCurrNum();

    /// <summary>
    /// The invariant culture keeps the text the same in every locale, including the minus sign of
    /// the numbers that LegacyBridge gives to names.
    /// </summary>
    public string GetCurrentStartNotifIdString() => GetCurrentStartNotifId().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The list's order is kept, so with a repeated id the last channel decides whether
    /// NotificationScheduler mutes it.
    /// </summary>
    public void InitChannels(IReadOnlyList<NotificationChannel> channels) =>
        channels.ToList().ForEach(NotificationsAndroid.CreateChannel);

    public void SetNotification(Notification notification) => NotificationsAndroid.SetNotification(notification);

    public void Remove(int[] id) => NotificationsAndroid.Remove(id);

    public void RemoveAll(bool clearExisting) => NotificationsAndroid.RemoveAll(clearExisting);

    public void SetTileNotificationWP8(string id, DateTime dateTime)
    {
    }
}
