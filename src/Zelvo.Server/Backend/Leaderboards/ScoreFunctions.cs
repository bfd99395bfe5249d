/*
 * Registers the functions through which players submit scores and read the standings. Each gets
 * its leaderboard from Leaderboards.Get, which works out the current iteration from the clock and
 * refuses an unknown id. Questions that need nothing but the leaderboard share AddQuestion, and
 * both ways to get a page go through List and its limits. Submit alone writes scores, and only to
 * the current iteration.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>The cloud functions that write and read scores.</summary>
internal sealed class ScoreFunctions(Leaderboards leaderboards)
{
    public void AddTo(CloudFunctions functions)
    {
        functions.Add<Submission>("Submit", Submit);
        functions.Add<PageRequest>(
            "GetPlayers", (_, page) => List(leaderboards.Get(page.LeaderboardID), page.Position, page.Amount));
        functions.Add<NeighboursRequest>("GetPlayersAround", ListAround);
        AddQuestion("GetScore", (player, board) => IfListed(board.ScoreOf(player, board.Current)));
        AddQuestion("GetPosition", (player, board) => IfListed(board.PositionOf(player)));
        AddQuestion("GetLeaderboardCount", (_, board) => CloudAnswer.Of(board.Count));
        AddQuestion("GetPreviousScore", (player, board) =>
            board.Current == 0 ? CloudResultType.PreviousIterationDoesntExist : IfListed(board.ScoreOf(player, board.Current - 1)));
        // The index of a start is its iteration number, so the last version listed is the one
        // still running.
        AddQuestion("GetPlayerStatisticVersions", (_, board) => CloudAnswer.Of(new
        {
            StatisticVersions = board.Starts.Select(
                (start, i) => new { StatisticName = board.Id, Version = i, ActivationTime = start }),
        }));

        void AddQuestion(string name, Func<string, Leaderboard, CloudAnswer> answer) =>
            functions.Add<LeaderboardRequest>(name, (player, request) => answer(player, leaderboards.Get(request.LeaderboardID)));
    }

    /// <summary>
    /// Only null means that the player is missing; 0 is a valid score and the top position.
    /// </summary>
    private static CloudAnswer IfListed(int? number) =>
        number is null ? CloudResultType.UserNotInLeaderboard : CloudAnswer.Of(number);

    private static CloudAnswer List(Leaderboard board, int position, int amount)
    {
        RefusalException.Unless(
            amount is >= 1 and <= LeaderboardRules.LargestPage, $"The amount must be 1 to {LeaderboardRules.LargestPage}");
        RefusalException.Unless(position >= 0, "The position can't be negative");
        return CloudAnswer.Of(board.Page(board.Current, position, amount));
    }

    private CloudAnswer ListAround(string player, NeighboursRequest request)
    {
        var board = leaderboards.Get(request.LeaderboardID);
        // Without a PlayerID the page is centred on the caller. The amount is checked in List, so
        // an unlisted player gets this answer whatever the amount.
        return board.PositionOf(request.PlayerID ?? player) is { } position
            ? List(board, LeaderboardRules.PageAround(position, request.Amount), request.Amount)
            : CloudResultType.UserNotInLeaderboard;
    }

    private CloudAnswer Submit(string player, Submission submission)
    {
        // A number without a named member would pass the comparisons below as a plain replacement.
        RefusalException.Unless(Enum.IsDefined(submission.SubmitType), "There is no such way to submit");
        var board = leaderboards.Get(submission.LeaderboardID);
        var held = board.ScoreOf(player, board.Current);
        // Added as long, since an int could wrap round: 2147483000 plus 1000 gives 2147484000,
        // which the next check refuses. A negative value may lower a score by Add, but not below
        // 0.
        var score = (long)submission.Value + (submission.SubmitType == SubmitType.Add ? held ?? 0 : 0);
        RefusalException.Unless(score is >= 0 and <= int.MaxValue, $"A score must be 0 to {int.MaxValue}");
        // Without a held score the comparison with null is false, so a first score goes through.
        // With 40 held, 40 is turned down and 41 accepted.
        if (submission.SubmitType == SubmitType.ReplaceIfHigher && score <= held)
        {
            return CloudResultType.ValueNotHigher;
        }

        // An equal score must not be written: the new rowid would cost the player his place among
        // equals, and on a unique leaderboard HolderOf would find the player himself and refuse.
        if (score != held)
        {
            RefusalException.Unless(!board.Rules.Unique || board.HolderOf((int)score) is null, "Another player holds this score");
            board.SetScore(player, (int)score);
        }

        return CloudAnswer.Done;
    }

    private sealed record Submission(string LeaderboardID, SubmitType SubmitType, int Value);

    private sealed record PageRequest(string LeaderboardID, int Position, int Amount);

    private sealed record NeighboursRequest(string LeaderboardID, int Amount, string? PlayerID = null);
}
