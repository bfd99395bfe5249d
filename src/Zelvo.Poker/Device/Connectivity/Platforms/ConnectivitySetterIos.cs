/*
 * Routes start-up and the four questions to ConnectivityIos; registering keeps the inherited empty
 * methods, as there is nothing to push.
 */
namespace Zelvo.Connectivity.Internal;

public sealed class ConnectivitySetterIos : ReachabilityAnswerer
{
    public override void Init() => ConnectivityIos.init();

    public override bool IsConnected() => ConnectivityIos.IsConnected();

    public override bool IsConnectedWifi() => ConnectivityIos.IsConnectedWifi();

    public override bool IsConnectedMobile() => ConnectivityIos.IsConnectedMobile();

    public override bool IsConnectedFast() => ConnectivityIos.IsConnectedFast();
}
