/*
 * Gives each reason for a refused join an explicit number.
 */
namespace Zelvo.Protocol.Rooms;

public enum RefusalCode
{
    InvalidRequest = 1,
    NameTaken = 2,
    NoSuchRoom = 3,
    RoomClosed = 4,
    RoomFull = 5,
    NoMatch = 6,
    ServerFull = 32762,
}
