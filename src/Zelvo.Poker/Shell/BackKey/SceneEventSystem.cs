/*
 * Polls the EventSystem beside it and passes each change of its enabled state on to
 * FallbackEventSystem.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Tells <see cref="FallbackEventSystem"/> whether the event system on its object is enabled.</summary>
public sealed class SceneEventSystem : Component
{
    public EventSystem? listener;
    public bool isEnabled;

    protected override void OnStarted()
    {
        listener = GameObject.GetComponent<EventSystem>();
        // With no event system there is nothing to poll.
        Enabled = listener is not null;
        Update();
    }

    protected override void Update()
    {
        if (listener is not null && listener.Enabled != isEnabled)
        {
            Report(listener.Enabled);
        }
    }

    /// <summary>
    /// Resetting isEnabled as well lets Update report the system again once this component is
    /// re-enabled.
    /// </summary>
    protected override void OnDisabled() => Report(false);

    private void Report(bool enabled)
    {
        isEnabled = enabled;
        FallbackEventSystem.SystemStateChanged(this, enabled);
    }
}
