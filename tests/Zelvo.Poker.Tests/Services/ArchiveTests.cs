/*
 * Checks how results of past leaderboard iterations are downloaded, cached and matched to the
 * player. A loopback server answers through a handler that records each request path, so a test
 * can tell a download from a cache hit. Moving the clock by a day closes the running iteration,
 * and PlayDays builds such a history from a list of scores. Some tests register a handler for a
 * narrower address, which then answers in place of the recording one, to imitate failures or
 * supply archive lines.
 */
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayFabLeaderboards;

namespace Zelvo.Poker.Tests.Services;

/// <summary>Past iterations, from a real server.</summary>
public sealed class ArchiveTests : IDisposable
{
    private const string Daily = "daily";
    private const string Unique = "unique";

    private readonly World world = new();
    private readonly LoopbackServer server;
    private readonly Client player;
    private readonly List<string> requests = [];

    public ArchiveTests()
    {
        server = new LoopbackServer(
            world, new() { Leaderboards = { [Unique] = new() { Reset = IntervalType.Day, Unique = true } } });
        player = world.AddLoggedInClient();
        // Replaces the direct route only after the login. Tests still clear the list before the
        // part they measure, since scoring and other calls are recorded too.
        world.Web.Serve(VirtualBackend.Address, request =>
        {
            requests.Add(request.Url[VirtualBackend.Address.Length..]);
            return server.Answer(request);
        });
    }

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void An_iteration_that_has_reset_is_downloaded_once_and_then_served_from_the_cache()
    {
        Array.ForEach([90, 70, 10], score => world.AddLoggedInClient().Scores(Daily, score));
        // Adding clients made the last of them current, so the player must be chosen again before
        // static members are read for him.
        player.MakeCurrent();
        player.Scores(Daily, 70);
        player.Succeeds(outcome => PlayFabAuthentication.SetDisplayName("Marta", outcome.Ok, outcome.Fail));
        // The first iteration is still running, so there is no previous one yet.
        Assert.Equal(
            ErrorType.PreviousIterationDoesntExist, player.Fails(fail => GetPreviousIterationPlayers(Daily, null, fail)).Error);
        NextDay();
        Assert.Equal(0, player.Gets<int>(outcome => GetLeaderboardCount(Daily, outcome.Ok, outcome.Fail)));
        Assert.Equal(70, player.Gets<int>(outcome => GetPreviousScore(Daily, outcome.Ok, outcome.Fail)));

        requests.Clear();
        var progress = new List<float>();
        world.Stepping += () => progress.Add(player.Run(() => Progress));
        var downloaded = player.Gets<LeaderboardArchive>(
            outcome => GetPreviousIterationPlayers(Daily, outcome.Ok, outcome.Fail)).iterationList.Single();
        // Equal scores share a position and the next one is skipped: after two players at 1 comes
        // 3.
        Assert.Equal([(90, 0), (70, 1), (70, 1), (10, 3)], downloaded.userList.Select(entry => (entry.value, entry.position)));
        // The first download takes three steps: ask the backend function, locate the archives,
        // fetch the file.
        Assert.Equal(["api/function", "PlayFab.php", "archives/daily/0"], requests);
        Assert.Equal(progress.Order(), progress);
        Assert.Equal((0, 1), (Math.Round(progress[0], 2), progress[^1]));

        // A restart drops what was held in memory, so what is served next without a download comes
        // from the device.
        player.Restart();
        player.LogIn();
        requests.Clear();
        Assert.Equal(downloaded.userList, Archives(Daily, 0, 0).Single().userList);
        // Position and score come before the iteration number. Iteration 6 has not happened and
        // gets an error entry of its own instead of failing the call.
        Assert.Equal([new(ErrorType.IterationNotFound, 0, 0, 6), new(ErrorType.None, 1, 70, 0)], OwnResults(Daily, 6, 0));
        // One request for each of the two calls: the backend is still asked, but nothing is
        // located or downloaded again.
        Assert.Equal(["api/function", "api/function"], requests);

        var named = player.Gets<IterationArchive>(outcome => GetPlayerNames(downloaded, outcome.Ok, outcome.Fail));
        // The player is third in the list, and only he has set a display name. The others stay
        // empty.
        Assert.Equal(["", "", "Marta", ""], named.userList.Select(entry => entry.displayName));
    }

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "<html>")]
    public void A_download_that_fails_stands_as_a_placeholder_and_is_tried_again_next_time(int status, string text)
    {
        // Leaves iterations 0 to 2 finished, the last without a score, and iteration 3 running.
        PlayDays(10, 20, null);
        // Read by the handler at each request, so changing it later repairs the download without a
        // new registration.
        var broken = true;
        world.Web.Serve(
            VirtualBackend.Address + "archives/daily/0",
            request => broken ? FetchResponse.Text(text, status) : server.Answer(request));

        Assert.Equal(
            [ErrorType.PhpScript, ErrorType.None, ErrorType.None, ErrorType.IterationNotFound],
            Archives(Daily, 0, 3).Select(one => one.errorType));
        // The iterations were asked for as 2, 1, 0 but come back in ascending order. A day without
        // a score is told apart from a failed download by its error type.
        Assert.Equal(
            [new(ErrorType.PhpScript, 0, 0, 0), new(ErrorType.None, 0, 20, 1), new(ErrorType.UserNotInLeaderboard, 0, 0, 2)],
            OwnResults(Daily, 2, 1, 0));

        // The placeholder must not have been cached, or the repaired download would never be
        // tried.
        broken = false;
        Assert.Equal([new(ErrorType.None, 0, 10, 0)], OwnResults(Daily, 0));
    }

    [Fact]
    public void When_the_archives_cannot_be_located_only_what_is_cached_makes_a_success()
    {
        PlayDays(10, 20);
        // Puts iteration 1 into the cache and leaves iteration 0 out.
        Archives(Daily, 1, 1);
        world.Web.Serve(VirtualBackend.Address + PhpForm.Path, _ => FetchResponse.NoAnswer("Connection reset"));

        // One cached iteration is enough for success, with a placeholder for the other. Asking for
        // iteration 0 alone leaves nothing to return, so the calls below fail.
        Assert.Equal([ErrorType.PhpScript, ErrorType.None], Archives(Daily, 0, 1).Select(archive => archive.errorType));
        Assert.Equal((ErrorType.PhpScript, "ConnectionFailed"), player.Fails(fail => GetArchivePlayers(Daily, 0, null, fail)));
        Assert.Equal((ErrorType.PhpScript, "ConnectionFailed"), player.Fails(fail => GetArchiveLeaderboard(Daily, [0], null, fail)));
        // Progress has to reach its end after a failure too, or a caller that waits for 1 would
        // wait forever.
        Assert.Equal(1, Progress);
    }

    [Fact]
    public void Dates_choose_the_iterations_that_ran_between_them()
    {
        PlayDays(10, 20, 30, 40);

        // The range runs from the start of the second day to the morning of the third, so
        // iterations 1 and 2 match, although the latter is only partly covered.
        var archive = player.Gets<LeaderboardArchive>(outcome =>
            GetArchivePlayers(Daily, new DateTime(2027, 3, 2), new DateTime(2027, 3, 3, 8, 0, 0), outcome.Ok, outcome.Fail));

        Assert.Equal([20, 30], archive.iterationList.Select(iteration => iteration.userList.Single().value));
        Assert.Equal(ErrorType.Other, player.Fails(fail => GetArchivePlayers(Daily, 4, 2, null, fail)).Error);
        // Counting both ends, this range has one more iteration than an int can hold, so it also
        // tests the size check against overflow.
        Assert.Equal(
            ErrorType.AmountExceededMaximum, player.Fails(fail => GetArchivePlayers(Daily, 0, int.MaxValue, null, fail)).Error);
    }

    /// <summary>
    /// Scores are unique here, so the entry with the player's own score must be his, and his id
    /// takes the place of the one in the file.
    /// </summary>
    [Fact]
    public void On_a_unique_leaderboard_the_players_score_says_which_entry_is_his()
    {
        var id = PlayFabAuthentication.PlayFabId;
        player.Scores(Unique, 4);
        Assert.Equal(
            ErrorType.InvalidParams,
            world.AddLoggedInClient().Fails(fail => Submit(Unique, 4, SubmitType.Replace, null, fail)).Error);
        player.MakeCurrent();
        NextDay();
        // The second day passes without a score, which gives one iteration with the player and one
        // without him.
        NextDay();
        // The line with int.MinValue closes the file and does not appear among the entries. The
        // entry with 0 must not be taken for the player on the day he has no score.
        ArchivePlayer[] lines = [new(9, "A"), new(4, "B"), new(0, "C"), new(int.MinValue, "end")];
        world.Web.Serve(
            VirtualBackend.Address + "archives/",
            _ => FetchResponse.Text(string.Concat(lines.Select(line => BackendJson.Write(line) + "\r\n"))));

        Assert.Equal(
            [["A", id, "C"], ["A", "B", "C"]],
            Archives(Unique, 0, 1).Select(archive => archive.userList.ConvertAll(entry => entry.playFabId)));

        // A cached archive may have been saved for another player on the same device. The results
        // must still follow the score of the one who is logged in.
        ArchiveFileManager.Save(Unique, new(ErrorType.None, 0, "someone else", [new("A", "", 9, 0), new("B", "", 4, 1)]));
        Assert.Equal([new(ErrorType.None, 1, 4, 0)], OwnResults(Unique, 0));
        Assert.Equal(id, Archives(Unique, 0, 0).Single().userList[1].playFabId);
    }

    private void NextDay() => world.Clock.Advance(TimeSpan.FromDays(1));

    /// <summary>
    /// Each element is one day, and null is a day without a score. After n elements, iterations 0
    /// to n - 1 have ended and iteration n is running.
    /// </summary>
    private void PlayDays(params int?[] scores)
    {
        foreach (var score in scores)
        {
            if (score is not null)
            {
                player.Scores(Daily, score.Value);
            }

            NextDay();
        }
    }

    /// <summary>
    /// Both ends are included, so equal numbers ask for a single iteration.
    /// </summary>
    private List<IterationArchive> Archives(string leaderboard, int first, int last) =>
        player.Gets<LeaderboardArchive>(
            outcome => GetArchivePlayers(leaderboard, first, last, outcome.Ok, outcome.Fail)).iterationList;

    private List<PlayerLeaderboard> OwnResults(string leaderboard, params int[] iterations) =>
        player.Gets<List<PlayerLeaderboard>>(outcome => GetArchiveLeaderboard(leaderboard, iterations, outcome.Ok, outcome.Fail));
}
