/*
 * Checks how the plug-in turns the answers to a cloud function call into an error type and
 * message, and how it waits while the service is busy. FailureFor serves one canned CloudReply and
 * returns the failure its caller hears. The other tests follow the retries, first with scripted
 * answers and then against a loopback server, and measure them on the world's virtual clock. xUnit
 * builds a new instance, and so a new World, for each case.
 */
using System.Text.Json.Nodes;
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Protocol.Backend;

namespace Zelvo.Poker.Tests.Services;

public sealed class CloudCallTests : IDisposable
{
    private static readonly string FunctionUrl = VirtualBackend.Address + BackendApi.CloudFunction.Path;

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A result type has to be written as a plain integer: the string "0", -0 and 0.5 are refused
    /// rather than read as 0, the success code. 4294967296 is 2 to the power 32, which would wrap
    /// to 0 in 32 bits. Type 6 is absent because it means busy and is retried.
    /// </summary>
    [Theory]
    [InlineData("""{"ResultType":1}""", ErrorType.WrongLeaderboardID, "")]
    [InlineData("""{"ResultType":2,"Value":"abc"}""", ErrorType.ServerScript, "abc")]
    [InlineData("""{"ResultType":3}""", ErrorType.ValueNotHigher, "")]
    [InlineData("""{"ResultType":4}""", ErrorType.PreviousIterationDoesntExist, "")]
    [InlineData("""{"ResultType":5}""", ErrorType.UserNotInLeaderboard, "")]
    [InlineData("""{"ResultType":7}""", ErrorType.WrongSessionTicket, "")]
    [InlineData("""{"ResultType":8}""", ErrorType.ServerScript, "Wromg result type")]
    [InlineData("""{"ResultType":4294967296}""", ErrorType.ServerScript, "Wromg result type")]
    [InlineData("""{"ResultType":"0"}""", ErrorType.ServerScript, "Wromg result type")]
    [InlineData("""{"ResultType":-1}""", ErrorType.ServerScript, "Wromg result type")]
    [InlineData("""{"ResultType":-0}""", ErrorType.ServerScript, "Wromg result type")]
    [InlineData("""{"ResultType":0.5}""", ErrorType.ServerScript, "Wromg result type")]
    [InlineData("[0]", ErrorType.ServerScript, "Wromg result type")]
    [InlineData("null", ErrorType.ServerScript, "Wromg result type")]
    public void An_answer_is_read_by_its_result_type(string result, ErrorType error, string message) =>
        Assert.Equal((error, message), FailureFor(new CloudReply(JsonNode.Parse(result), [])));

    [Theory]
    [InlineData("""{"errorCode":1000,"errorDetails":"bad amount"}""", ErrorType.InvalidParams, "bad amount")]
    [InlineData("""{"errorCode":1000}""", ErrorType.InvalidParams, "script failed")]
    [InlineData("""{"errorCode":1195}""", ErrorType.WrongLeaderboardID, "")]
    [InlineData("""{"errorCode":77,"errorMessage":"no luck"}""", ErrorType.PlayFab, "no luck")]
    [InlineData("""{"errorCode":"77"}""", ErrorType.InvalidParams, "user not found")]
    public void A_script_error_is_explained_by_the_last_logged_error_that_has_a_code(
        string lastError, ErrorType error, string message)
    {
        // The Info entry is last but is passed over. When the second entry's code is the string
        // "77", it does not count as a code, so the first entry decides and 1001 gives "user not
        // found". A 1000 without details falls back to the reply's own "script failed".
        CloudLogEntry[] logs = [Entry("Error", """{"errorCode":1001}"""), Entry("Error", lastError), Entry("Info", """{"errorCode":5}""")];

        Assert.Equal((error, message), FailureFor(new CloudReply(null, logs, "script failed")));

        static CloudLogEntry Entry(string level, string apiError) =>
            new(level, "", new JsonObject { ["apiError"] = JsonNode.Parse(apiError) });
    }

    [Fact]
    public void Busy_answers_of_every_kind_share_one_growing_series_of_waits_that_ends()
    {
        var client = world.AddLoggedInClient();
        FetchResponse[] busy =
        [
            FetchResponse.Text("""{"Result":{"ResultType":6},"Logs":[]}"""),
            FetchResponse.Text("""{"Code":1287,"Message":"Slow down"}""", 429),
            FetchResponse.Text("<h1>Down for maintenance</h1>", 503),
        ];
        var sentAt = new List<double>();
        world.Web.Serve(FunctionUrl, _ =>
        {
            sentAt.Add(world.Clock.Seconds);
            // The count is already 1 at the first request, so the answers start with the 1287 one.
            return busy[sentAt.Count % busy.Length];
        });

        Assert.Equal(
            (ErrorType.RequestRateLimitExceeded, ""), client.Fails(fail => PlayFabAuthentication.CheckSessionTicket(null, fail)));

        // Each wait is about 1.585 times the one before, the fifth root of ten, so five steps lead
        // from 1 to 10. Twelve waits mean thirteen requests before the call gives up.
        double[] waits = [1, 1.585, 2.512, 3.981, 6.310, 10, 15.85, 25.12, 39.81, 63.10, 100, 158.5];
        Assert.Equal(waits, sentAt.Zip(sentAt.Skip(1), (first, next) => next - first), (a, b) => Math.Abs(a - b) < 0.1);
    }

    [Fact]
    public void The_real_servers_busy_answer_is_retried_on_the_virtual_clock_until_the_call_gets_through()
    {
        // The call finds its session expired, and the login that would renew it is over the limit for the rest of the minute.
        using var server = new LoopbackServer(world, new() { LoginsPerMinute = 1, SessionLifetime = TimeSpan.FromSeconds(10) });
        var client = world.AddLoggedInClient();
        PlayFabPluginSettings.LogEnable = true;
        world.RunFor(10);

        client.Succeeds(outcome => PlayFabAuthentication.SetSessionTicket(outcome.Ok, outcome.Fail));

        // The call starts at about 10 seconds and its first seven waits add up to about 41, so
        // eight attempts fall within the minute. The eighth wait of about 25 seconds leads to
        // roughly 76, when a login is allowed again.
        Assert.Equal(8, client.Log.Lines.Count(line => line.Contains("ExecuteCloudScriptFail - RequestRateLimitExceeded")));
        Assert.InRange(world.Clock.Seconds, 60, 80);
    }

    private (ErrorType, string) FailureFor(CloudReply reply)
    {
        // The client logs in first, because a login calls the same function URL and would
        // otherwise meet the canned reply.
        var client = world.AddLoggedInClient();
        world.Web.Serve(FunctionUrl, _ => FetchResponse.Text(BackendJson.Write(reply)));
        return client.Fails(
            fail => PlayFabHelper.ExecuteCloudScript("Any", [], null, (error, message, _) => fail(error, message), null));
    }
}
