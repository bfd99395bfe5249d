namespace Zelvo.Ui;

/// <summary>A switch for the pointer. Without any, the pointer works; once there are some, one of them must be enabled.</summary>
public sealed class EventSystem : Component
{
    internal static bool AllowsPointer =>
        Application.Shared<Systems>() is var systems
        && (systems.Count == 0 || systems.Exists(static system => system.IsActiveAndEnabled));

    protected override void OnCreated() => Application.Shared<Systems>().Add(this);

    protected override void OnDestroyed() => Application.Shared<Systems>().Remove(this);

    private sealed class Systems : List<EventSystem>;
}
