namespace Zelvo.Runtime;

/// <summary>The scenes that an application knows by name, and the objects of the one that is loaded.</summary>
public sealed class SceneManager
{
    private readonly Application application;
    private readonly Dictionary<string, Action> builders = [];
    private string? requested;

    internal SceneManager(Application application) => this.application = application;

    /// <summary>Raised with a scene's name once its objects exist, before any of them is started.</summary>
    public event Action<string>? Loaded;

    /// <summary>The loaded scene's name; empty before the first.</summary>
    public string ActiveName { get; private set; } = "";

    public IReadOnlyList<GameObject> Roots => RootList;

    /// <summary>Every object, active or not, parents first.</summary>
    public IEnumerable<GameObject> AllObjects => RootList.SelectMany(root => root.SelfAndDescendants());

    internal List<GameObject> RootList { get; } = [];

    /// <summary>Names a scene. <paramref name="build"/> makes its objects each time it is loaded.</summary>
    public void Register(string name, Action build) => builders[name] = build;

    /// <summary>Replaces the scene before the next frame. The result is a wait for that; of several requests the last wins.</summary>
    public Wait Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        }

        requested = name;
        return Wait.Until(() => requested is null);
    }

    /// <summary>The first active object of that name.</summary>
    public GameObject? Find(string name) => AllObjects.FirstOrDefault(found => found.ActiveInHierarchy && found.Name == name);

    /// <summary>The first such component on an active object.</summary>
    public T? FindComponent<T>() where T : class => FindComponents<T>().FirstOrDefault();

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        AllObjects.Where(found => includeInactive || found.ActiveInHierarchy).SelectMany(found => found.Components.OfType<T>());

    internal void LoadRequested()
    {
        if (requested is { } name)
        {
            requested = null;
            Replace(name);
        }
    }

    internal void DestroyEverything() => DestroyRoots(_ => true);

    private void Replace(string name)
    {
        DestroyRoots(root => !root.SurvivesSceneLoads);
        ActiveName = name;
        application.Guard(builders[name]);
        application.Guard(() => Loaded?.Invoke(name));
    }

    private void DestroyRoots(Predicate<GameObject> doomed) => RootList.FindAll(doomed).ForEach(root => root.Destroy());
}
