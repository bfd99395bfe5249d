/*
 * Connect requires Disconnected; requests go out only while Connected.
 */
namespace Zelvo.Online.Rooms;

public enum PresenceState
{
    Disconnected,
    Connecting,
    Connected,
}
