/*
 * Holds a channel's settings, which may change after it is made; NotificationsAndroid copies them
 * when it creates a channel or schedules a notification.
 */
namespace Zelvo.Notifications;

/// <summary>A kind of notification, with how it draws attention.</summary>
public sealed class NotificationChannel(string id)
{
    public string Id { get; set; } = id;

    public ChannelImportance Importance { get; set; } = ChannelImportance.Default;

    public string? DisplayName { get; set; }

    public string? Description { get; set; }

    public bool SoundEnabled { get; set; }

    public string? CustomSoundName { get; set; }

    public bool VibrationEnabled { get; set; }

    /// <summary>
    /// Default and High allow sounds; None, Min and Low do not, even with SoundEnabled set.
    /// </summary>
    public bool DoesImportanceAllowSounds() => Importance > ChannelImportance.Low;
}
