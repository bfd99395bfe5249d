namespace Zelvo.Poker.Foundation;

public sealed class NotificationsData
{
    /// <summary>No notification fires from the stop hour until the start hour.</summary>
    public int stopHour, startHour = 6;

    public List<NotificationData> notificationsData = [];
}
