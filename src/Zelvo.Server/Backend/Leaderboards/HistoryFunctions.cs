/*
 * Answers what a player scored in iterations that have ended, and fills display names into an
 * archive that the client sends along. The functions that describe iterations differ only in how
 * they pick them: by number, the latest one, or those that overlap a span of time. All of them end
 * in Describe, which applies the limit and looks up the scores. An unknown leaderboard is refused
 * by Leaderboards.Get before that.
 */
using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>The cloud functions that describe past iterations.</summary>
internal sealed class HistoryFunctions(Leaderboards leaderboards, Accounts accounts)
{
    public void AddTo(CloudFunctions functions)
    {
        functions.Add<ByNumber>("GetArchiveLeaderboardsData", (player, request) =>
            Describe(player, leaderboards.Get(request.LeaderboardID), request.Iterations));
        functions.Add<LeaderboardRequest>("GetPreviousLeaderboardsData", DescribePrevious);
        functions.Add<ByDate>("GetPreviousLeaderboardsDataByDate", DescribeBetween);
        functions.Add<NamesRequest>("GetNames", (_, request) => FillInNames(request.IterationArchive));
    }

    private static CloudAnswer Describe(string player, Leaderboard board, int[] iterations)
    {
        // Counts before duplicates are dropped, and applies to a span of time as well: one that
        // overlaps too many iterations is refused, not cut short.
        RefusalException.Unless(iterations.Length <= LeaderboardRules.MostIterations, "Too many iterations");
        // Iterations that aren't past are left out without an error: with 3 as the current one, 1,
        // 1, 3 and -1 leave just 1. HasScore tells a real score of 0 from none.
        var described = from iteration in iterations.Distinct().Where(board.IsPast)
                        let score = board.ScoreOf(player, iteration)
                        select new ArchiveIterationData(iteration, iteration, score ?? 0, HasScore: score is not null);
        return CloudAnswer.Of(new ArchiveLeaderboardsData(board.Id, board.Id, board.Rules.Unique, [.. described]));
    }

    private CloudAnswer DescribePrevious(string player, LeaderboardRequest request)
    {
        var board = leaderboards.Get(request.LeaderboardID);
        return board.Current == 0 ? CloudResultType.PreviousIterationDoesntExist : Describe(player, board, [board.Current - 1]);
    }

    private CloudAnswer DescribeBetween(string player, ByDate request)
    {
        var board = leaderboards.Get(request.LeaderboardID);
        // Iteration i lasts until Starts[i + 1], which exists because the range stops before the
        // current one. With starts on days 0, 7 and 14, a span from day 7 to 8 finds only
        // iteration 1, as iteration 0 ends when day 7 begins.
        var overlapping = Enumerable.Range(0, board.Current)
            .Where(i => board.Starts[i] <= request.EndDate.UtcDateTime && board.Starts[i + 1] > request.StartDate.UtcDateTime);
        return Describe(player, board, [.. overlapping]);
    }

    private CloudAnswer FillInNames(JsonObject archive)
    {
        var entries = archive["userList"] as JsonArray;
        RefusalException.Unless(
            entries is { Count: <= LeaderboardRules.MostNames }, $"An archive lists up to {LeaderboardRules.MostNames} players");
        // Changes the received object in place and sends that same object back; entries that
        // aren't objects stay as they are.
        foreach (var entry in entries.OfType<JsonObject>())
        {
            entry["displayName"] = accounts.DisplayNameOf(entry["playFabId"].AsText()) ?? "";
        }

        return CloudAnswer.Of(archive);
    }

    private sealed record ByNumber(string LeaderboardID, int[] Iterations);

    private sealed record ByDate(string LeaderboardID, DateTimeOffset StartDate, DateTimeOffset EndDate);

    private sealed record NamesRequest(JsonObject IterationArchive);
}
