namespace Zelvo.GoogleDriveAccess;

public sealed class DriveFileList
{
    public string kind = "";
    public List<DriveFile> items = [];

    public override string ToString() => Printable.ToPrintableString(items);
}
