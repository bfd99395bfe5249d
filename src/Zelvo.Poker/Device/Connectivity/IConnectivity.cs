namespace Zelvo.Connectivity.Internal;

/// <summary>One platform's answers about the device's connection. They are polled every frame, so none may block.</summary>
public interface IConnectivity
{
    void Init();

    bool IsConnected();

    bool IsConnectedWifi();

    bool IsConnectedMobile();

    bool IsConnectedFast();

    /// <summary>Stops the pushing of changes.</summary>
    void Deregister();

    /// <summary>From now on every change is pushed to the <see cref="NetworkStateReceiver"/>.</summary>
    void Register();
}
