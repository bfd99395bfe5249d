namespace Zelvo.Connectivity.Internal;

/// <summary>The component to which the native side pushes changes of the connection. It is found by its object's name.</summary>
public sealed class NetworkStateReceiver : Component
{
    public const string ObjectName = "NetworkStateReceiver";

    public static event Action<bool>? onNetworkStateChangeEvent
    {
        add => Application.Shared<State>().Changed += value;
        remove => Application.Shared<State>().Changed -= value;
    }

    /// <summary>Any text but "1" means that the connection is lost.</summary>
    public void NetworkStateChange(string isConnectedString) => Application.Shared<State>().Changed?.Invoke(isConnectedString == "1");

    private sealed class State
    {
        public Action<bool>? Changed;
    }
}
