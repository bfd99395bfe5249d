namespace Zelvo.GoogleDriveAccess;

public sealed class DriveFile
{
    public string id = "", kind = "", title = "", mimeType = "";
    public DateTime modifiedDate;

    public bool IsFolder => mimeType == "application/vnd.google-apps.folder";

    public override string ToString() => $"[File: kind={kind}, title={title}]";
}
