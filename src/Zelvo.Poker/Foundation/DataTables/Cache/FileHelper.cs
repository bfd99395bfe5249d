using System.Text;

namespace Zelvo.GoogleDriveAccess;

public static class FileHelper
{
    public static bool IsEditor => false;

    /// <summary>Replaces the file in one step, so that a crash leaves either the old text or the new.</summary>
    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".new";
        using (var file = File.Create(draft))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    public static string ReadAllText(string path) => File.ReadAllText(path);

    public static bool DoesFileExist(string path) => File.Exists(path);

    /// <summary>Empties a folder; false if there is none.</summary>
    public static bool ClearDirectory(string path)
    {
        if (!Directory.Exists(path))
        {
            return false;
        }

        Array.ForEach(Directory.GetFiles(path), File.Delete);
        Array.ForEach(Directory.GetDirectories(path), folder => Directory.Delete(folder, recursive: true));
        return true;
    }

    public static string GetEditorAssetPath()
    {
        Log.Warning("[FileManager] Attempting to get editor asset path outside of editor");
        return "";
    }

    /// <summary>Whether a folder is strictly inside another, with no link on the way that could lead out again.</summary>
    internal static bool LiesUnder(string folder, string root)
    {
        for (var step = new DirectoryInfo(Normalised(folder)); step is { LinkTarget: null, Parent: { } parent }; step = parent)
        {
            if (Normalised(parent.FullName) == Normalised(root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A name that can't lead out of its folder. Different names stay different.</summary>
    internal static string ToFileName(string name) =>
        string.Concat(name.Select(letter => letter is '/' or '\\' or ':' or '%' or '\0' ? Uri.HexEscape(letter) : $"{letter}"));

    private static string Normalised(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
}
