/*
 * Pairs a platform's entry with an outcome: GetPlatformVersionData supplies the data only together
 * with None, and null otherwise.
 */
namespace Zelvo.PhotonVersionChecker;

public readonly record struct PlatformVersionDataResult(PlatformVersionData? platformVersionData, ErrorType errorType);
