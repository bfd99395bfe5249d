namespace Zelvo.Connectivity.Internal;

/// <summary>The native side of the plug-in. Between <see cref="Register"/> and <see cref="Deregister"/> it pushes every change.</summary>
public interface IConnectivityBridge
{
    void Init(bool logsEnabled);

    bool IsConnected();

    bool IsConnectedWifi();

    bool IsConnectedMobile();

    bool IsConnectedFast();

    void Register();

    void Deregister();
}
