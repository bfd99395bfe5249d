/*
 * Stands between the game and the platform's connection code. Questions go straight to the
 * platform object, while changes come the other way: the native side calls the receiver, whose
 * event reaches this component and is raised again for listeners such as the no-internet popup.
 * InitInternal must run before Register, which starts the pushing.
 */
using System.Runtime.CompilerServices;

namespace Zelvo.Connectivity.Internal;

/// <summary>Asks the platform about the connection and passes on its changes, except while the application is paused.</summary>
public class ConnectivityBase : Component
{
    private const string logTag = "[ConnectivityBase] ";

    private readonly ConnectivitySetterAndroid connectivity = new();

    /// <summary>
    /// The subscribers live in the application's shared state, not in this component, so they are
    /// the same for all instances.
    /// </summary>
    public static event Action<bool>? onNetworkStateChangeEvent
    {
        add => Application.Shared<State>().Changed += value;
        remove => Application.Shared<State>().Changed -= value;
    }

    /// <summary>
    /// Call it once for each instance: a second call would subscribe again and raise every change
    /// twice.
    /// </summary>
    public void InitInternal()
    {
        Log.Info($"{logTag}InitInternal");
        // The receiver has to exist before changes are pushed, because it is looked up by its
        // object's name. One that is already in a scene is used again.
        if (Application.Current.Scenes.FindComponent<NetworkStateReceiver>() is null)
        {
            new GameObject(NetworkStateReceiver.ObjectName) { SurvivesSceneLoads = true }.AddComponent<NetworkStateReceiver>();
        }

        NetworkStateReceiver.onNetworkStateChangeEvent += OnNetworkStateChangeEvent;
        connectivity.Init();
    }

    public bool IsConnected() => Logged().IsConnected();

    public bool IsConnectedWifi() => Logged().IsConnectedWifi();

    public bool IsConnectedMobile() => Logged().IsConnectedMobile();

    public bool IsConnectedFast() => Logged().IsConnectedFast();

    public void Register() => Logged().Register();

    public void Deregister() => Logged().Deregister();

    public void OnNetworkStateChangeEvent(bool isConnected)
    {
        Log.Info("NetworkStateChanged base");
        Application.Shared<State>().Changed?.Invoke(isConnected);
    }

    /// <summary>
    /// Registering again on return lets the bridge report a change that happened during the pause.
    /// </summary>
    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            Deregister();
        }
        else
        {
            Register();
        }
    }

    /// <summary>
    /// The compiler fills in the caller's name, so IsConnected logs "[ConnectivityBase]
    /// IsConnected". Callers must therefore leave the argument out.
    /// </summary>
    private ConnectivitySetterAndroid Logged([CallerMemberName] string operation = "")
    {
        Log.Info($"{logTag}{operation}");
        return connectivity;
    }

    private sealed class State
    {
        public Action<bool>? Changed;
    }
}
