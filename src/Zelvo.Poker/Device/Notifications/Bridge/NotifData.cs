namespace Zelvo.Notifications.Internal;

/// <summary>A notification as the native side takes it. <paramref name="millisToFire"/> is a Unix time, not a delay.</summary>
public sealed record NotifData(
    int id,
    long millisToFire,
    long millisToRepeat = 0,
    string? status = null,
    string? title = null,
    string? content = null,
    string? iconName = null,
    string? channelId = null,
    bool clearPreviousNotifications = true,
    bool vibration = false,
    bool soundEnabled = false,
    string? customSoundName = null);
