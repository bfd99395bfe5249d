namespace Zelvo.Poker.Multiplayer;

/// <summary>Names a known room for a search.</summary>
public sealed class RoomStats
{
    /// <summary>Empty for any room that fits.</summary>
    public string roomId = "";

    /// <summary>The player is returning to a table that he was in.</summary>
    public bool isReconnection;
}
