namespace Zelvo.Connectivity.Internal;

/// <summary>The native side on the desktop and the headless host: any reachable network counts as connected and fast.</summary>
public class ReachabilityBridge : ConnectivitySetterDefault, IConnectivityBridge
{
    private bool registered;
    private bool lastPushed = IsReachable;

    public ReachabilityBridge() => Application.Current.AddPump(PushChange);

    public void Init(bool logsEnabled) => Init();

    public override bool IsConnectedFast() => IsReachable;

    /// <summary>A change that was missed meanwhile is pushed now; otherwise a no-internet popup could stay up for good.</summary>
    public override void Register() => registered = true;

    public override void Deregister() => registered = false;

    private void PushChange()
    {
        if (registered && IsReachable != lastPushed)
        {
            lastPushed = !lastPushed;
            var receiver = Application.Current.Scenes.Find(NetworkStateReceiver.ObjectName)?.GetComponent<NetworkStateReceiver>();
            receiver?.NetworkStateChange(lastPushed ? "1" : "0");
        }
    }
}
