/*
 * Submits scores and reads scores, positions, counts and pages of players by calling named cloud
 * functions. A public method logs its call and checks access and any limits on its arguments
 * before it sends anything. The reads then go through GetNumber or GetPage to Ask, which turns the
 * JSON answer into a typed value or reports a wrong type. Results are not kept here, so repeating
 * a read asks the backend again.
 */
using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayFabHelper;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The backend's leaderboards. This file has the scores of the current iteration.</summary>
public static partial class PlayFabLeaderboards
{
    private const LogType Category = LogType.PlayFabLeaderboards;

    public enum LeaderboardDataType
    {
        Position,
        Value,
    }

    public static void Submit(string leaderboardID, int score, SubmitType submitType, EmptyResult? OnSuccess, Error? OnFail)
    {
        Log($"Submit: leaderboardID - {leaderboardID}, score - {score}, submitType - {submitType}");
        // Starts without asking for a shared group; the longer overload turns that flag over when
        // the backend answers InvalidSharedGroupId.
        Submit(leaderboardID, score, submitType, createSharedGroup: false, OnSuccess, OnFail);
    }

    public static void Submit(
        string leaderboardID, int score, SubmitType submitType, bool createSharedGroup, EmptyResult? OnSuccess, Error? OnFail)
    {
        if (HasAccess(OnFail))
        {
            // The submit type travels as its number, so renumbering the enum would change what the
            // cloud function receives.
            var parameters = Parameters(
                leaderboardID, ("SubmitType", (int)submitType), ("Value", score), ("CreateSharedGroup", createSharedGroup));
            var names = new ReplyNames("UpdateStatisticSuccess", "UpdateStatisticFail");
            CallFunction(Category, names, "Submit", parameters, _ => OnSuccess?.Invoke(), Failed);
        }

        void Failed(ErrorType error, string message)
        {
            if (error == ErrorType.InvalidSharedGroupId)
            {
                Submit(leaderboardID, score, submitType, !createSharedGroup, OnSuccess, OnFail);
            }
            else
            {
                OnFail?.Invoke(error, message);
            }
        }
    }

    /// <summary>
    /// Like the other reads of a single number, this differs only in the function called and the
    /// names logged; GetNumber does the rest.
    /// </summary>
    public static void GetScore(string leaderboardID, IntResult? OnSuccess, Error? OnFail) =>
        GetNumber("GetScore", new("GetScoreSuccess", "GetScoreFail"), leaderboardID, OnSuccess, OnFail);

    public static void GetPreviousScore(string leaderboardID, IntResult? OnSuccess, Error? OnFail) =>
        GetNumber("GetPreviousScore", new("GetPreviousScoreSuccess", "GetPreviousScoreFail"), leaderboardID, OnSuccess, OnFail);

    public static void GetPosition(string leaderboardID, IntResult? OnSuccess, Error? OnFail) =>
        GetNumber("GetPosition", new("GetPositionSuccess", "GetPositionFail"), leaderboardID, OnSuccess, OnFail);

    public static void GetLeaderboardCount(string leaderboardID, IntResult? OnSuccess, Error? OnFail) => GetNumber(
        "GetLeaderboardCount", new("GetLeaderboardCountSuccess", "GetLeaderboardCountFail"), leaderboardID, OnSuccess, OnFail);

    public static void GetPlayers(string leaderboardID, int position, int amount, UserListResult? OnSuccess, Error? OnFail)
    {
        Log($"GetPlayers: leaderboardID - {leaderboardID}, position - {position}, amount - {amount}");
        // The checks run from left to right and stop at the first that fails, so the caller gets
        // one error and no request is sent. Position 0 is allowed, but an amount of 0 is not.
        if (HasAccess(OnFail) && IsPositive(amount, OnFail) && IsPosition(position, OnFail) && FitsOnePage(amount, OnFail))
        {
            GetPage("GetPlayers", Parameters(leaderboardID, ("Position", position), ("Amount", amount)), OnSuccess, OnFail);
        }
    }

    /// <summary>Lists the players around the logged-in one.</summary>
    public static void GetPlayersAround(string leaderboardID, int amount, UserListResult? OnSuccess, Error? OnFail)
    {
        Log($"GetPlayersAround: leaderboardID - {leaderboardID}, amount - {amount}");
        if (MayList(amount, OnFail))
        {
            // No player is named in the parameters, which leaves the function to use the logged-in
            // one.
            GetPage("GetPlayersAround", Parameters(leaderboardID, ("Amount", amount)), OnSuccess, OnFail);
        }
    }

    public static void GetPlayersAround(string leaderboardID, string userID, int amount, UserListResult? OnSuccess, Error? OnFail)
    {
        Log($"GetPlayersAround: leaderboardID - {leaderboardID}, userID - {userID}, amount - {amount}");
        if (MayList(amount, OnFail))
        {
            // Calls the same cloud function as the overload without a user; the added PlayerID is
            // what moves the centre to another player.
            GetPage("GetPlayersAround", Parameters(leaderboardID, ("PlayerID", userID), ("Amount", amount)), OnSuccess, OnFail);
        }
    }

