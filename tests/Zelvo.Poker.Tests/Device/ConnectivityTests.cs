/*
 * Tests the watch over the network connection and the popup it shows, and whether vibration obeys
 * the player's option. Reach changes what the device reports and Push delivers a platform message;
 * both then run the world for a second so that the change can take effect. The tests follow the
 * number of open popups together with the count of NoNetPopupHiddenEvent.
 */
using Zelvo.Connectivity.Internal;
using Zelvo.Poker.Device;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Tests.Device;

public sealed class ConnectivityTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;
    private int popupsHidden;

    public ConnectivityTests()
    {
        client = world.AddBareClient();
        Connectivity.NoNetPopupHiddenEvent += () => popupsHidden++;
    }

    /// <summary>
    /// Inactive popups count too, so one that was merely hidden and not removed would show up.
    /// </summary>
    private int OpenPopups => client.Application.Scenes.FindComponents<Popup>(includeInactive: true).Count();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_lost_connection_shows_one_popup_until_it_is_back()
    {
        Connectivity.Init();
        // Repeating Init must not lead to a second popup.
        Connectivity.Init();
        Assert.True(Connectivity.IsInternetConnected());

        Reach(Reachability.NotReachable);
        Assert.Equal((false, 1), (Connectivity.IsInternetConnected(), OpenPopups));

        // A pushed message does not outweigh the device: "true" leaves the popup open while there
        // is no connection, and "1" opens none while there is one.
        Push("true");
        Assert.Equal((1, 0), (OpenPopups, popupsHidden));

        Reach(Reachability.CarrierData);
        Assert.Equal((true, 0, 1), (Connectivity.IsInternetConnected(), OpenPopups, popupsHidden));

        Push("1");
        Assert.Equal((0, 1), (OpenPopups, popupsHidden));
    }

    [Fact]
    public void A_connection_that_returns_during_a_pause_closes_the_popup_on_resuming()
    {
        Connectivity.Init();
        Reach(Reachability.NotReachable);

        client.Application.SetPaused(true);
        Reach(Reachability.LocalNetwork);
        // Nothing reacts during the pause, so the popup outlives the return of the connection
        // until the application resumes.
        Assert.Equal(1, OpenPopups);

        client.Application.SetPaused(false);
        world.RunFor(1);
        Assert.Equal((0, 1), (OpenPopups, popupsHidden));
    }

    [Fact]
    public void A_slow_connection_does_not_count()
    {
        client.Application.Host.Provide<IConnectivityBridge>(new SlowBridge());

        Assert.True(Connectivity.Instance.IsConnected());
        Assert.False(Connectivity.IsInternetConnected());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vibration_follows_the_option(bool enabled, int vibrations)
    {
        PlayerData.VibrationEnabled = enabled;

        Vibration.Vibrate();

        Assert.Equal(vibrations, client.Device.Vibrations);
    }

    /// <summary>
    /// Needs Connectivity.Init beforehand where a popup is expected.
    /// </summary>
    private void Reach(Reachability reachability)
    {
        client.Device.Reachability = reachability;
        world.RunFor(1);
    }

    private void Push(string text)
    {
        client.Application.Scenes.FindComponent<NetworkStateReceiver>()!.NetworkStateChange(text);
        world.RunFor(1);
    }

    /// <summary>
    /// Fails only the test for a fast connection and inherits the rest, which is why IsConnected
    /// stays true while IsInternetConnected does not.
    /// </summary>
    private sealed class SlowBridge : ReachabilityBridge
    {
        public override bool IsConnectedFast() => false;
    }
}
