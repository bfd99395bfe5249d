/*
 * Answers from the device's reachability, but never calls a connection fast.
 */
namespace Zelvo.Connectivity.Internal;

public sealed class ConnectivitySetterWSA : ReachabilityAnswerer
{
    public override bool IsConnectedFast() => false;
}
