namespace Zelvo.Notifications.Internal;

/// <summary>The native side of the plug-in, which the host provides.</summary>
/// <remarks>A phone's host binds these to "_init", "_getCurrNum", "_createChannel", "_scheduleNotification",
/// "_clear" and "_clearAll".</remarks>
public interface INotificationBridge
{
    void Init(bool logsEnabled);

    /// <summary>The number of the notification shown last; 0 before the first.</summary>
    int GetCurrNum();

    void CreateChannel(NotifChannelData channel);

    void ScheduleNotification(NotifData notification);

    /// <summary>Cancels a pending notification and, if asked, takes it away where it is on show.</summary>
    void Clear(int id, bool clearExisting);

    /// <inheritdoc cref="Clear"/>
    void ClearAll(bool clearExisting);
}
