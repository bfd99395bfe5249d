/*
 * Classifies why a room search failed, so that handlers can react by case.
 */
namespace Zelvo.Poker.Multiplayer;

public enum MatchmakingError
{
    Busy,
    InvalidParams,
    StoppedByUser,
    ConnectionFailure,
    InvalidRoom,
    CantCreateRoom,
    RoomFull,
    Unknown,
}
