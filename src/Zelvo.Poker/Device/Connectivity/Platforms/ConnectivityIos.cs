/*
 * Gives the same reachability answer to all four questions, so on Wi-Fi the mobile question is
 * answered with yes too. Nothing is pushed, which is why the remaining methods are empty.
 */
namespace Zelvo.Connectivity.Internal;

/// <summary>iOS tells only whether the device is reachable at all.</summary>
public static class ConnectivityIos
{
    public static void init()
    {
    }

    public static bool IsConnected() => ReachabilityAnswerer.IsReachable;

    public static bool IsConnectedWifi() => ReachabilityAnswerer.IsReachable;

    public static bool IsConnectedMobile() => ReachabilityAnswerer.IsReachable;

    public static bool IsConnectedFast() => ReachabilityAnswerer.IsReachable;

    public static void Deregister()
    {
    }

    public static void Register()
    {
    }
}
