/*
 * How a table's download stands; Ready is zero, so new entries start there.
 */
namespace Zelvo.GoogleDriveAccess;

public enum FileUpdateStatus
{
    Ready,
    Queued,
    Working,
    Error,
}
