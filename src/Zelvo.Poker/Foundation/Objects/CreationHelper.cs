namespace Zelvo.Poker.Foundation;

/// <summary>Makes objects from templates and services by type. What can't be made is logged and comes back as null.</summary>
public static class CreationHelper
{
    public static GameObject? Spawn(string? path, string? name = null, GameObject? parent = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            return Fail<GameObject>(name, "Prefab path is empty");
        }

        return Resources.LoadTemplate(path) is { } template
            ? Spawn(template, name, parent)
            : Fail<GameObject>(name, $"No prefab at path: {path}");
    }

    /// <summary>Objects are placed by their parent's layout, so there is no position to keep when one is given a parent.</summary>
    public static GameObject? Spawn(Func<GameObject>? template, string? name = null, GameObject? parent = null)
    {
        if (template is null)
        {
            return Fail<GameObject>(name, "Prefab is null");
        }

        var copy = template();
        if (parent is not null)
        {
            copy.SetParent(parent);
        }

        if (!string.IsNullOrEmpty(name))
        {
            copy.Name = name;
        }

        return copy;
    }

    public static T? Spawn<T>(string? path, string? name = null, GameObject? parent = null) where T : class =>
        GetComponentFrom<T>(Spawn(path, name, parent));

    public static T? Spawn<T>(Func<GameObject>? template, string? name = null, GameObject? parent = null) where T : class =>
        GetComponentFrom<T>(Spawn(template, name, parent));

    public static T? GetComponentFrom<T>(GameObject? gameObject) where T : class => gameObject is null
        ? null
        : gameObject.GetComponent<T>() ?? Fail<T>(gameObject.Name, $"Couldnt find component of type {typeof(T).FullName}");

    /// <summary>A new component on an object of its own, under <paramref name="anchor"/> or at the root.</summary>
    public static T SpawnScriptInstance<T>(GameObject? anchor = null) where T : Component, new()
    {
        var gameObject = new GameObject(typeof(T).FullName);
        gameObject.SetParent(anchor);
        return gameObject.AddComponent<T>();
    }

    private static T? Fail<T>(string? name, string reason) where T : class
    {
        Log.Error($"[CreationHelper] Cant spawn [{name}]: {reason}");
        return null;
    }
}
