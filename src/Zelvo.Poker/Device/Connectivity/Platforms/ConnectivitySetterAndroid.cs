/*
 * Forwards each call to the static ConnectivityAndroid and keeps no state, so that all instances
 * share one bridge. Init opens the bridge; the other calls open it themselves if that has not
 * happened yet.
 */
namespace Zelvo.Connectivity.Internal;

/// <summary>Answers through the native bridge, which every host of the game has.</summary>
public sealed class ConnectivitySetterAndroid : IConnectivity
{
    public void Init() => ConnectivityAndroid.Init();

    public bool IsConnected() => ConnectivityAndroid.IsConnected();

    public bool IsConnectedWifi() => ConnectivityAndroid.IsConnectedWifi();

    public bool IsConnectedMobile() => ConnectivityAndroid.IsConnectedMobile();

    public bool IsConnectedFast() => ConnectivityAndroid.IsConnectedFast();

    public void Deregister() => ConnectivityAndroid.Deregister();

    public void Register() => ConnectivityAndroid.Register();
}
