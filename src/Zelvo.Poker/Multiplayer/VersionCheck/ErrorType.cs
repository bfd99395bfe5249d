/*
 * Names the outcomes of a version check, with None for an entry that was read successfully.
 */
namespace Zelvo.PhotonVersionChecker;

public enum ErrorType
{
    EmptyURL,
    ConnectionError,
    InvalidJson,
    InvalidVersion,
    PlatformMissing,
    VersionsMissing,
    None,
}
