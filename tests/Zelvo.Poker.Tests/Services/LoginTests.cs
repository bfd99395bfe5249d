/*
 * Covers the plug-in's login and the server time that goes with it. The first tests check when
 * access is refused, how a new custom id is made and which logins must not count. The last two
 * pause and resume the application, which makes ServerTimeController ask the backend for the time
 * again. Plug-in state is read through statics, so a test first adds the client it works with.
 */
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker.Services;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayFabAuthentication;

namespace Zelvo.Poker.Tests.Services;

public sealed class LoginTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Access_is_refused_for_the_first_reason_that_applies()
    {
        var client = world.AddBareClient();
        Assert.Equal((ErrorType.PluginNotInitialized, ""), client.Fails(fail => CreateAccount(null, fail)));

        Init(ServiceDefaults.TitleId);
        Assert.Equal((ErrorType.UserNotLoggedIn, ""), client.Fails(fail => GetTime(null, fail)));
        Assert.Equal((ErrorType.NonAccountSaved, ""), client.Fails(fail => LoginWithCustomID(null, fail)));

        client.LogIn();
        Assert.Equal(ErrorType.None, PlayFabHelper.CheckAccess());
        client.Device.Reachability = Reachability.NotReachable;
        Assert.Equal((ErrorType.InternetNotReachable, ""), client.Fails(fail => GetTime(null, fail)));

        // The device stays unreachable, and the replaced check now answers for the connection, so
        // the refusal below is about the login alone.
        PlayFabPluginSettings.CheckInternetConnection = () => true;
        LogOut();
        Assert.Equal(ErrorType.UserNotLoggedIn, PlayFabHelper.CheckAccess());
    }

    [Fact]
    public void A_custom_id_is_the_local_time_and_a_tail_from_the_secure_generator()
    {
        var client = world.AddBareClient();
        // The error is the difference between the wanted time and the world's, so the device shows
        // 07:08:05.007 on 9 January 2024.
        client.Clock.Error = new DateTimeOffset(2024, 1, 9, 7, 8, 5, 7, TimeSpan.Zero) - world.Clock.GetUtcNow();

        var ids = Enumerable.Range(0, 300).Select(_ => CustomId.Generate()).ToList();

        Assert.All(ids, id => Assert.Matches("^20240109070805007[A-Za-z0-9]+$", id));
        // The time takes 17 digits, so lengths of 27 to 37 mean tails of 10 to 20 characters. Over
        // 300 ids, the eleven lengths and the 62 letters and digits are practically certain to
        // turn up.
        Assert.Equal(Enumerable.Range(27, 11), ids.Select(id => id.Length).Distinct().Order());
        Assert.Equal(62, ids.SelectMany(id => id[17..]).Distinct().Count());

        using var twin = new World();
        // The host's random numbers begin alike in every new world, so an equal next number shows
        // that Generate took none of them.
        var untouched = twin.AddBareClient().Application.Host.Random;
        Assert.Equal(untouched.Next(), client.Application.Host.Random.Next());
    }

    [Fact]
    public void A_login_whose_ticket_is_not_registered_does_not_count()
    {
        var client = world.AddLoggedInClient();
        // The login itself still gets its answer and brings a ticket, but registering that ticket
        // goes through this path and fails.
        world.Web.Serve(VirtualBackend.Address + BackendApi.CloudFunction.Path, _ => FetchResponse.NoAnswer("Connection reset"));

        Assert.Equal((ErrorType.PlayFab, "Set session ticket fail."), client.Fails(fail => LoginWithCustomID(null, fail)));
        Assert.False(LoggedIn);
        Assert.NotEmpty(SessionTicket);
    }

    [Fact]
    public void A_new_id_that_already_has_an_account_is_not_saved()
    {
        var client = world.AddBareClient();
        Init(ServiceDefaults.TitleId);
        world.Web.Serve(
            VirtualBackend.Address, _ => FetchResponse.Text(BackendJson.Write(new LoginResult("someone", "ticket", false, null))));

        Assert.Equal((ErrorType.Other, "Account already created"), client.Fails(fail => CreateAccount(null, fail)));
        Assert.False(LoggedIn);
        // A saved id would make the next login enter the account that already existed.
        Assert.Empty(client.Preferences.Keys);
    }

    [Fact]
    public void A_failing_server_time_is_asked_for_ever_less_often_up_to_once_a_minute_and_never_twice_at_once()
    {
        var client = world.AddLoggedInClient();
        var (asked, failures) = (new List<double>(), 7);
        world.Web.Serve(VirtualBackend.Address + BackendApi.Time.Path, request =>
        {
            asked.Add(world.Clock.Seconds);
            return failures-- > 0 ? FetchResponse.Text("Busy", 503) : world.Backend.Answer(request);
        });

        Resume();
        world.RunUntil(() => ServerTimeController.SessionIsVerified, within: 200);
        var waits = asked.Zip(asked.Skip(1), (first, next) => Math.Round(next - first));
        // Seven failures give seven waits, doubling from 2 and held at 60 instead of 64. They add
        // up to 182 seconds, within the limit of 200.
        Assert.Equal([2, 4, 8, 16, 32, 60, 60], waits);

        // While one question is on its way, a resume asks no second; while a retry waits, a resume asks at once.
        (client.Http.Delay, failures) = (3, 1);
        asked.Clear();
        Resume();
        world.RunFor(1);
        Resume();
        world.RunFor(3);
        Resume();
        world.RunUntil(() => ServerTimeController.SessionIsVerified, within: 4);
        world.RunFor(120);
        Assert.Equal(2, asked.Count);
        // The failed answer takes 3 seconds and its retry would wait about 2 more, but the resume
        // at 4 seconds asks at once. The 120 seconds that follow show that the waiting retry does
        // not ask a third time.
        Assert.InRange(asked[1] - asked[0], 4, 5);

        void Resume()
        {
            client.Application.SetPaused(true);
            client.Application.SetPaused(false);
        }
    }

    [Fact]
    public void Server_time_is_right_whatever_the_device_says_and_is_read_again_after_a_resume()
    {
        var client = world.AddLoggedInClient(device =>
        {
            device.Clock.Error = TimeSpan.FromHours(1);
            device.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        });
        Assert.Equal(world.Clock.GetUtcNow().Ticks, ServerTimeController.TimeOnServer.Ticks);

        client.Device.Reachability = Reachability.NotReachable;
        Resume();
        Assert.False(ServerTimeController.SessionIsVerified);
        // The difference learnt at login still gives the right time while the session is
        // unverified.
        Assert.Equal(world.Clock.GetUtcNow().Ticks, ServerTimeController.TimeOnServer.Ticks);

        // By now the session has expired too, and has to be opened again on the way.
        world.Clock.Advance(TimeSpan.FromDays(3));
        client.Device.Reachability = Reachability.LocalNetwork;
        // The device's error jumps from one hour to five days, so the difference learnt earlier no
        // longer fits and only a new reading can match.
        client.Clock.Error = TimeSpan.FromDays(5);
        Resume();
        Assert.True(ServerTimeController.SessionIsVerified);
        Assert.Equal(world.Clock.GetUtcNow().Ticks, ServerTimeController.TimeOnServer.Ticks);

        void Resume()
        {
            client.Application.SetPaused(true);
            client.Application.SetPaused(false);
            world.RunFor(1);
        }
    }
}
