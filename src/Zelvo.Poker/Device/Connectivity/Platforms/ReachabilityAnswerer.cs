namespace Zelvo.Connectivity.Internal;

/// <summary>The base of the platforms without a native side: they have only the device's reachability, and push nothing.</summary>
public abstract class ReachabilityAnswerer : IConnectivity
{
    internal static Reachability Reachability => Application.Current.Host.Device.Reachability;

    internal static bool IsReachable => Reachability != Reachability.NotReachable;

    public virtual void Init()
    {
    }

    public virtual bool IsConnected() => IsReachable;

    public virtual bool IsConnectedWifi() => IsReachable;

    public virtual bool IsConnectedMobile() => IsReachable;

    public virtual bool IsConnectedFast() => IsReachable;

    public virtual void Deregister()
    {
    }

    public virtual void Register()
    {
    }
}
