namespace Zelvo.Protocol.Rooms;

/// <summary>What a connection is for. A user has at most one of each.</summary>
public enum Purpose
{
    Rooms,
    Presence,
}
