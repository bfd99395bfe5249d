/*
 * Names the operations that a platform implements: the Android setter forwards them to the native
 * bridge, while the silent ones schedule nothing and give fixed start ids.
 */
namespace Zelvo.Notifications.Internal;

/// <summary>What one platform does about notifications.</summary>
public interface INotificationSetter
{
    void Init(bool logsEnabled);

    int GetCurrentStartNotifId();

    string GetCurrentStartNotifIdString();

    void InitChannels(IReadOnlyList<NotificationChannel> channels);

    void SetNotification(Notification notification);

    void Remove(int[] id);

    void RemoveAll(bool clearExisting);

    void SetTileNotificationWP8(string id, DateTime dateTime);
}
