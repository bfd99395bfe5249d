namespace Zelvo.Notifications.Legacy;

/// <summary>Entry points of the older plug-in that no platform answers.</summary>
public static class NotificationsBinding
{
    public static void ClearLocalNotifications()
    {
    }

    public static void PrintDebugInfo()
    {
    }
}
