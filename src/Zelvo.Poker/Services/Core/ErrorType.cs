namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>Why an operation of the plug-in failed. The numbers are stored in cached archives, so the order is fixed.</summary>
public enum ErrorType
{
    PlayFab,
    InternetNotReachable,
    PluginNotInitialized,
    UserNotLoggedIn,
    WrongLeaderboardID,
    ValueNotHigher,
    AmountExceededMaximum,
    InvalidParams,
    NameNotAvailable,
    PreviousIterationDoesntExist,
    ServerScript,
    CantBeDefined,
    IterationNotFound,
    PhpScript,
    LeaderboardNotResettable,
    TimeDifferenceNotSet,
    UserNotInLeaderboard,
    InvalidSharedGroupId,
    AccountAlreadyLinked,
    NonAccountSaved,
    WrongSessionTicket,
    RequestRateLimitExceeded,
    LogOut,
    Other,
    None,
}
