/*
 * Feeds the room service's events into the running search. Connection and lobby events are only
 * noted in the history, while a join or a refusal also changes what the search's routine waits on:
 * a seating routine or roomJoinFailed ends the wait in TryForSeat. Init registers the handlers on
 * a dispatcher, which is destroyed together with the matchmaker.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

// What a search hears from the room service.
public sealed partial class Matchmaker
{
    private PunEventDispatcher? punEventDispatcher;

    private static string RoomName => Client.Room?.Name ?? "null";

    private void RegisterPunCallbacks()
    {
        var events = punEventDispatcher = CreationHelper.SpawnScriptInstance<PunEventDispatcher>(GameObject);
        events.ConnectedToMasterEvent += () => Note("Connected to master");
        events.ConnectedToPhotonEvent += () => Note("Connected to photon");
        events.ConnectionFailEvent += cause => Note($"Connection fail: {cause}");
        events.DisconnectedFromPhotonEvent += () => Note("Disconnected from photon");
        events.FailedToConnectToPhotonEvent += cause => Note($"Failed to connect to photon: {cause}");
        events.PhotonMaxCccuReachedEvent += () => Note("Max cccu reached");
        events.JoinedLobbyEvent += () => Note($"Joined lobby: {Client.Lobby?.Name ?? "null"}");
        events.LeftLobbyEvent += () => Note("Left lobby");
        events.CreatedRoomEvent += () => Note($"Created room: {RoomName}");
        events.JoinedRoomEvent += OnJoinedRoom;
        events.JoinRoomFailedevent += refusal => OnRefused("Join room failed: ", refusal);
        events.JoinRandomRoomFailedEvent += refusal => OnRefused("Join random room failed: ", refusal);
        events.CreateRoomFailedEvent += OnCreateRoomFailed;
    }

    private void UnregisterPunCallbacks() => punEventDispatcher?.GameObject.Destroy();

    /// <summary>
    /// Drops the line when no search is running, so events outside a search leave no trace in the
    /// history.
    /// </summary>
    private void Note(string line)
    {
        if (IsWorking)
        {
            AddHistory(line);
        }
    }

    private void OnJoinedRoom()
    {
        Note($"Joined room: {RoomName}");
        // Null until the search asks for a room and again once it ends, so a late join from an
        // earlier search starts no seating.
        if (joining is { } search)
        {
            enteredRoom = true;
            seatingCoro = StartRoutine(HandlePlayerSetup(search));
        }
    }

    private void OnRefused(string prefix, Refusal refusal)
    {
        Note(prefix + refusal.Printable());
        roomJoinFailed = true;
        // ShowsRoomGone and GoneRoom read these after the search has ended, so a refusal that
        // comes when no room is being sought must not overwrite them.
        if (joining is not null)
        {
            (this.refusal, goneRoom) = (refusal.Code, refusal.Remains is { } remains ? MultiplayerPokerRoom.Gone(remains) : null);
        }
    }

    private void OnCreateRoomFailed(Refusal refusal)
    {
        OnRefused("Create room failed: ", refusal);
        // Lowers AttemptLimit from 5 to 2. If attempt 0 is refused this way, attempt 1 still runs,
        // and the loop ends at 2.
        if (refusal.Code == RefusalCode.ServerFull && !detectedServerProblem)
        {
            detectedServerProblem = true;
            Note("Detected a server problem");
        }
    }
}
