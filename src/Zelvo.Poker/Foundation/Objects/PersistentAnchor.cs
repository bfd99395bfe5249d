namespace Zelvo.Poker.Foundation;

/// <summary>The root under which long-lived objects outlast scene loads.</summary>
public static class PersistentAnchor
{
    public static GameObject Get() => Application.Shared<State>().anchor;

    public static void Create() => Get();

    private sealed class State
    {
        public readonly GameObject anchor = new("PersistentAnchor") { SurvivesSceneLoads = true };
    }
}
