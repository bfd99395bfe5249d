namespace Zelvo.Protocol.Rooms;

public enum DisconnectCause
{
    Unreachable = 1,
    AuthenticationFailed = 2,
    NotAuthenticated = 3,
    UserLimitReached = 4,
    ReplacedByNewConnection = 5,
    MalformedMessage = 6,
    MessageTooLarge = 7,
    PropertiesTooLarge = 8,
    TooManyMessages = 9,
    NotReading = 10,
    BackgroundTimeout = 11,

    /// <summary>The link went silent, or broke without a reason given.</summary>
    ClientTimeout = 1040,
}
