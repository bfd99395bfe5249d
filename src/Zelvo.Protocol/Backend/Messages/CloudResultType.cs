/*
 * Numbers outcomes by position from 0, so inserting one shifts later ones.
 */
namespace Zelvo.Protocol.Backend;

public enum CloudResultType
{
    Success,
    WrongLeaderboardID,
    ServerScript,
    ValueNotHigher,
    PreviousIterationDoesntExist,
    UserNotInLeaderboard,
    TryAgain,
    WrongSessionTicket,
}
