namespace Zelvo.Poker.Foundation;

/// <summary>A service component of which each application has one: made on first use, kept across scenes, never made twice.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    /// <summary>
    /// Null once the instance has been destroyed. Code that runs while the application quits asks <see cref="HasInstance"/> first.
    /// </summary>
    public static T Instance
    {
        get
        {
            var state = Shared;
            if (!state.instance.IsAlive() && !state.applicationIsQuitting && !Application.Current.IsQuitting)
            {
                Create();
            }

            return state.instance.IsAlive() ? state.instance : null!;
        }
    }

    public static bool HasInstance => Shared.instance.IsAlive();

    private static State Shared => Application.Shared<State>();

    public static void Create()
    {
        if (!HasInstance)
        {
            ConnectInstanceIfExists();
        }

        if (!HasInstance)
        {
            // Stored before it is attached, so that its own start-up may ask for Instance.
            var instance = Shared.instance = new T();
            new GameObject(GetObjectName()) { SurvivesSceneLoads = true }.AddComponent(instance).Init();
        }
    }

    public static void ConnectInstanceIfExists()
    {
        if (Application.Current.Scenes.Find(GetObjectName()) is { } existing)
        {
            Shared.instance = existing.GetComponent<T>();
        }
    }

    public static void SetParent(GameObject? parent)
    {
        if (HasInstance)
        {
            Instance.GameObject.SetParent(parent);
        }
    }

    public static string GetName() => typeof(T).Name;

    public static string GetObjectName() => $".{GetName()}";

    public static string GetTag() => $"[{GetName()}] ";

    /// <summary>Runs once, right after <see cref="Create"/> has made the component.</summary>
    protected virtual void Init()
    {
    }

    protected virtual void OnDestroyInternal() => Shared.applicationIsQuitting = true;

    protected sealed override void OnDestroyed() => OnDestroyInternal();

    private sealed class State
    {
        public T? instance;
        public bool applicationIsQuitting;
    }
}
