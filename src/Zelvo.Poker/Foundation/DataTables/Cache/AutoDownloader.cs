/*
 * Works through a queue of tables, one download at a time. Update counts down the pause and starts
 * the head of the queue through TSVManager, whose callbacks lead to OnSuccess or OnFailure. These
 * set the next pause and decide whether the queue goes on. Two flags steer this:
 * isDownloadingQueue lets Update start files, and isDownloadingFile bars a second download
 * meanwhile. A file stays in the queue until its result is known.
 */
namespace Zelvo.GoogleDriveAccess;

/// <summary>Downloads tables one after another, with pauses that keep within the service's rate limit.</summary>
public sealed class AutoDownloader
{
    public const string Success = "Success";

    private const string Tag = "[AutoDownloader] ";
    private const float PauseAfterSuccess = 1;
    private const float PauseAfterTooManyRequests = 10;

    public readonly List<FinishedFile> finishedFiles = [];

    private readonly List<TSVFile> downloadQueue = [];
    private TSVFile? currentFile;
    private bool isDownloadingQueue;
    private bool isDownloadingFile;
    /// <summary>
    /// Seconds left, and over only below zero. A pause of 1 with frames of 0.4 runs 1, 0.6, 0.2,
    /// -0.2, and the next Update may start a file.
    /// </summary>
    private float nextFileDelay;

    public bool IsActive => isDownloadingQueue;

    /// <summary>Also true until the first <see cref="Update"/>.</summary>
    public bool IsDelayActive => nextFileDelay >= 0;

    public bool HasFilesToDownload => downloadQueue.Count > 0;

    public int QueuedFileCount => downloadQueue.Count;

    public float DownloadCooldownTime => nextFileDelay;

    public bool ContainsFile(string name) => GetQueuePosition(name) >= 0;

    /// <summary>
    /// Counts from 0 at the head; -1 if the name isn't queued.
    /// </summary>
    public int GetQueuePosition(string name) => downloadQueue.FindIndex(file => file.internalName == name);

    public void QueueFile(string name) => WithEntry(name, QueueFile);

    public void QueueFile(TSVFile file)
    {
        if (downloadQueue.Contains(file))
        {
            Log.Error($"{Tag}File {file.internalName} is already queued, ignoring");
            return;
        }

        downloadQueue.Add(file);
        // An idle loader starts this file at once, even if others wait ahead of it, and Start sets
        // the queue going again for those too. During a download or a pause the file is only
        // added.
        if (!isDownloadingFile && !IsDelayActive)
        {
            Start(file);
        }
    }

    public void QueueAll()
    {
        foreach (var (_, file) in TSVManager.Instance.Files)
        {
            QueueFile(file);
        }
    }

    public void CancelFile(string name) => WithEntry(name, CancelFile);

    public void CancelFile(TSVFile file)
    {
        if (!downloadQueue.Remove(file))
        {
            Log.Error($"{Tag}File {file.internalName} is not queued, ignoring");
        }
    }

    /// <summary>A download that is under way goes on.</summary>
    public void StopDownloadingAll() => downloadQueue.Clear();

    public void Resume() => isDownloadingQueue = true;

    /// <summary>For the owner to call once a frame.</summary>
    public void Update(float elapsed)
    {
        // Comes before the countdown, so a pause that ends in this frame lets a file start in the
        // next one.
        if (isDownloadingQueue && !IsDelayActive && !isDownloadingFile)
        {
            StartNext();
        }

        if (IsDelayActive)
        {
            nextFileDelay -= elapsed;
        }
    }

    public string GetDebugInfo() => FormattableString.Invariant($"Current file: {currentFile}\nTime until next dl: {nextFileDelay}")
        + $"\nIs queue downloading: {isDownloadingQueue}\nIs file downloading: {isDownloadingFile}"
        + $"\nQueue: {Printable.ToPrintableString(downloadQueue, file => $"{file.internalName},\n")}"
        + $"\n\nFinished files: {Printable.ToPrintableString(finishedFiles, file => $"{file},\n")}";

    private static void WithEntry(string name, Action<TSVFile> use)
    {
        if (TSVManager.Instance.Files.TryGetValue(name, out var file))
        {
            use(file);
        }
        else
        {
            Log.Error($"{Tag}File {name} is unknown, ignoring");
        }
    }

    private void StartNext()
    {
        if (HasFilesToDownload)
        {
            Start(downloadQueue[0]);
            return;
        }

        // Reached when the queue is resumed while empty, or emptied during a pause; after the last
        // download OnSuccess ends the queue itself.
        Log.Info($"{Tag}No more files to download, ending queue");
        isDownloadingQueue = false;
    }

    private void Start(TSVFile file)
    {
        // Set before the call, because a callback that came before it returned would otherwise
        // have its changes to the flags overwritten.
        isDownloadingQueue = isDownloadingFile = true;
        currentFile = file;
        TSVManager.Instance.DownloadTSV(
            file.internalName, () => OnSuccess(file.internalName), reason => OnFailure(file.internalName, reason));
    }

    private void OnSuccess(string name)
    {
        Log.Info($"{Tag}File {name} downloaded successfully");
        isDownloadingFile = false;
        // The file was cancelled while it was downloading. It isn't listed as finished, and the
        // rest of the queue waits for Resume or for a newly queued file.
        if (!ContainsFile(name))
        {
            Log.Warning($"{Tag}Downloaded file {name} not found in download queue! Terminating");
            isDownloadingQueue = false;
            return;
        }

        nextFileDelay = PauseAfterSuccess;
        Finish(name, Success);
        isDownloadingQueue &= HasFilesToDownload;
    }

    private void OnFailure(string name, string reason)
    {
        Log.Warning($"{Tag}File {name} download failure: {reason}");
        isDownloadingFile = false;
        // The reason begins with the HTTP status, and the space keeps the match to that whole
        // number. The file keeps its place and isDownloadingQueue stays set, so Update tries again
        // after the pause, with no limit on the attempts.
        if (reason.StartsWith("429 ", StringComparison.Ordinal))
        {
            nextFileDelay = PauseAfterTooManyRequests;
            Log.Info($"{Tag}Downloading too fast, retrying in {PauseAfterTooManyRequests}s");
            return;
        }

        // Another error takes the file off the queue and halts the rest, which stay queued.
        isDownloadingQueue = false;
        Finish(name, $"Error - {reason}");
    }

    private void Finish(string name, string result)
    {
        // Compares names, not objects: clearing the cache during a download replaces the
        // catalogue, and its new entries are other objects with the same names.
        downloadQueue.RemoveAll(file => file.internalName == name);
        finishedFiles.Add(new(name, result));
    }

    public sealed record FinishedFile(string name, string result)
    {
        public override string ToString() => $"[FinishedFile: name={name}, result={result}]";
    }
}
