namespace Zelvo.Connectivity.Internal;

/// <summary>The calls of the native bridge: the host's own if it provides one, else one that goes by the device's reachability.</summary>
public static class ConnectivityAndroid
{
    private static IConnectivityBridge Bridge => Application.Shared<State>().javaClass ?? Open();

    public static void Init() => Open();

    public static bool IsConnected() => Bridge.IsConnected();

    public static bool IsConnectedWifi() => Bridge.IsConnectedWifi();

    public static bool IsConnectedMobile() => Bridge.IsConnectedMobile();

    public static bool IsConnectedFast() => Bridge.IsConnectedFast();

    public static void Deregister() => Bridge.Deregister();

    public static void Register() => Bridge.Register();

    private static IConnectivityBridge Open()
    {
        var bridge = Application.Current.Host.Find<IConnectivityBridge>() ?? Application.Shared<ReachabilityBridge>();
        Application.Shared<State>().javaClass = bridge;
        bridge.Init(true);
        return bridge;
    }

    private sealed class State
    {
        public IConnectivityBridge? javaClass;
    }
}
