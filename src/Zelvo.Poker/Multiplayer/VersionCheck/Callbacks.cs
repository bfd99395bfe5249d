namespace Zelvo.PhotonVersionChecker;

public delegate void Success(string photonVersion);

/// <param name="msg">
/// The update link for <see cref="ErrorType.InvalidVersion"/>, which may be relative to the server; else empty.
/// </param>
public delegate void Fail(ErrorType errorType, string msg);
