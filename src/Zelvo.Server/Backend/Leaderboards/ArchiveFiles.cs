/*
 * Answers two routes: a form post that tells at which URLs the past iterations of a leaderboard
 * lie, and the downloads at those URLs, which list an iteration's players. AnswerForm checks the
 * action and the title, then answers the reset rule or has Locate build the URLs. FindPlayers
 * takes such a path apart again, so both must agree on its order and escaping. Finding a
 * leaderboard may insert its row, and each lookup runs inside one transaction.
 */
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>
/// The files of past iterations and the form that locates them. Both are public: they show only player ids and scores.
/// </summary>
internal sealed class ArchiveFiles(BackendSettings settings, Database database, Leaderboards leaderboards)
{
    private const string Root = "archives/";

    public void AddTo(Router router)
    {
        router.MapPost(PhpForm.Path, (_, body) =>
            BackendResponse.Json(database.Transaction(() => AnswerForm(Encoding.UTF8.GetString(body)))));
        // Only the lookup runs in the transaction; the file is built after it has ended. A path
        // that leads to no past iteration gives null.
        router.MapDownloads(Root, path => database.Transaction(() => FindPlayers(path)) is { } players ? ToFile(players) : null);
    }

    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new RefusalException(BackendErrorCode.InvalidParams, "A number is missing or malformed");

    private static BackendResponse ToFile(List<PlayerLeaderboardEntry> players)
    {
        // The last line ends with a line break too, and an iteration without scores gives an empty
        // file.
        var lines = players.Select(entry => BackendJson.Write(new ArchivePlayer(entry.StatValue, entry.PlayFabId)) + "\r\n");
        return new(StatusCodes.Status200OK, "text/plain", Encoding.UTF8.GetBytes(string.Concat(lines)));
    }

    private static PhpResult Locate(Leaderboard board, string iterationList)
    {
        var iterations = iterationList
            .Split(PhpForm.IterationSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(Number)
            .ToList();
        RefusalException.Unless(iterations.Count <= LeaderboardRules.MostIterations, "Too many iterations");
        // Escaping keeps a slash within an id from splitting the path, which FindPlayers expects
        // to have exactly two parts.
        var files = iterations.Select(iteration => new ArchiveUrl(iteration, $"{Root}{Uri.EscapeDataString(board.Id)}/{iteration}"));
        // All or nothing: with 3 as the current iteration, 1 and 2 succeed, but 2 and 3 fail
        // because 3 still runs. An empty list succeeds with no URLs.
        return iterations.All(board.IsPast)
            ? new(PhpResultType.Success, BackendJson.Write(new ArchiveUrls([.. files])))
            : new(PhpResultType.GetContentFail, "An iteration has no archive");
    }

    private PhpResult AnswerForm(string body)
    {
        var form = QueryHelpers.ParseQuery(body);
        // The cast accepts any integer, so the check that follows is what rules out unknown
        // actions.
        var action = (PhpActionType)Number(Field(PhpForm.textType));
        RefusalException.Unless(
            action is PhpActionType.ArchiveLeaderboards or PhpActionType.LeaderboardData, "There is no such action");
        if (Field(PhpForm.textTitleID) != settings.TitleId)
        {
            return new(PhpResultType.SecretKeyNotFound);
        }

        return leaderboards.Find(Field(PhpForm.textArg1)) switch
        {
            null => new(PhpResultType.Playfab, "There is no such leaderboard"),
            var board when action == PhpActionType.LeaderboardData =>
                new(PhpResultType.Success, board.Rules.Reset?.ToString() ?? "Never"),
            var board => Locate(board, Field(PhpForm.textArg2)),
        };

        // A missing field reads as empty text, which Number refuses.
        string Field(string name) => form.GetValueOrDefault(name).ToString();
    }

    /// <summary>
    /// Splits before it unescapes, so an escaped slash stays part of the id. An iteration that
    /// isn't a number is refused rather than answered with null.
    /// </summary>
    private List<PlayerLeaderboardEntry>? FindPlayers(string path) =>
        path.Split('/') is [var id, var iteration]
        && leaderboards.Find(Uri.UnescapeDataString(id)) is { } board
        && board.IsPast(Number(iteration))
            ? board.Page(Number(iteration), 0, int.MaxValue)
            : null;
}
