/*
 * Keeps a TSVFileItem for each catalogue entry, held both under the anchor and in a dictionary by
 * name. Populate rebuilds the two together. Download callbacks look their row up by name when they
 * run, and pass over one that is gone.
 */
namespace Zelvo.GoogleDriveAccess.UI;

/// <summary>The catalogue, a row to a table.</summary>
public sealed class TSVFileItemList(GameObject anchor) : Component
{
    private readonly Dictionary<string, TSVFileItem> items = [];

    private static TSVFileList fileList => TSVManager.Instance.Files;

    public void Populate()
    {
        anchor.Children.DestroyAll();
        items.Clear();
        foreach (var (name, file) in fileList)
        {
            anchor.Children.Add(items[name] = new TSVFileItem(this));
            items[name].Set(file);
        }
    }

    /// <summary>
    /// Rewrites the rows from the catalogue in memory; it downloads nothing and adds no rows.
    /// </summary>
    public void Refresh() => items.Keys.ToList().ForEach(RefreshItem);

    public void RefreshItem(string name)
    {
        if (fileList[name] is { } file)
        {
            ItemOf(name)?.Set(file);
        }
    }

    public void TSVRefreshRequestFor(string name) => TSVManager.Instance.DownloadTSV(
        name,
        () =>
        {
            ItemOf(name)?.SetStatus(TSVFileItem.UpdateStatus.Ready);
            RefreshItem(name);
        },
        _ => ItemOf(name)?.SetStatus(TSVFileItem.UpdateStatus.Error));

    public void ClearCache()
    {
        Log.Info("Clearing cache");
        TSVManager.Instance.ClearCache();
        // New rows start with a null Status, so marks of earlier downloads disappear too.
        Populate();
    }

    protected override void OnStarted() => Populate();

    // A download may outlive its row, and the scene.
    private TSVFileItem? ItemOf(string name) => items.GetValueOrDefault(name) is { IsDestroyed: false } item ? item : null;
}