    public static void GetPlayersAround(string leaderboardID, int position, int amount, UserListResult? OnSuccess, Error? OnFail)
    {
        Log($"GetPlayersAround: leaderboardID - {leaderboardID}, position - {position}, amount - {amount}");
        if (MayList(amount, OnFail) && IsPosition(position, OnFail))
        {
            // The start of the page is worked out here, so the plain GetPlayers function is called
            // with it. This must come after the checks, which ensure an amount of at least 1 and a
            // position of at least 0.
            var first = LeaderboardRules.PageAround(position, amount);
            GetPage("GetPlayers", Parameters(leaderboardID, ("Position", first), ("Amount", amount)), OnSuccess, OnFail);
        }
    }

    /// <summary>For a request that repairs the leaderboards, which the game never makes.</summary>
    public static void FixLeaderboardsSuccess(JsonNode? value, object? customData) => Log("FixLeaderboardsSuccess");

    /// <inheritdoc cref="FixLeaderboardsSuccess"/>
    public static void FixLeaderboardsFail(ErrorType errorType, string msg, object? customData) =>
        Log($"FixLeaderboardsFail - {Describe(errorType, msg)}");

    /// <summary>
    /// Takes precedence over the Log brought in by the static using, so calls in this class get its
    /// category without naming it.
    /// </summary>
    internal static void Log(string text) => PlayFabHelper.Log(text, Category);

    /// <summary>
    /// The id is set last through the indexer, so it would replace a parameter of the same name
    /// instead of throwing.
    /// </summary>
    private static JsonObject Parameters(string leaderboardID, params (string Name, JsonNode? Value)[] more) =>
        new(more.Select(parameter => KeyValuePair.Create(parameter.Name, parameter.Value))) { ["LeaderboardID"] = leaderboardID };

    /// <summary>
    /// Access is checked before the amount, so a caller without access hears of that first, even
    /// when the amount is wrong too.
    /// </summary>
    private static bool MayList(int amount, Error? onFail) =>
        HasAccess(onFail) && IsPositive(amount, onFail) && FitsOnePage(amount, onFail);

    private static bool IsPositive(int amount, Error? onFail) =>
        Require(amount >= 1, onFail, ErrorType.InvalidParams, "amount can't be less than 1");

    private static bool IsPosition(int position, Error? onFail) =>
        Require(position >= 0, onFail, ErrorType.InvalidParams, "position can't be less than 0");

    /// <summary>
    /// The limit itself still fits: an amount equal to LargestPage passes and one more fails.
    /// </summary>
    private static bool FitsOnePage(int amount, Error? onFail) =>
        Require(amount <= LeaderboardRules.LargestPage, onFail, ErrorType.AmountExceededMaximum);

    private static void GetNumber(string function, ReplyNames names, string leaderboardID, IntResult? onSuccess, Error? onFail)
    {
        Log($"{function}: leaderboardID - {leaderboardID}");
        if (HasAccess(onFail))
        {
            // The type argument is the nullable number, so null can stand for an answer that is
            // not a whole number. Ask has ruled null out before the cast runs.
            Ask(
                names,
                function,
                Parameters(leaderboardID),
                value => value.AsWholeNumber(),
                number => onSuccess?.Invoke((int)number!),
                onFail);
        }
    }

    /// <summary>
    /// ToString gives the content of a JSON string and the JSON text of an array, so a list sent in
    /// either form can be read. With no answer, the text put together for the reader is not valid
    /// JSON, and the call ends as a wrong type. Both page functions log under the same names.
    /// </summary>
    private static void GetPage(string function, JsonObject parameters, UserListResult? onSuccess, Error? onFail) => Ask(
        new("GetLeaderboardSuccess", "GetLeaderboardFail"),
        function,
        parameters,
        value => PlayerLeaderboardEntryJsonToUserLeaderboardDataList(value?.ToString()),
        players => onSuccess?.Invoke(players),
        onFail);

    /// <summary>Runs a function that must answer a value; <paramref name="read"/> gives null for one of the wrong kind.</summary>
    private static void Ask<T>(
        ReplyNames names, string function, JsonObject parameters, Func<JsonNode?, T?> read, Action<T> onSuccess, Error? onFail)
    {
        // A failed call goes straight to onFail; Answered sees only calls that went through.
        CallFunction(Category, names, function, parameters, Answered, onFail);

        void Answered(JsonNode? value)
        {
            // Only null is refused. A score of 0 and an empty list are real answers and reach
            // onSuccess.
            if (read(value) is { } result)
            {
                onSuccess(result);
            }
            else
            {
                // The call itself worked, so the error blames the script's answer and not the
                // connection.
                onFail?.Invoke(ErrorType.ServerScript, CloudCall.WrongResultType);
            }
        }
    }
}
