namespace Zelvo.Poker.Profile;

public enum FreeCollectErrorType
{
    /// <summary>The next collection is not due yet.</summary>
    TimeToCollect = 0,

    /// <summary>The server's clock has not been read since the start or the last resume.</summary>
    SessionUnverified = 1,
}
