/*
 * Accepts the calls of INotificationSetter and drops them, apart from the start ids, which the
 * subclass passes to the constructor.
 */
namespace Zelvo.Notifications.Internal;

/// <summary>A platform on which nothing is scheduled.</summary>
public abstract class SilentNotificationSetter(int startId, string startIdString) : INotificationSetter
{
    /// <summary>
    /// Virtual so that a subclass can report something at start-up, as NotificationSetterNull does.
    /// </summary>
    public virtual void Init(bool logsEnabled)
    {
    }

    public int GetCurrentStartNotifId() => startId;

    public string GetCurrentStartNotifIdString() => startIdString;

    public void InitChannels(IReadOnlyList<NotificationChannel> channels)
    {
    }

    public void SetNotification(Notification notification)
    {
    }

    public void Remove(int[] id)
    {
    }

    public void RemoveAll(bool clearExisting)
    {
    }

    public void SetTileNotificationWP8(string id, DateTime dateTime)
    {
    }
}
