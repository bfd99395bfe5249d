/*
 * Fetches a table's sheet as TSV text and saves it in the cache. DownloadTSV marks the entry as
 * Working and starts an authorised request, whose callbacks lead to OnDownloadSuccess or
 * OnDownloadFailure. Both settle the entry's status before they call back, so the caller finds it
 * up to date.
 */
namespace Zelvo.GoogleDriveAccess;

// Every step of a download looks its entry up anew: clearing the cache meanwhile replaces the catalogue.
public sealed partial class TSVManager
{
    /// <summary>
    /// Escaping keeps an id from adding parameters of its own: "a&amp;b" is sent as "a%26b".
    /// </summary>
    public static string GetUrlForTSV(string id, string gid) => DriveSettings.AddressOn(
        DriveSettings.Current.ExportHost,
        $"/spreadsheets/export?id={Uri.EscapeDataString(id)}&gid={Uri.EscapeDataString(gid)}&exportFormat=tsv");

    /// <summary>Downloads a table into the cache. For a name that the catalogue lacks, neither callback is called.</summary>
    public void DownloadTSV(string name, Action? onSuccess, Action<string>? onFailure)
    {
        if (!Files.TryGetValue(name, out var file))
        {
            Log.Warning($"{GetTag()}No file defined by name: {name}");
            return;
        }

        file.status = FileUpdateStatus.Working;
        // The entry's own spreadsheet comes first, then the catalogue's, then the default from the
        // settings.
        var document = file.id != "" ? file.id : Files.spreadsheetId ?? DriveSettings.Current.DefaultDocumentId;
        Requester.Instance.StartRequest<AuthorizedRequest>(
            GetUrlForTSV(document, file.gid),
            text => OnDownloadSuccess(name, text, onSuccess, onFailure),
            reason => OnDownloadFailure(name, reason, onFailure),
            fraction => Entry(name)?.progress = fraction);
    }

    /// <summary>
    /// Null once the catalogue has lost the name; the conditional assignments of its callers then
    /// do nothing.
    /// </summary>
    private TSVFile? Entry(string name) => Files.TryGetValue(name, out var file) ? file : null;

    private void OnDownloadSuccess(string name, string text, Action? onSuccess, Action<string>? onFailure)
    {
        // A table that can't be written counts as a failed download. The caller's onSuccess stays
        // outside the try, so an IOException of its own isn't mistaken for one.
        try
        {
            SaveTSV(name, text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            OnDownloadFailure(name, exception.Message, onFailure);
            return;
        }

        Entry(name)?.status = FileUpdateStatus.Ready;
        Log.Info($"{GetTag()}Downloaded {name} successfully!");
        onSuccess?.Invoke();
    }

    private void OnDownloadFailure(string name, string reason, Action<string>? onFailure)
    {
        Entry(name)?.status = FileUpdateStatus.Error;
        Log.Warning($"{GetTag()}Downloading {name} failed: {reason}");
        onFailure?.Invoke(reason);
    }
}
