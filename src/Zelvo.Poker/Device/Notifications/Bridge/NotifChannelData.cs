/*
 * Carries a channel's settings to the bridge, with its importance as a plain number.
 */
namespace Zelvo.Notifications.Internal;

public sealed record NotifChannelData(
    string id, string? displayName, string? description, int importance, bool soundEnabled, string? customSound, bool vibrating);
