using System.Text.Json;
using Zelvo.Poker.Foundation;

namespace Zelvo.GoogleDriveAccess;

/// <summary>Keeps the catalogue of data tables, and loads a table from the cache of downloads or else from the shipped copy.</summary>
public sealed partial class TSVManager : MonoSingleton<TSVManager>
{
    public const string ResourcesConfigPath = "tsvcfg";
    public const string TSVFileExtension = ".txt";

    /// <summary>Another cache folder; empty for the usual one.</summary>
    public static string externalTSVPath
    {
        get => Application.Shared<State>().Folder;
        set => Application.Shared<State>().Folder = value;
    }

    public static string ExternalTSVPath =>
        externalTSVPath != "" ? externalTSVPath : Path.Combine(DataFolder, "Zelvo", "GoogleDriveAccess", "TSV");

    public static string ExternalConfigPath => Path.Combine(ExternalTSVPath, ResourcesConfigPath + ".json");

    public TSVFileList Files { get; private set; } = new();

    private static string DataFolder => Application.Current.Host.Device.DataFolder;

    /// <summary>The cached table's file, or the shipped one's, relative to the content folder.</summary>
    public static string GetTSVPath(string name, bool cached) => cached
        ? Path.Combine(ExternalTSVPath, FileHelper.ToFileName(name) + TSVFileExtension)
        : GetResourcesTSVPath(name) + ".tsv";

    public static string GetResourcesTSVPath(string name) => $"TSV/{FileHelper.ToFileName(name)}";

    public void Load()
    {
        var cached = FileHelper.DoesFileExist(ExternalConfigPath);
        var shipped = Resources.LoadText(ResourcesConfigPath);
        Files = (cached ? ReadCatalogue("cached", () => FileHelper.ReadAllText(ExternalConfigPath)) : null)
            ?? (shipped is null ? null : ReadCatalogue("shipped", () => shipped))
            ?? new TSVFileList();

        if (!cached && shipped is null)
        {
            Log.Warning($"{GetTag()}Config not found, creating new");
            Save();
            Log.Error($"{GetTag()}Fatal error, new config couldnt be created");
        }
    }

    public void Save() => FileHelper.WriteAllText(ExternalConfigPath, Files.ToJson());

    /// <summary>Null for a table that is not in the catalogue, or is neither cached nor shipped.</summary>
    public TSVData? LoadTSV(string name)
    {
        if (Files[name] is not { } file)
        {
            Log.Warning($"{GetTag()}File is not defined: {name}");
            return null;
        }

        var path = GetTSVPath(name, cached: true);
        var cached = FileHelper.DoesFileExist(path);
        Log.Info($"{GetTag()}Loading tsv: {name} via {(cached ? "External" : "Resources")}");
        if ((cached ? FileHelper.ReadAllText(path) : Resources.LoadText(GetResourcesTSVPath(name))) is not { } text)
        {
            Log.Warning($"{GetTag()}Attempting to load inexistent file from resources: {GetResourcesTSVPath(name)}");
            return null;
        }

        return TSVData.GetDataFromTSVText(text, file.descriptorRow);
    }

    public void SaveTSV(string name, string text)
    {
        FileHelper.WriteAllText(GetTSVPath(name, cached: true), text);
        Files[name]?.modifiedDate = Time.Now;
        Save();
    }

    public void ClearCache()
    {
        if (!FileHelper.LiesUnder(ExternalTSVPath, DataFolder))
        {
            Log.Error($"{GetTag()}External tsv path doesnt contain persistent data path!");
            return;
        }

        FileHelper.ClearDirectory(ExternalTSVPath);
        Load();
    }

    protected override void Init()
    {
        Load();
        AuthManager.Instance.GameObject.SetParent(GameObject);
        Requester.Instance.GameObject.SetParent(GameObject);
    }

    private static TSVFileList? ReadCatalogue(string which, Func<string> read)
    {
        try
        {
            return TSVFileList.FromJson(read());
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{GetTag()}The {which} config is unreadable: {exception.Message}");
            return null;
        }
    }

    private sealed class State
    {
        public string Folder = "";
    }
}
