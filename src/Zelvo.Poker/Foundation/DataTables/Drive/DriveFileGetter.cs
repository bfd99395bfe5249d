using System.Text.Json;
using Zelvo.Poker.Foundation;

namespace Zelvo.GoogleDriveAccess;

/// <summary>Lists the files that the service account can see.</summary>
public sealed class DriveFileGetter : MonoSingleton<DriveFileGetter>
{
    public void GetFileList(Action<string>? onComplete, Action<string>? onFailure) =>
        Requester.Instance.StartRequest<AuthorizedRequest>(
            DriveSettings.AddressOn(DriveSettings.Current.DriveHost, "/drive/v2/files"), onComplete, onFailure);

    public void FileListCompleted(string response)
    {
        Log.Info($"{GetTag()}FileListCompleted: {response}");
        try
        {
            Log.Info($"{GetTag()}{FieldJson.Read<DriveFileList>(response)}");
        }
        catch (JsonException exception)
        {
            FileListFailed(exception.Message);
        }
    }

    public void FileListFailed(string error) => Log.Warning($"{GetTag()}FileListFailed: {error}");
}
