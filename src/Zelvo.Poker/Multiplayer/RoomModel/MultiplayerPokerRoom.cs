using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Protocol.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

/// <summary>The view of a room that is a poker table. Seats, computer players, schedule and tournament each have a file.</summary>
public sealed partial class MultiplayerPokerRoom : MultiplayerRoom
{
    private const int maxSupportedPlayers = GameRules.maxTablePositions;

    private readonly Queue<(int Seat, string DepartedId)> purges = new();

    public MultiplayerPokerRoom(Room? room) : base(room) => RefreshPlayers();

    private MultiplayerPokerRoom(PropertyTable remains) : base(room: null, remains)
    {
    }

    /// <summary>The humans who were in the room at the last <see cref="RefreshPlayers"/>, this client's included.</summary>
    public IReadOnlyList<MultiplayerPokerActor> players { get; private set; } = [];

    /// <summary>The seat positions, of which <see cref="MultiplayerRoom.MaxPlayers"/> may be occupied.</summary>
    public int MaxSupportedPlayers => maxSupportedPlayers;

    public override bool HasAnyChanges => base.HasAnyChanges || purges.Count > 0;

    private static IEnumerable<int> Seats => Enumerable.Range(0, maxSupportedPlayers);

    public static string GetTag() => "[MultiplayerPokerRoom] ";

    /// <summary>Reads what a deleted room left.</summary>
    public static MultiplayerPokerRoom Gone(PropertyTable remains) => new(remains);

    /// <summary>A seed for the next hand, from the shared clock.</summary>
    public static int GetTimeSeed()
    {
        var seed = RoomClient.Current.NetworkTime * 1000 * 0.5;
        if (seed > int.MaxValue)
        {
            Log.Error($"{GetTag()}Cant return a proper time seed, randoming");
            return UnseededRandom.Range(100, int.MaxValue);
        }

        return (int)MathF.Floor((float)seed);
    }

    /// <summary>Lists the players anew and, unless they are locked, queues the clearing of the seats of those who left.</summary>
    public void RefreshPlayers()
    {
        if (!IsValid)
        {
            return;
        }

        players = [.. Room.Players.Select(player => new MultiplayerPokerActor(player))];
        purges.Clear();
        for (var seat = 0; seat < maxSupportedPlayers; seat++)
        {
            if (GetDepartedHolder(seat) is { } id)
            {
                Log.Info($"{GetTag()}Purging {id} from seat: {seat}");
                purges.Enqueue((seat, id));
            }
        }
    }

    public MultiplayerPokerActor? GetPlayer(string? id)
    {
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].ID == id)
            {
                return players[i];
            }
        }

        return null;
    }

    /// <summary>Puts a snapshot in place of the room's, unless the service holds another one by then.</summary>
    public void ReplaceGameState(string text, long checksum)
    {
        if (GetPropertySubset(Keys.ActiveGameStateChecksum) is { Count: > 0 } expected)
        {
            Room.SetProperties(new() { [Keys.ActiveGameState] = text, [Keys.ActiveGameStateChecksum] = checksum }, expected);
        }
    }

    public bool ArePlayersDirty() =>
        players.Count != Room.PlayerCount || Room.Players.Any(player => GetPlayer(player.UserId) is null);

    public override void ApplyChanges(PropertyTable? expected)
    {
        SendPurges();
        base.ApplyChanges(expected);
    }

    private string? GetDepartedHolder(int seat)
    {
        var id = GetPlayerIdForSeat(seat);
        var mayStay = string.IsNullOrEmpty(id) || IsPlayerAi(id) || PlayersLocked || Room.Players.Any(player => player.UserId == id);
        return mayStay ? null : id;
    }

    // Every client purges, and a slow one would wipe out whoever has taken the seat since. So the service clears a seat only
    // while it holds the departed player. This client's copy needn't wait: if it no longer does, the newer value is on its way.
    private void SendPurges()
    {
        while (purges.TryDequeue(out var purge))
        {
            if (GetDepartedHolder(purge.Seat) == purge.DepartedId)
            {
                var key = Keys.GetIdKeyForSeat(purge.Seat);
                Room.SetProperties(new() { [key] = "" }, expected: new() { [key] = purge.DepartedId });
                Properties[key] = "";
            }
        }
    }
}
