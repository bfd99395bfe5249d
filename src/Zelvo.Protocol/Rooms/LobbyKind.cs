namespace Zelvo.Protocol.Rooms;

public enum LobbyKind
{
    Default = 0,

    /// <summary>A random join may narrow the rooms down with a filter.</summary>
    Filtered = 2,
}
