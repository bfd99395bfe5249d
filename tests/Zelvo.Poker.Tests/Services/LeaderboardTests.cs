/*
 * Exercises the leaderboard calls from submitting and listing scores to the reset schedule. Scores
 * run against a loopback server with three clients, while the argument and schedule tests use the
 * world's own backend, partly with one path overridden by a canned answer. The last two tests call
 * the date and rounding functions directly, without a client. Scores, Gets and Fails start each
 * operation as a given client and wait for its single report.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayFabLeaderboards;

namespace Zelvo.Poker.Tests.Services;

public sealed class LeaderboardTests : IDisposable
{
    private const string Daily = "daily";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Scores_are_submitted_in_three_ways_and_listed()
    {
        using var server = new LoopbackServer(world);
        var (ann, bob, cat) = (world.AddLoggedInClient(), world.AddLoggedInClient(), world.AddLoggedInClient());
        var bobId = bob.Run(() => PlayFabAuthentication.PlayFabId);
        bob.Succeeds(outcome => PlayFabAuthentication.SetDisplayName("Bob", outcome.Ok, outcome.Fail));
        Assert.Equal(ErrorType.UserNotInLeaderboard, ann.Fails(fail => GetScore(Daily, null, fail)).Error);

        ann.Scores(Daily, 40, SubmitType.ReplaceIfHigher);
        ann.Scores(Daily, 50, SubmitType.ReplaceIfHigher);
        // An equal score is not higher, so repeating 50 is refused.
        Assert.Equal(ErrorType.ValueNotHigher, ann.Fails(fail => Submit(Daily, 50, SubmitType.ReplaceIfHigher, null, fail)).Error);
        bob.Scores(Daily, 90);
        bob.Scores(Daily, 50);
        cat.Scores(Daily, 30, SubmitType.Add);
        cat.Scores(Daily, 45, SubmitType.Add);

        var listed = ann.Gets<List<UserLeaderboardData>>(outcome => GetPlayers(Daily, 0, 100, outcome.Ok, outcome.Fail));
        // Bob's plain replace lowers his 90 to 50, and Cat's 30 and 45 add up to 75. In the tie at
        // 50, Ann, who submitted it first, stands ahead of Bob.
        Assert.Equal([(75, 0), (50, 1), (50, 2)], listed.Select(entry => (entry.value, entry.position)));
        Assert.Equal(new UserLeaderboardData(bobId, "Bob", 50, 2), listed[2]);
        Assert.Equal(
            [1, 2, 0], world.Clients.Select(client => client.Gets<int>(outcome => GetPosition(Daily, outcome.Ok, outcome.Fail))));
        Assert.Equal(75, cat.Gets<int>(outcome => GetScore(Daily, outcome.Ok, outcome.Fail)));
        Assert.Equal(3, cat.Gets<int>(outcome => GetLeaderboardCount(Daily, outcome.Ok, outcome.Fail)));
        // Cat is at position 0 with nobody above her, so her two entries are the top two. Bob's
        // two are the entry above him and his own. Three around position 2 would be 1 to 3, and 3
        // does not exist.
        Assert.Equal(
            listed[..2], cat.Gets<List<UserLeaderboardData>>(outcome => GetPlayersAround(Daily, 2, outcome.Ok, outcome.Fail)));
        Assert.Equal(
            listed[1..],
            cat.Gets<List<UserLeaderboardData>>(outcome => GetPlayersAround(Daily, bobId, 2, outcome.Ok, outcome.Fail)));
        Assert.Equal(
            listed[1..], cat.Gets<List<UserLeaderboardData>>(outcome => GetPlayersAround(Daily, 2, 3, outcome.Ok, outcome.Fail)));
    }

    [Fact]
    public void Bad_arguments_are_refused_by_the_client_and_again_by_the_server()
    {
        var client = world.AddLoggedInClient();
        client.Scores(Daily, int.MaxValue);

        // These calls break two limits at once, which shows the order of the checks. GetPlayers
        // looks for an amount below 1, then a position below 0, and only then the maximum of 100.
        // GetPlayersAround reports the maximum even though its position is -1.
        Assert.Equal(
            (ErrorType.InvalidParams, "amount can't be less than 1"), client.Fails(fail => GetPlayers(Daily, -1, 0, null, fail)));
        Assert.Equal(
            (ErrorType.InvalidParams, "position can't be less than 0"),
            client.Fails(fail => GetPlayers(Daily, -1, 101, null, fail)));
        Assert.Equal((ErrorType.AmountExceededMaximum, ""), client.Fails(fail => GetPlayersAround(Daily, -1, 101, null, fail)));
        Assert.Equal((ErrorType.WrongLeaderboardID, ""), client.Fails(fail => GetScore("unknown", null, fail)));
        // The stored score is already int.MaxValue, so adding 1 has to be refused instead of
        // wrapping round to a negative score.
        Assert.Equal(ErrorType.InvalidParams, client.Fails(fail => Submit(Daily, 1, SubmitType.Add, null, fail)).Error);
        Assert.Equal(ErrorType.InvalidParams, client.Fails(fail => Submit(Daily, -1, SubmitType.Replace, null, fail)).Error);
        // Calling the script directly goes round the client's checks, so these refusals come from
        // the backend. Each pair breaks a single limit.
        Assert.All([(0, 101), (0, -1), (-1, 5)], page =>
        {
            var parameters = new JsonObject { ["LeaderboardID"] = Daily, ["Position"] = page.Item1, ["Amount"] = page.Item2 };
            Assert.Equal(
                ErrorType.InvalidParams,
                client.Fails(fail => PlayFabHelper.ExecuteCloudScript("GetPlayers", parameters, _ => { }, fail)).Error);
        });
    }

    [Fact]
    public void The_schedule_is_given_in_the_devices_time_and_moves_on_with_it()
    {
        var client = world.AddLoggedInClient(
            device => device.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null));
        client.Scores(Daily, 1);
        world.Clock.Advance(TimeSpan.FromDays(2));
        // Submitting a score does not make the schedule known; it has to be fetched with
        // GetLeaderboardData first.
        Assert.Null(GetTimeToNextReset(Daily));

        var data = client.Gets<LeaderboardData>(outcome => GetLeaderboardData(Daily, outcome.Ok, outcome.Fail));

        // It is now 12:00 UTC on 3 March. The reset at midnight UTC is 19:00 the evening before
        // for a device five hours behind, and 12 hours away.
        Assert.Equal(new LeaderboardData(2, IntervalType.Day, new DateTime(2027, 3, 4), new DateTime(2027, 3, 3, 19, 0, 0)), data);
        Assert.Equal(12, GetTimeToNextReset(Daily)!.Value.TotalHours, 0.01);
        world.Clock.Advance(TimeSpan.FromDays(3));
        // Three days later the device shows 07:00 on 6 March, which leaves 17 hours to its next
        // midnight.
        Assert.Equal(17, GetTimeToNextReset(Daily)!.Value.TotalHours, 0.01);
        Assert.Equal(ErrorType.LeaderboardNotResettable, client.Fails(fail => GetLeaderboardData("all-time", null, fail)).Error);
    }

    /// <summary>
    /// Each row spoils one of the three answers the schedule depends on: the server time, the
    /// function's value or the PHP form. The failure is reported once because Fails rejects a
    /// second report.
    /// </summary>
    [Theory]
    [InlineData("api/time", "down", ErrorType.TimeDifferenceNotSet, "")]
    [InlineData("api/function", """{"Result":{"ResultType":0,"Value":{}},"Logs":[]}""", ErrorType.ServerScript, "The leaderboard has no versions")]
    [InlineData(PhpForm.Path, "<html>", ErrorType.PhpScript, "InternalError, The answer can't be read")]
    [InlineData(PhpForm.Path, """{"resultType":1}""", ErrorType.PhpScript, "SecretKeyNotFound")]
    public void A_schedule_that_cannot_be_read_fails_once(string path, string answer, ErrorType error, string message)
    {
        var client = world.AddLoggedInClient();
        world.Web.Serve(VirtualBackend.Address + path, _ => FetchResponse.Text(answer));

        Assert.Equal((error, message), client.Fails(fail => GetLeaderboardData(Daily, null, fail)));
    }

    /// <summary>
    /// A start that lies on a boundary moves on to the following one, so midnight on 3 March gives
    /// 4 March. Weeks begin on Monday: 1 March 2027 is a Monday and 7 March a Sunday, and both lead
    /// to the 8th.
    /// </summary>
    [Theory]
    [InlineData(IntervalType.Hour, "2027-03-03 23:40", "2027-03-04")]
    [InlineData(IntervalType.Day, "2027-03-03", "2027-03-04")]
    [InlineData(IntervalType.Week, "2027-03-03 10:15", "2027-03-08")]
    [InlineData(IntervalType.Week, "2027-03-01", "2027-03-08")]
    [InlineData(IntervalType.Week, "2027-03-07 09:00", "2027-03-08")]
    [InlineData(IntervalType.Month, "2027-01-31 08:00", "2027-02-01")]
    public void A_reset_falls_on_the_next_boundary(IntervalType interval, string start, string reset) =>
        Assert.Equal(
            DateTime.Parse(reset, CultureInfo.InvariantCulture),
            GetNextReset(DateTime.Parse(start, CultureInfo.InvariantCulture), interval));

    /// <summary>
    /// Midpoints round away from zero: 15 minutes become 0.5 hours and -3:15 becomes -3.5, where
    /// rounding to even would give 0 and -3. Whole days count as hours, so 1.02:01:00 gives 26.
    /// </summary>
    [Theory]
    [InlineData("0:44:59", 0.5)]
    [InlineData("0:45:00", 1)]
    [InlineData("0:15:00", 0.5)]
    [InlineData("2:14:59", 2)]
    [InlineData("-4:58:00", -5)]
    [InlineData("-3:15:00", -3.5)]
    [InlineData("1.02:01:00", 26)]
    public void A_time_difference_rounds_to_the_half_hour(string difference, double hours) =>
        Assert.Equal(hours, PlayFabHelper.ToHalfHours(TimeSpan.Parse(difference, CultureInfo.InvariantCulture)).TotalHours);
}
