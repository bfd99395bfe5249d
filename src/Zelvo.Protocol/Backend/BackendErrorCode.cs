/*
 * Gives the reason for a failed backend request as the code of a BackendError; the numbers are
 * explicit, so the order of the members doesn't matter.
 */
namespace Zelvo.Protocol.Backend;

public enum BackendErrorCode
{
    /// <summary>No answer came, or one that isn't the backend's.</summary>
    ConnectionError = 0,
    InvalidParams = 1000,
    AccountNotFound = 1001,
    NameNotAvailable = 1009,
    ServiceUnavailable = 1123,
    StatisticNotFound = 1195,
    RequestRateLimitExceeded = 1199,
    DataUpdateRateExceeded = 1287,
    NotAuthenticated = 2000,
    UnknownOperation = 2001,
    RequestTooLarge = 2002,
    CredentialInUse = 2003,
    NotLinked = 2004,
    InsufficientFunds = 2005,
}
