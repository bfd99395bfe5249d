/*
 * Fills gaps in the cached leaderboard history. Start asks the server's form where the missing
 * archives are, GetPlayersPhpRsult reads the answer, and a coroutine downloads the files in turn
 * into a dictionary. Every path ends in Finish, which completes the progress bar and calls onDone.
 */
using Zelvo.Poker;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>Fetches the archives of the iterations that the cache lacks, one after another, and caches them.</summary>
/// <param name="onDone">
/// Gets one archive for each missing iteration, a placeholder where it couldn't be had, and the form's answer if that was a failure.
/// </param>
internal sealed class ArchiveDownload(
    ArchiveLeaderboardsData leaderboard, IReadOnlyList<ArchiveIterationData> missing, Action<List<IterationArchive>, PhpResult?> onDone)
{
    private const float ProgressWhenLocated = 0.3f;
    private const float ShareOfDownloads = 1 - ProgressWhenLocated;

    /// <summary>
    /// Keyed by Iteration, whereas the server is asked, and answers, by StatisticIteration; mixing
    /// the two would lose archives.
    /// </summary>
    private readonly Dictionary<int, IterationArchive> downloaded = [];

    public static PhpResult Unreadable { get; } = new(PhpResultType.InternalError, "The answer can't be read");

    public void Start()
    {
        ProgressMeter.Current.Animate(1, 0.15f);
        var wanted = string.Join(PhpForm.IterationSeparator, missing.Select(iteration => iteration.StatisticIteration));
        PlayFabHelper.RunPhpScript(
            PhpActionType.ArchiveLeaderboards, leaderboard.StatisticID, wanted, (answer, _) => GetPlayersPhpRsult(answer), null);
    }

    private void GetPlayersPhpRsult(PhpResult answer)
    {
        PlayFabLeaderboards.Log($"GetPlayersPhpRsult - {answer.resultType}");
        if (answer.resultType != PhpResultType.Success)
        {
            Finish(answer);
        }
        else if (BackendJson.TryRead(answer.data, out ArchiveUrls? located))
        {
            PlayFabHelper.PlayFabController.StartRoutine(GetArchivePlayersFromUrl(located.urls));
        }
        else
        {
            Finish(Unreadable);
        }
    }

    private IEnumerator GetArchivePlayersFromUrl(ArchiveUrl[] files)
    {
        foreach (var (index, file) in files.Index())
        {
            PlayFabLeaderboards.Log($"Get users from archive url: iteration - {file.iteration}");
            // With two files the bar is set to 0.3 for the first and 0.3 + 0.7 / 2 = 0.65 for the
            // second. The animation gets four fifths of a file's share, here 0.28 of 0.35. With no
            // files the loop doesn't run, so nothing is divided by zero.
            ProgressMeter.Current.Set(ProgressWhenLocated + (ShareOfDownloads * index / files.Length));
            ProgressMeter.Current.Animate(5, 0.8f * ShareOfDownloads / files.Length);
            using var download = Fetch.Get(GameSettings.Current.Resolve(file.url));
            yield return download;

            var iteration = missing.FirstOrDefault(iteration => iteration.StatisticIteration == file.iteration);
            // A failed download, an iteration that wasn't asked for or an unreadable text is
            // skipped, and the loop goes on with the next file.
            if (download.Error is null && iteration is not null && PlayFabLeaderboards.GetArchivePlayers(download.Text) is { } read)
            {
                downloaded[iteration.Iteration] = IterationArchives.CreateIterationArchive(leaderboard, iteration, read.players);
            }
        }

        // Null even if single files failed; those show only as placeholders.
        Finish(null);
    }

    private void Finish(PhpResult? failure)
    {
        ProgressMeter.Current.Set(1);
        // Goes by the missing list, so the result keeps its order and length whatever was
        // downloaded. If two of three were had, the third is a placeholder with
        // ErrorType.PhpScript.
        var archives = missing.Select(wanted =>
            downloaded.GetValueOrDefault(wanted.Iteration) ?? IterationArchive.Placeholder(ErrorType.PhpScript, wanted.Iteration));
        onDone([.. archives], failure);
    }
}
