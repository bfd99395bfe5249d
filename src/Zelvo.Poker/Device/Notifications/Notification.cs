using System.Globalization;

namespace Zelvo.Notifications;

public sealed class Notification(int id, NotificationChannel channel)
{
    /// <summary>Scheduling a number again replaces the earlier notification.</summary>
    public int Id { get; set; } = id;

    /// <summary>The number that it was made with.</summary>
    public string IdString { get; } = id.ToString(CultureInfo.InvariantCulture);

    /// <summary>In local time.</summary>
    public DateTime TimeToFire { get; set; }

    /// <summary>0 for no repeats.</summary>
    public long MillisToRepeat { get; set; }

    /// <summary>The text for the status bar.</summary>
    public string? Status { get; set; }

    public string? Title { get; set; }

    public string? Content { get; set; }

    public string? IconName { get; set; }

    public bool ClearPreviousNotifications { get; set; } = true;

    public NotificationChannel Channel { get; set; } = channel;
}
