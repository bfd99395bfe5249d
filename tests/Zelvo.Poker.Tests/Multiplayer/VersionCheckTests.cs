/*
 * Tests the download that decides whether this build may play. GetPhotonVersion fetches the file
 * at the static url and calls back either with the version to use or with an error and a message;
 * Check puts both into one string. The tests replace url or what the simulated web serves there.
 */
using Zelvo.Protocol.Backend;
using static Zelvo.PhotonVersionChecker.PhotonVersionChecker;

namespace Zelvo.Poker.Tests.Multiplayer;

public sealed class VersionCheckTests : IDisposable
{
    private readonly World world = new();

    public VersionCheckTests()
    {
        world.AddBareClient();
        url = GameSettings.Current.Resolve(ContentPaths.VersionFile);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_served_file_admits_this_build_and_sends_an_older_one_to_a_page_that_exists()
    {
        Assert.Equal("2.0", Check("1.01"));
        // For a version that is not listed, the message is the page to send the player to.
        Assert.Equal("InvalidVersion content/about.html", Check("1.0"));
        Assert.Equal(200, world.Web.Answer(new FetchRequest(GameSettings.Current.Resolve("content/about.html")))!.Status);
    }

    [Theory]
    [InlineData("<html>", "InvalidJson ")]
    [InlineData("[]", "InvalidJson ")]
    [InlineData("""{"platforms":{"ios":{}}}""", "InvalidJson ")]
    [InlineData("""{"platforms":{"android":{"validApplicationVersions":["1.01"],"photonVersion":"3"}}}""", "InvalidJson ")]
    [InlineData("""{"platforms":{"android":{"validApplicationVersions":["1.01",2],"photonVersion":"3","url":""}}}""", "InvalidJson ")]
    [InlineData("""{"platforms":{"android":{"validApplicationVersions":[],"photonVersion":"3","url":"u"}}}""", "VersionsMissing ")]
    [InlineData("""{"platforms":{"android":{"validApplicationVersions":["1","1.01"],"photonVersion":"3","url":"","x":1}}}""", "3")]
    public void The_first_download_that_succeeds_decides(string file, string expected)
    {
        var requests = 0;
        // The first request fails and the second brings the file. The count of 2 shows that a
        // failed download is repeated but a bad file is not.
        world.Web.Serve(url, _ => ++requests == 1 ? FetchResponse.NoAnswer("Connection reset") : FetchResponse.Text(file));

        Assert.Equal(expected, Check("1.01"));
        Assert.Equal(2, requests);
    }

    [Fact]
    public void A_silent_server_is_given_three_times_two_seconds_and_no_address_none()
    {
        world.Web.Serve(url, _ => null);
        Assert.Equal("ConnectionError ", Check("1.01"));
        // Three tries of two seconds each make 6, with 0.2 to spare for the steps between them.
        Assert.InRange(world.Clock.Seconds, 6, 6.2);

        url = "";
        Assert.Equal("EmptyURL ", Check("1.01"));
    }

    private string Check(string version)
    {
        var reports = new List<string>();
        GetPhotonVersion(version, reports.Add, (error, message) => reports.Add($"{error} {message}"));
        world.RunUntil(() => reports.Count > 0);
        // Time for a wrong second callback to show up, which Assert.Single would then reject.
        world.RunFor(0.1);
        return Assert.Single(reports);
    }
}
