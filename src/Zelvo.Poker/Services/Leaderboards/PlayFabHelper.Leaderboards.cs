/*
 * Measures how far the device's clock is from the backend's, posts the leaderboard form to the PHP
 * script, and turns backend JSON into typed leaderboard records. The clock difference is kept in
 * one shared reading, which the reset schedules need before they can give a local time. The script
 * runs as a routine, so its result arrives through the callback after RunPhpScript has returned.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zelvo.Online.Backend;
using Zelvo.Poker;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabHelper
{
    internal static readonly ReplyNames TimeReplies = new("GetTimeSuccess", "GetTimeFail");

    public static string phpLink => GameSettings.Current.Resolve(PhpForm.Path);

    /// <summary>The device's local time minus the backend's UTC; null until <see cref="SetTimeDiffernce"/> has succeeded.</summary>
    public static TimeSpan? TimeDiffernce => Application.Shared<ClockReading>().timeDiffernce;

    /// <summary><see cref="TimeDiffernce"/> to the nearest half hour, which leaves little but the device's time zone.</summary>
    public static TimeSpan? FullHourTimeDiffernce => Application.Shared<ClockReading>().fullHourTimeDiffernce;

    public static void SetTimeDiffernce(CustomDataResult? OnSuccess, CustomDataError? OnFail, object? customData)
    {
        Log("SetTimeDiffernce");
        // Taken before the request, so the time until the backend reads its own clock makes the
        // difference that much smaller. The rounding to half hours removes such small shifts.
        var askedAt = Time.Now;
        if (HasAccess(With(customData, OnFail)))
        {
            Request(LogType.Helper, TimeReplies, BackendApi.Time, new(), Received, With(customData, OnFail));
        }

        void Received(TimeResult time)
        {
            // Subtracting dates ignores their kind, so the time zone stays in the difference:
            // 14:00:02 here against 12:00:00 UTC gives 2:00:02, which rounds to 2:00. Both values
            // are set before OnSuccess runs, because the schedule code starts over from that
            // callback and reads them.
            var (reading, difference) = (Application.Shared<ClockReading>(), askedAt - time.UtcNow);
            (reading.timeDiffernce, reading.fullHourTimeDiffernce) = (difference, ToHalfHours(difference));
            OnSuccess?.Invoke(customData);
        }
    }

    /// <summary>Posts the leaderboard form. Every failure, also an unreadable answer, comes as a result.</summary>
    public static void RunPhpScript(
        PhpActionType actionType, string arg1, string arg2, RunPhpScriptResult? onResult, object? customData)
    {
        Log($"RunPhpScript: actionType - {actionType}, arg1 - {arg1}, arg2 - {arg2}");
        // The "D" format sends the action as its number, not its name.
        var form = FetchRequest.Form(phpLink,
        [
            new(PhpForm.textType, actionType.ToString("D")),
            new(PhpForm.textTitleID, BackendClient.Current.TitleId),
            new(PhpForm.textArg1, arg1),
            new(PhpForm.textArg2, arg2),
        ]);
        PlayFabController.StartRoutine(PhpScript(form, result => onResult?.Invoke(result, customData)));
    }

    /// <summary>Takes from each listed version the members that are there and of the right kind.</summary>
    public static PlayerStatisticVersion[] JsonObjectToPlayerStatisticVersion(JsonNode? json) =>
    [
        .. (json.Member("StatisticVersions") as JsonArray ?? []).Select(version => new PlayerStatisticVersion(
            version.Member("StatisticName").AsText() ?? "",
            (uint)(version.Member("Version").AsWholeNumber() ?? 0),
            AsUtc(version.Member("ActivationTime")) ?? DateTime.MinValue,
            AsUtc(version.Member("ScheduledActivationTime")),
            AsUtc(version.Member("ScheduledDeactivationTime")),
            AsUtc(version.Member("DeactivationTime")))),
    ];

    /// <summary>Null when the text is not a JSON array of entries.</summary>
    public static List<UserLeaderboardData>? PlayerLeaderboardEntryJsonToUserLeaderboardDataList(string? data) =>
        BackendJson.TryRead($$"""{"players":{{data}}}""", out PlayerLeaderboardEntries? entries) && !entries.players.Contains(null!)
            ? ToPlayerLeaderboardDataList(entries.players)
            : null;

    /// <summary>
    /// Keeps the order of the entries. A null entry would throw here, so the JSON reader above
    /// turns down a list that holds one.
    /// </summary>
    public static List<UserLeaderboardData> ToPlayerLeaderboardDataList(IEnumerable<PlayerLeaderboardEntry> entries) =>
        [.. entries.Select(entry => new UserLeaderboardData(entry.PlayFabId, entry.DisplayName, entry.StatValue, entry.Position))];

    /// <summary>
    /// Midpoints go away from zero, so the sign doesn't change the size: 15 minutes becomes 30, and
    /// -15 becomes -30.
    /// </summary>
    internal static TimeSpan ToHalfHours(TimeSpan span) =>
        TimeSpan.FromMinutes(30 * Math.Round(span.TotalMinutes / 30, MidpointRounding.AwayFromZero));

    /// <summary>
    /// Text without an offset is taken as UTC, and text with one is converted: 12:00+02:00 gives
    /// 10:00. Text that can't be parsed gives null.
    /// </summary>
    private static DateTime? AsUtc(JsonNode? node) =>
        DateTimeOffset.TryParse(node.AsText(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.UtcDateTime
            : null;

    private static IEnumerator PhpScript(FetchRequest form, Action<PhpResult> onResult)
    {
        Log("PhpScript");
        using var answer = form.Send();
        yield return answer;

        Log(answer.Error is null ? "PhpScript success" : $"PhpScript fail - {answer.Error}");
        // The transport error is tested first, since the text is worth reading only when the
        // request went through. The answer is disposed after this callback returns.
        onResult(answer.Error is not null ? new(PhpResultType.ConnectionFailed)
            : BackendJson.TryRead(answer.Text, out PhpResult? result) ? result
            : ArchiveDownload.Unreadable);
    }

    /// <summary>
    /// Both fields are null until the first success and are then written together, so whoever finds
    /// one set can rely on the other.
    /// </summary>
    private sealed class ClockReading
    {
        public TimeSpan? timeDiffernce;
        public TimeSpan? fullHourTimeDiffernce;
    }
}
