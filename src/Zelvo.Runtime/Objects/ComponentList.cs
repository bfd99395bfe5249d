namespace Zelvo.Runtime;

/// <summary>An application's components in the order they were added, which is the order they are called in.</summary>
internal sealed class ComponentList(Application application)
{
    private readonly List<Component> all = [];
    private bool anySwitched;
    private bool anyDestroyed;

    public int Count => all.Count(component => !component.IsDestroyed);

    public void Add(Component component) => all.Add(component);

    public void NoteSwitched() => anySwitched = true;

    public void NoteDestroyed() => anyDestroyed = true;

    /// <summary>Starts every enabled component that has not been started, also those that the starting ones bring along.</summary>
    public void StartNew()
    {
        if (anyDestroyed)
        {
            anyDestroyed = false;
            all.RemoveAll(static component => component.IsDestroyed);
        }

        while (anySwitched)
        {
            anySwitched = false;
            for (var i = 0; i < all.Count; i++)
            {
                if (all[i] is { IsActiveAndEnabled: true, Started: false } component)
                {
                    component.Started = true;
                    application.Guard(component.OnStarted);
                }
            }
        }
    }

    public void ForEachRunning(Action<Component> call)
    {
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is { IsActiveAndEnabled: true, Started: true } component)
            {
                application.Guard(component, call);
            }
        }
    }

    public void ForEachActive(Action<Component> call)
    {
        foreach (var component in all.ToArray())
        {
            if (component.IsOnActiveObject)
            {
                application.Guard(component, call);
            }
        }
    }
}
