using System.Globalization;
using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayFabHelper;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabLeaderboards
{
    private const float ProgressWhenDescribed = 0.15f;

    /// <summary>How far the running archive operation has come, from 0 to 1.</summary>
    public static float Progress => ProgressMeter.Current.Value;

    public static void StartProgress(float time, float value) => ProgressMeter.Current.Animate(time, value);

    public static void StopProgress() => ProgressMeter.Current.Stop();

    /// <summary>Reads the player's own results in past iterations.</summary>
    public static void GetArchiveLeaderboard(
        string leaderboardID, int[] iterations, PlayerLeaderboardListResult? OnSuccess, Error? OnFail)
    {
        Log($"GetArchiveLeaderboard: leaderboardID - {leaderboardID}, iteration count - {iterations.Length}");
        if (HasAccess(OnFail) && Require(iterations.Length > 0, OnFail, ErrorType.InvalidParams, "Iteration array is empty"))
        {
            var names = new ReplyNames("GetArchiveLeaderboardSuccess", "GetArchiveLeaderboardFail");
            DescribeIterations(names, leaderboardID, iterations, OnFail, leaderboard =>
                Gather(leaderboard, iterations, iteration => CachedOrUnplayed(leaderboard, iteration), OnFail, archives =>
                    OnSuccess?.Invoke(IterationArchives.IterationArchiveListToPlayerLeaderboardList(leaderboard, archives))));
        }
    }

    public static void GetPreviousIterationPlayers(string leaderboardID, LeaderboardArchiveResult? OnSuccess, Error? OnFail)
    {
        if (HasAccess(OnFail))
        {
            DescribePast(
                new("GetPlayerStatisticVersionsForPreviousIterationSuccess", "GetPlayerStatisticVersionsForPreviousIterationFail"),
                "GetPreviousLeaderboardsData",
                Parameters(leaderboardID),
                OnFail,
                Described);
        }

        void Described(ArchiveLeaderboardsData leaderboard)
        {
            if (Require(leaderboard.IterationData.Length > 0, EndingProgress(OnFail), ErrorType.PreviousIterationDoesntExist))
            {
                Assemble(leaderboard, [leaderboard.IterationData[0].Iteration], relabel: true, OnSuccess, OnFail);
            }
        }
    }

    public static void GetArchivePlayers(string leaderboardID, int index, LeaderboardArchiveResult? OnSuccess, Error? OnFail)
    {
        Log($"GetArchivePlayers: leaderboardID - {leaderboardID}, index - {index}");
        if (HasAccess(OnFail) && Require(index >= 0, OnFail, ErrorType.InvalidParams))
        {
            GetIterations(leaderboardID, [index], OnSuccess, OnFail);
        }
    }

    /// <summary>Reads the iterations from the start to the end, both included.</summary>
    public static void GetArchivePlayers(
        string leaderboardID, int startIndex, int endIndex, LeaderboardArchiveResult? OnSuccess, Error? OnFail)
    {
        Log($"GetArchivePlayers: leaderboardID - {leaderboardID}, startIndex - {startIndex}, endIndex - {endIndex}");
        var count = (long)endIndex - startIndex + 1;
        if (HasAccess(OnFail)
            && Require(count > 0, OnFail, ErrorType.Other, "startIndex can't be gigher than endIndex")
            && Require(count <= LeaderboardRules.MostIterations, OnFail, ErrorType.AmountExceededMaximum))
        {
            GetIterations(leaderboardID, [.. Enumerable.Range(startIndex, (int)count)], OnSuccess, OnFail);
        }
    }

    /// <summary>Reads the past iterations that ran at any time between two dates. A date without a kind is taken as UTC.</summary>
    public static void GetArchivePlayers(
        string leaderboardID, DateTime startDate, DateTime endDate, LeaderboardArchiveResult? OnSuccess, Error? OnFail)
    {
        var dates = string.Create(CultureInfo.InvariantCulture, $"startDate - {startDate}, endDate - {endDate}");
        Log($"GetArchivePlayers: leaderboardID - {leaderboardID}, {dates}");
        if (HasAccess(OnFail)
            && Require(startDate <= endDate, OnFail, ErrorType.InvalidParams, "StartIndex can't be higher than endIndex"))
        {
            var parameters = Parameters(leaderboardID, ("StartDate", InUtc(startDate)), ("EndDate", InUtc(endDate)));
            var names = new ReplyNames(
                "GetPlayerStatisticVersionsForArchiveDateIterationSuccess", "GetPlayerStatisticVersionsForArchiveDateIterationFail");
            DescribePast(names, "GetPreviousLeaderboardsDataByDate", parameters, OnFail, Described);
        }

        void Described(ArchiveLeaderboardsData leaderboard) =>
            Assemble(leaderboard, leaderboard.IterationData.Select(past => past.Iteration), relabel: false, OnSuccess, OnFail);

        static DateTime InUtc(DateTime date) =>
            date.Kind == DateTimeKind.Local ? Time.ToUtc(date) : DateTime.SpecifyKind(date, DateTimeKind.Utc);
    }

    /// <summary>Reads the text of an archive file; null when one of its lines is not a player's.</summary>
    public static ArchivePlayers? GetArchivePlayers(string file)
    {
        var lines = file.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        ArchivePlayer[] players = [.. lines.Select(Read<ArchivePlayer>).OfType<ArchivePlayer>()];
        return players.Length == lines.Length ? new(players) : null;
    }

    /// <summary>Answers a copy of the archive with the display names filled in.</summary>
    public static void GetPlayerNames(IterationArchive archive, IterationArchiveResult? OnSuccess, Error? OnFail)
    {
        Log($"GetArchivePlayersName, user count - {archive.userList.Count}");
        if (HasAccess(OnFail)
            && Require(archive.userList.Count <= LeaderboardRules.MostNames, OnFail, ErrorType.AmountExceededMaximum))
        {
            var parameters = new JsonObject { ["IterationArchive"] = BackendJson.ToNode(archive) };
            var names = new ReplyNames("GetArchivePlayersNameSuccess", "GetPlayerNamesFail");
            Ask(names, "GetNames", parameters, Read<IterationArchive>, named => OnSuccess?.Invoke(named), OnFail);
        }
    }

    /// <summary>Ends an archive operation of the caller's own whose cloud call has failed.</summary>
    public static void GetPlayerStatisticVersionsForArchiveIndexIterationFail(ErrorType errorType, string msg, Error? OnFail) =>
        LoggedFailure(Category, nameof(GetPlayerStatisticVersionsForArchiveIndexIterationFail), EndingProgress(OnFail))(errorType, msg);

    private static T? Read<T>(JsonNode? value) where T : class => Read<T>(value?.ToString());

    private static T? Read<T>(string? json) where T : class => BackendJson.TryRead(json, out T? record) ? record : null;

    private static Error EndingProgress(Error? onFail) => (error, message) =>
    {
        ProgressMeter.Current.Set(1);
        onFail?.Invoke(error, message);
    };

    private static void GetIterations(string leaderboardID, int[] iterations, LeaderboardArchiveResult? onSuccess, Error? onFail) =>
        DescribeIterations(
            new("GetPlayerStatisticVersionsForArchiveIterationSuccess", "GetPlayerStatisticVersionsForArchiveIterationFail"),
            leaderboardID,
            iterations,
            onFail,
            leaderboard => Assemble(leaderboard, iterations, relabel: true, onSuccess, onFail));

    private static void DescribeIterations(
        ReplyNames names, string leaderboardID, int[] iterations, Error? onFail, Action<ArchiveLeaderboardsData> proceed) =>
        DescribePast(
            names,
            "GetArchiveLeaderboardsData",
            Parameters(leaderboardID, ("Iterations", BackendJson.ToNode(iterations))),
            onFail,
            proceed);

    /// <summary>The first step of every archive operation: the backend says which iterations there are.</summary>
    private static void DescribePast(
        ReplyNames names, string function, JsonObject parameters, Error? onFail, Action<ArchiveLeaderboardsData> proceed)
    {
        ProgressMeter.Current.Set(0);
        StartProgress(1.5f, ProgressWhenDescribed);
        Ask(names, function, parameters, Read<ArchiveLeaderboardsData>, Described, EndingProgress(onFail));

        void Described(ArchiveLeaderboardsData leaderboard)
        {
            ProgressMeter.Current.Set(ProgressWhenDescribed);
            proceed(leaderboard);
        }
    }

    private static IterationArchive? CachedOrUnplayed(ArchiveLeaderboardsData leaderboard, ArchiveIterationData iteration) =>
        iteration.HasScore
            ? ArchiveFileManager.Load(leaderboard.LeaderboardID, iteration.Iteration)
            : IterationArchive.Placeholder(ErrorType.UserNotInLeaderboard, iteration.Iteration);

    private static void Assemble(
        ArchiveLeaderboardsData leaderboard, IEnumerable<int> wanted, bool relabel, LeaderboardArchiveResult? onSuccess, Error? onFail)
    {
        Gather(
            leaderboard,
            wanted,
            Cached,
            onFail,
            archives => onSuccess?.Invoke(IterationArchives.IterationArchiveListToLeaderboardArchive(leaderboard, archives)));

        IterationArchive? Cached(ArchiveIterationData iteration)
        {
            var archive = ArchiveFileManager.Load(leaderboard.LeaderboardID, iteration.Iteration);
            return relabel && archive is not null
                ? IterationArchives.UpdateIterationArchive(leaderboard, iteration, archive)
                : archive;
        }
    }

    /// <summary>
    /// Finds an archive or a placeholder for each wanted iteration: in the order asked when nothing has to be downloaded, else
    /// sorted. It fails only when the downloads can't even be located and the cache had nothing either.
    /// </summary>
    private static void Gather(
        ArchiveLeaderboardsData leaderboard,
        IEnumerable<int> wanted,
        Func<ArchiveIterationData, IterationArchive?> findAtHand,
        Error? onFail,
        IterationArchiveListResult onSuccess)
    {
        var atHand = new List<IterationArchive>();
        var missing = new List<ArchiveIterationData>();
        foreach (var number in wanted)
        {
            if (Array.Find(leaderboard.IterationData, listed => listed.Iteration == number) is not { } iteration)
            {
                atHand.Add(IterationArchive.Placeholder(ErrorType.IterationNotFound, number));
            }
            else if (findAtHand(iteration) is { } archive)
            {
                atHand.Add(archive);
            }
            else if (!missing.Contains(iteration))
            {
                missing.Add(iteration);
            }
        }

        if (missing.Count == 0)
        {
            ProgressMeter.Current.Set(1);
            onSuccess(atHand);
        }
        else
        {
            new ArchiveDownload(leaderboard, missing, Downloaded).Start();
        }

        void Downloaded(List<IterationArchive> archives, PhpResult? failure)
        {
            if (failure is null || atHand.Exists(archive => archive.errorType == ErrorType.None))
            {
                onSuccess([.. atHand.Concat(archives).OrderBy(archive => archive.leaderboardeIteration)]);
            }
            else
            {
                onFail?.Invoke(ErrorType.PhpScript, Describe(failure.resultType, failure.data));
            }
        }
    }
}
