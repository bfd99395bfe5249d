namespace Zelvo.Runtime;

/// <summary>
/// A named node of the scene tree that carries components. A new object is an active root of the current scene.
/// </summary>
public class GameObject : IDestroyable
{
    private readonly List<Component> components = [];

    public GameObject(string? name = null)
    {
        Application = Application.Current;
        Name = name ?? GetType().Name;
        Children = new ChildList(this);
        Application.Scenes.RootList.Add(this);
    }

    public Application Application { get; }

    public string Name { get; set; }

    public GameObject? Parent { get; private set; }

    public ChildList Children { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>This object's own switch. Switching it off disables the components below it and stops their routines.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>This object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Whether this object, while it is a root, stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The position among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                Parent?.OnChildrenChanged();
            }
        }
    }

    private List<GameObject> Siblings => Parent?.Children.Items ?? Application.Scenes.RootList;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root.</summary>
    public void SetParent(GameObject? parent)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsAtOrBelow(this)))
        {
            throw new InvalidOperationException($"'{parent.Name}' can't be the parent of '{Name}'.");
        }

        Detach();
        Parent = parent;
        Siblings.Add(this);
        parent?.OnChildrenChanged();
        RefreshActivity();
    }

    public bool IsAtOrBelow(GameObject ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component. On an active object it is created and enabled before this returns.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>This object and everything below it, parents first, active or not.</summary>
    public IEnumerable<GameObject> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Destroys this object with its components and children, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
        {
            component.Destroy();
        }

        Children.DestroyAll();
        OnDestroyed();
        Detach();
        Parent = null;
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => components.Remove(component);

    /// <summary><see cref="ActiveInHierarchy"/> has changed.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    private void Detach()
    {
        // Searched from the end: an object being given a parent is nearly always the newest root.
        Siblings.RemoveAt(Siblings.LastIndexOf(this));
        Parent?.OnChildrenChanged();
    }

    private void RefreshActivity()
    {
        var active = Active && !IsDestroyed && Parent?.ActiveInHierarchy != false;
        if (active == ActiveInHierarchy)
        {
            return;
        }

        // The whole branch is switched before any component hears of it, so that a handler finds its children ready.
        var switched = new List<GameObject>();
        Switch(active, switched);
        foreach (var gameObject in switched)
        {
            gameObject.OnActivityChanged();
            foreach (var component in gameObject.components.ToArray())
            {
                component.RefreshActivity();
            }
        }
    }

    private void Switch(bool active, List<GameObject> switched)
    {
        ActiveInHierarchy = active;
        switched.Add(this);
        foreach (var child in Children)
        {
            if (child.Active && !child.IsDestroyed)
            {
                child.Switch(active, switched);
            }
        }
    }
}
