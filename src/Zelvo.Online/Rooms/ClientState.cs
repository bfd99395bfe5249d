/*
 * Governs which RoomClient operations are allowed and how incoming notices are read.
 */
namespace Zelvo.Online.Rooms;

public enum ClientState
{
    Disconnected,
    Connecting,
    Ready,
    Joining,
    InRoom,
    Leaving,
}
