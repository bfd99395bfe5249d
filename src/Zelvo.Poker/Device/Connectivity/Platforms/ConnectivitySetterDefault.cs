/*
 * Tells Wi-Fi from mobile data by the kind of reachability, and always calls the connection fast.
 */
namespace Zelvo.Connectivity.Internal;

public class ConnectivitySetterDefault : ReachabilityAnswerer
{
    public override bool IsConnectedWifi() => Reachability == Reachability.LocalNetwork;

    public override bool IsConnectedMobile() => Reachability == Reachability.CarrierData;

    public override bool IsConnectedFast() => true;
}
