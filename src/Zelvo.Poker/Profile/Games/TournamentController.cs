using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Profile;

/// <summary>
/// What both kinds of tournament share. An entry is only checked when the player asks for it,
/// is charged when the room's tournament starts, and is settled when he has his place.
/// </summary>
public abstract class TournamentController<T> : SoleService<T> where T : TournamentController<T>, new()
{
    private const float ResultDelaySeconds = 2;

    /// <summary>Charges the entry and records the room, unless that was done before the player had to rejoin it.</summary>
    protected static void Enter(RoomStats room, string roomType, string roomData, Action charge) => PlayerData.Atomically(() =>
    {
        if (room.roomId.Length == 0 || room.roomId != PlayerData.RoomId)
        {
            charge();
        }

        PlayerData.RecordRoom(room.roomId, roomType, roomData);
    });

    /// <summary>Takes the fee, unless the chips have been spent since the entry was checked.</summary>
    protected static bool TryTakeChips(long fee)
    {
        var covered = PlayerData.Soft >= fee;
        if (covered)
        {
            PlayerData.ChangeSoft(-fee);
        }

        return covered;
    }

    /// <summary>Lets the last hand sink in first. The call outlives the table's scene.</summary>
    protected static void ShowResultSoon(Action show) =>
        (instance ?? CreationHelper.SpawnScriptInstance<T>()).CallAfter(ResultDelaySeconds, show);
}
