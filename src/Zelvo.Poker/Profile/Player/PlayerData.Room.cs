using Zelvo.Poker.Services;

namespace Zelvo.Poker.Profile;

public static partial class PlayerData
{
    /// <summary>The name of the room being played; empty when there is none to return to.</summary>
    public static string RoomId
    {
        get => State.roomId;
        set => Set(ref State.roomId, value, SaveGrefs1);
    }

    /// <summary>One of <see cref="RoomTypes"/>.</summary>
    public static string RoomType
    {
        get => State.roomType;
        set => Set(ref State.roomType, value, SaveGrefs1);
    }

    /// <summary>The search that found the room, in the text form of its kind.</summary>
    public static string RoomData
    {
        get => State.roomData;
        set => Set(ref State.roomData, value, SaveGrefs1);
    }

    /// <summary>When the player was last known to be in the room, on the server's clock.</summary>
    public static DateTime GameSavedTime
    {
        get => State.gameSavedTime;
        set => Set(ref State.gameSavedTime, value, SaveGrefs1);
    }

    /// <summary>Notes the room being played, so that an interrupted game can be resumed.</summary>
    public static void RecordRoom(string roomId, string roomType, string roomData)
    {
        (State.roomId, State.roomType, State.roomData) = (roomId, roomType, roomData);
        GameSavedTime = ServerTimeController.TimeOnServer;
    }
}
