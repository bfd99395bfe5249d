/*
 * Keeps the history of notifications apart from the current one, so withdrawing clears OnShow and
 * leaves Shown intact.
 */
using Zelvo.Notifications.Internal;

namespace Zelvo.Testing;

public sealed class RecordedTray : INotificationTray
{
    /// <summary>Everything that has been shown, in order.</summary>
    public List<NotifData> Shown { get; } = [];

    public NotifData? OnShow { get; private set; }

    public void Show(NotifData notification) => Shown.Add(OnShow = notification);

    public void Withdraw() => OnShow = null;
}
