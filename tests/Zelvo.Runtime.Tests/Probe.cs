/*
 * Turns the lifecycle callbacks of a component into words in Heard, in the order in which they
 * arrive, so that a test can compare a whole life at once.
 */
namespace Zelvo.Runtime.Tests;

/// <summary>A component that notes what happens to it.</summary>
internal sealed class Probe : Component
{
    public List<string> Heard { get; } = [];

    public int FixedSteps { get; private set; }

    public static Probe Spawn() => new GameObject().AddComponent<Probe>();

    protected override void OnCreated() => Heard.Add("created");

    protected override void OnEnabled() => Heard.Add("enabled");

    protected override void OnStarted() => Heard.Add("started");

    /// <summary>
    /// Counted and not written to Heard, because the number of fixed steps depends on the time that
    /// passes and would blur the compared sequence.
    /// </summary>
    protected override void FixedUpdate() => FixedSteps++;

    protected override void Update() => Heard.Add("updated");

    protected override void OnPauseChanged(bool paused) => Heard.Add(paused ? "paused" : "resumed");

    protected override void OnQuit() => Heard.Add("quit");

    protected override void OnDisabled() => Heard.Add("disabled");

    protected override void OnDestroyed() => Heard.Add("destroyed");
}
