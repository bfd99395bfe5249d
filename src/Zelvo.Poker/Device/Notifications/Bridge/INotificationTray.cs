namespace Zelvo.Notifications.Internal;

/// <summary>Where the system shows notifications.</summary>
public interface INotificationTray
{
    void Show(NotifData notification);

    /// <summary>Takes away the notification shown last, if it is still there.</summary>
    void Withdraw();
}
