/*
 * Runs the game's startup login from the first account to a second device taking over the session.
 * Start begins the login for a client, waits for the Photon authentication data and then spawns
 * the session controller that the popup tests rely on. Bare clients begin without a saved id
 * unless a test writes one, and restarting a client keeps its preferences, which is how a later
 * run finds its account.
 */
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Services;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Tests.Services;

/// <summary>The game's login against a real server.</summary>
public sealed class StartupLoginTests : IDisposable
{
    private const string SavedId = "PF_CustomID";

    private readonly World world = new();
    private readonly LoopbackServer server;

    public StartupLoginTests() => server = new LoopbackServer(world);

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_first_start_creates_an_account_and_a_second_logs_in_to_it()
    {
        var client = Start(world.AddBareClient());
        var (player, customId) = (PlayFabAuthentication.PlayFabId, client.Preferences.Read(SavedId)!);
        Assert.NotEmpty(player);
        // The run that creates the account ends without a session ticket; the login after the
        // restart brings one.
        Assert.Empty(PlayFabAuthentication.SessionTicket);

        // Both sides restart, so the account has to survive on the server and the id on the
        // device.
        server.Restart();
        client.Restart();
        Start(client);

        Assert.Equal((player, customId), (PlayFabAuthentication.PlayFabId, client.Preferences.Read(SavedId)));
        Assert.False(PopupManager.Instance.HasAnyPopups());
        Assert.Contains("[Playfab][PlayFabAuthentication] LoginWithCustomIDSuccess", client.Log.Lines);
        var logged = string.Join('\n', client.Log.Lines.Concat(server.LogLines));
        Assert.All([customId, PlayFabAuthentication.SessionTicket], secret => Assert.DoesNotContain(secret, logged));
    }

    /// <summary>
    /// Both cases are needed because a run that created its account holds no ticket, while a
    /// restarted one has logged in and does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_device_takes_the_ticket_and_the_popups_button_takes_it_back(bool inTheRunThatCreatedTheAccount)
    {
        var first = Start(world.AddBareClient());
        if (!inTheRunThatCreatedTheAccount)
        {
            first.Restart();
            Start(first);
        }

        first.Succeeds(outcome => PlayFabAuthentication.CheckSessionTicket(outcome.Ok, outcome.Fail));
        // With the first device's saved id, the second logs in to the same account and takes the
        // session over.
        var second = Start(world.AddBareClient(device => device.Preferences.Write(SavedId, first.Preferences.Read(SavedId))));
        // Statics such as PopupManager.Instance belong to the current client, which is the second
        // device after its start.
        first.MakeCurrent();

        Assert.Equal(ErrorType.WrongSessionTicket, first.Fails(fail => PlayFabAuthentication.CheckSessionTicket(null, fail)).Error);
        world.RunFor(1);
        // The back button must leave this popup open, since the way out is its own button.
        first.Ui.Back();
        Assert.True(first.Ui.Shows("onedevice_popup_header"));
        Assert.Single(PopupManager.Instance.stack);

        first.Ui.Click("onedevice_popup_button");
        world.RunFor(1);

        Assert.False(PopupManager.Instance.HasAnyPopups());
        first.Succeeds(outcome => PlayFabAuthentication.CheckSessionTicket(outcome.Ok, outcome.Fail));
        Assert.Equal(ErrorType.WrongSessionTicket, second.Fails(fail => PlayFabAuthentication.CheckSessionTicket(null, fail)).Error);
    }

    [Fact]
    public void Failed_attempts_share_one_popup_which_a_later_success_closes()
    {
        var client = world.AddBareClient(device => device.Device.Reachability = Reachability.NotReachable);
        var failures = 0;
        // The handler is attached before the first attempt so that both failures are counted.
        AccountsAuthentication.LoginFailedEvent += () => failures++;

        AccountsAuthentication.Init();
        AccountsAuthentication.Init();
        world.RunFor(1);
        Assert.Equal(2, failures);
        Assert.True(client.Ui.Shows("error_popup_header"));
        Assert.Single(PopupManager.Instance.stack);

        client.Device.Reachability = Reachability.LocalNetwork;
        Start(client);
        world.RunFor(1);
        Assert.Equal(2, failures);
        Assert.False(PopupManager.Instance.HasAnyPopups());
    }

    /// <summary>
    /// The client must already be the current one, because the login is started through statics and
    /// the parameter is only handed back. Waiting for the Photon data ensures that the login is
    /// complete before the session controller appears.
    /// </summary>
    private Client Start(Client client)
    {
        AccountsAuthentication.Init();
        world.RunUntil(() => PhotonPlayerStateKeeper.Instance.HasPhotonAuthInfo, within: 10);
        CreationHelper.SpawnScriptInstance<PlayFabSessionController>(null);
        world.Step();

        // A second copy destroys itself, and the first must go on listening.
        CreationHelper.SpawnScriptInstance<PlayFabSessionController>(null);
        return client;
    }
}
