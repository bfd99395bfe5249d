using System.Net.NetworkInformation;

namespace Zelvo.Poker.Desktop;

/// <summary>Whether a server can be on a reachable network. One on this machine always is, with or without a network.</summary>
internal sealed class NetworkWatch : IDisposable
{
    private readonly bool watching;
    private volatile bool reachable = true;

    /// <param name="server">Null for the built-in one.</param>
    public NetworkWatch(Uri? server)
    {
        if (server is null || server.IsLoopback)
        {
            return;
        }

        try
        {
            NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
            watching = true;
            reachable = NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A system that won't tell counts as online; the requests themselves will show if it isn't.
        }
    }

    public Reachability Reachability => reachable ? Reachability.LocalNetwork : Reachability.NotReachable;

    public void Dispose()
    {
        if (watching)
        {
            NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
        }
    }

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs change) => reachable = change.IsAvailable;
}
