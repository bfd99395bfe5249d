/*
 * Keeps a spare EventSystem that is on only while the shared list of enabled scene systems is
 * empty. Scene systems report through SystemStateChanged, which updates the list and then
 * refreshes the instance, if Create has made one.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>An event system that is enabled exactly while no scene's own is.</summary>
public sealed class FallbackEventSystem : Component
{
    public EventSystem? fallbackSystem;

    public static FallbackEventSystem? instance => Application.Shared<State>().Instance;

    public static List<SceneEventSystem> listeners => Application.Shared<State>().Listeners;

    public static void Create() =>
        Application.Shared<State>().Instance ??= CreationHelper.SpawnScriptInstance<FallbackEventSystem>(PersistentAnchor.Get());

    public static void SystemStateChanged(SceneEventSystem system, bool isEnabled)
    {
        // Removing first keeps a system that reports twice from being listed twice.
        listeners.Remove(system);
        if (isEnabled)
        {
            listeners.Add(system);
        }

        instance?.Refresh();
    }

    protected override void OnStarted()
    {
        fallbackSystem = GameObject.AddComponent<EventSystem>();
        // Catches up with reports that came before the spare system existed.
        Refresh();
    }

    private void Refresh() => fallbackSystem?.Enabled = listeners.Count == 0;

    private sealed class State
    {
        public readonly List<SceneEventSystem> Listeners = [];
        public FallbackEventSystem? Instance;
    }
}
