using System.Globalization;
using System.Text;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// The device's cache of past iterations, one JSON file each. It reports no errors: what it lacks is downloaded again.
/// </summary>
public static class ArchiveFileManager
{
    private const string separator = "_";
    private const float BytesPerMB = 1024 * 1024;

    public static float MaxSizeMB
    {
        get => Own.maxSize / BytesPerMB;
        set => Own.maxSize = value * BytesPerMB;
    }

    private static string folderPath => Path.Combine(Application.Current.Host.Device.DataFolder, "Archive");

    private static State Own => Application.Shared<State>();

    public static void Save(string leaderboardId, IterationArchive data)
    {
        var path = PathOf(leaderboardId, data.leaderboardeIteration);
        var bytes = Encoding.UTF8.GetBytes(BackendJson.Write(data));
        Log($"Save: leaderboard - {leaderboardId}, iteration - {data.leaderboardeIteration}, size - {bytes.Length}, "
            + $"filePath - {path}, max size - {MaxSizeMB}");
        if (bytes.Length >= Own.maxSize)
        {
            Log("File size is to big");
            return;
        }

        try
        {
            Write(path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Error: {exception.Message}");
        }
    }

    /// <summary>Null when the file is missing or can't be read.</summary>
    public static IterationArchive? Load(string leaderboardID, int iteration)
    {
        var path = PathOf(leaderboardID, iteration);
        if (!File.Exists(path))
        {
            Log($"Load: file not exist, filePath - {path}");
            return null;
        }

        Log($"Load: file exist, filePath - {path}");
        try
        {
            return BackendJson.TryRead(File.ReadAllBytes(path), out IterationArchive? archive)
                ? archive
                : throw new IOException($"{path} holds no archive");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Error: {exception.Message}");
            return null;
        }
    }

    // Escaped, an id has no slash left with which to lead outside the folder.
    private static string PathOf(string leaderboardId, int iteration) => Path.GetFullPath(
        Path.Combine(
            folderPath,
            string.Create(CultureInfo.InvariantCulture, $"{Uri.EscapeDataString(leaderboardId)}{separator}{iteration}.data")));

    private static void Write(string path, byte[] bytes)
    {
        var folder = Directory.CreateDirectory(folderPath);
        var data = Own.folderData ??= new([.. folder.EnumerateFiles().Select(file => new CachedFile(file.FullName, file.Length))]);
        data.fileList.RemoveAll(file => file.Path == path);
        foreach (var file in ChooseForRemoval(data, bytes.Length))
        {
            File.Delete(file.Path);
            data.fileList.Remove(file);
            Log($"Remove: filePath - {file.Path}, size - {file.Length}");
        }

        File.WriteAllBytes(path, bytes);
        data.fileList.Add(new CachedFile(path, bytes.Length));
        Log($"Save: end size - {data.size}");
    }

    /// <summary>
    /// Takes files from the front until the new one fits, then spares those of them for which there is still room.
    /// </summary>
    private static List<CachedFile> ChooseForRemoval(FolderData data, long added)
    {
        var files = data.fileList;
        var excess = data.size + added - (long)Own.maxSize;
        var taken = 0;
        while (excess > 0 && taken < files.Count)
        {
            excess -= files[taken++].Length;
        }

        var removed = new List<CachedFile>();
        foreach (var file in files.Take(taken).Reverse())
        {
            if (excess + file.Length <= 0)
            {
                excess += file.Length;
            }
            else
            {
                removed.Add(file);
            }
        }

        return removed;
    }

    private static void Log(string text) => PlayFabHelper.Log(text, PlayFabHelper.LogType.ArchiveFileManager);

    /// <summary>Puts the file that was created earlier first.</summary>
    public sealed class FileInfoComparer : IComparer<FileInfo>
    {
        public int Compare(FileInfo? x, FileInfo? y) => Nullable.Compare(x?.CreationTimeUtc, y?.CreationTimeUtc);
    }

    private sealed record CachedFile(string Path, long Length);

    /// <param name="fileList">The folder's files as found at the first save, then those saved since.</param>
    private sealed record FolderData(List<CachedFile> fileList)
    {
        public long size => fileList.Sum(file => file.Length);
    }

    private sealed class State
    {
        public float maxSize = 30 * BytesPerMB;
        public FolderData? folderData;
    }
}
