/*
 * Works out when a leaderboard next resets and keeps the result under the leaderboard's id.
 * Reading a schedule takes up to three requests in a fixed order: the clock difference if it is
 * still unknown, the list of versions, and then the interval from the PHP script. The schedule is
 * stored only when all of them have succeeded. GetTimeToNextReset works from that store alone and
 * sends nothing.
 */
using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayFabHelper;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabLeaderboards
{
    private static Dictionary<string, LeaderboardData> leaderboardDataDictionary => Application.Shared<Schedules>();

    /// <summary>Reads the reset schedule of a leaderboard, and keeps it for <see cref="GetTimeToNextReset"/>.</summary>
    public static void GetLeaderboardData(string? leaderboardID, LeaderboardDataResult? OnSuccess, Error? OnFail)
    {
        Log($"GetLeaderboardData - {leaderboardID}");
        if (!HasAccess(OnFail))
        {
            return;
        }

        if (TimeDiffernce is null)
        {
            // The difference is stored before the success callback runs, so the repeated call
            // finds it and goes on to the versions.
            SetTimeDiffernce(_ => StartOver(), (_, _, _) => GiveUp(), null);
        }
        else if (Require(!string.IsNullOrEmpty(leaderboardID), OnFail, ErrorType.InvalidParams))
        {
            CallFunction(
                Category,
                new("GetPlayerStatisticVersionsSuccess", "GetPlayerStatisticVersionsFail"),
                "GetPlayerStatisticVersions",
                Parameters(leaderboardID!),
                list => AskInterval(leaderboardID!, list, OnSuccess, OnFail),
                OnFail);
        }

        void StartOver()
        {
            Log("SetTimeDiffernceSuccess");
            GetLeaderboardData(leaderboardID, OnSuccess, OnFail);
        }

        void GiveUp()
        {
            Log("SetTimeDiffernceFail");
            OnFail?.Invoke(ErrorType.TimeDifferenceNotSet, "");
        }
    }

    /// <inheritdoc cref="LeaderboardRules.NextReset"/>
    public static DateTime GetNextReset(DateTime startDate, IntervalType intervalType) =>
        LeaderboardRules.NextReset(startDate, intervalType);

    /// <summary>Null until <see cref="GetLeaderboardData"/> has read this leaderboard's schedule.</summary>
    public static TimeSpan? GetTimeToNextReset(string? leaderboardID)
    {
        if (leaderboardID is null || !leaderboardDataDictionary.TryGetValue(leaderboardID, out var data))
        {
            return null;
        }

        var (now, reset) = (Time.Now, data.nextResetLocalDate);
        // Moves a reset that has passed forward, one interval at a time; each step must give a
        // later time or the loop would not end. A reset equal to now is kept, so the result is
        // zero or more.
        while (reset < now)
        {
            reset = GetNextReset(reset, data.intervalType);
        }

        // Saves the steps for the next call. Only the local date moves on; the iteration and the
        // UTC date stay as they were read.
        leaderboardDataDictionary[leaderboardID] = data with { nextResetLocalDate = reset };
        return reset - now;
    }

    private static void AskInterval(string leaderboardID, JsonNode? versionList, LeaderboardDataResult? onSuccess, Error? onFail)
    {
        var versions = JsonObjectToPlayerStatisticVersion(versionList);
        if (Require(versions.Length > 0, onFail, ErrorType.ServerScript, "The leaderboard has no versions"))
        {
            // The last version in the list counts as the current one, and its statistic name, not
            // the leaderboard id, goes to the script.
            RunPhpScript(PhpActionType.LeaderboardData, versions[^1].StatisticName, "", (answer, _) => Answered(answer), null);
        }

        void Answered(PhpResult answer)
        {
            var start = versions[^1].ScheduledActivationTime ?? versions[^1].ActivationTime;
            // Enum.Parse would also accept digits, so the exact name is checked first.
            // DateTime.MinValue marks a version whose activation time could not be read.
            var resets = Enum.GetNames<IntervalType>().Contains(answer.data) && start != DateTime.MinValue;
            var answered = answer.resultType == PhpResultType.Success;
            // The script's own failure is tested first, so it is not reported as a leaderboard
            // without resets.
            if (Require(answered, onFail, ErrorType.PhpScript, Describe(answer.resultType, answer.data))
                && Require(resets, onFail, ErrorType.LeaderboardNotResettable))
            {
                // Iterations count from 0: three versions make the current one 2.
                var data = Schedule(versions.Length - 1, Enum.Parse<IntervalType>(answer.data), start);
                leaderboardDataDictionary[leaderboardID] = data;
                onSuccess?.Invoke(data);
            }
        }
    }

    private static LeaderboardData Schedule(int iteration, IntervalType interval, DateTime start)
    {
        var reset = GetNextReset(start, interval);
        // A reset at 00:00 UTC with a difference of 2:00 becomes 02:00 on the device. The sum
        // would keep the kind of the UTC date, so the kind is cleared. The difference is set by
        // now, because GetLeaderboardData goes no further without it.
        return new(iteration, interval, reset, DateTime.SpecifyKind(reset + FullHourTimeDiffernce!.Value, DateTimeKind.Unspecified));
    }

    /// <summary>
    /// A type of its own, because Application.Shared is asked for a store by type alone.
    /// </summary>
    private sealed class Schedules : Dictionary<string, LeaderboardData>;
}
