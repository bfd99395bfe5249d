using Zelvo.GoogleDriveAccess;

namespace Zelvo.Testing;

internal static class TableDownload
{
    // The queue itself would retry for ever while the service answers "too many requests".
    private const double PatiencePerTable = 120;

    /// <summary>Downloads the current application's catalogue into its cache. The result says what failed, or is null.</summary>
    public static string? Run(World world, TextWriter progress)
    {
        var queue = new AutoDownloader();
        queue.QueueAll();
        queue.Resume();
        foreach (var (done, (name, _)) in TSVManager.Instance.Files.Index())
        {
            progress.Write($"[{done + 1}/{TSVManager.Instance.Files.Count}] {name}: ");
            for (var end = world.Clock.Seconds + PatiencePerTable; queue.ContainsFile(name) && world.Clock.Seconds < end; world.Step())
            {
                queue.Update((float)world.StepLength);
            }

            var result = queue.ContainsFile(name) ? "Error - the service keeps refusing" : queue.finishedFiles[^1].result;
            progress.WriteLine(result);
            if (result != AutoDownloader.Success)
            {
                return $"{name} was not downloaded. {AuthManager.Instance.AuthFailureReason.ReplaceLineEndings(" ")}".TrimEnd();
            }
        }

        return null;
    }
}
