using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

// The steps of a search. Reporting its outcome stops its routine, so no step runs after one that has failed.
public sealed partial class Matchmaker
{
    private const int maxAttempts = 5;
    private const int maxAttemptsOnServerProblem = 2;

    private const float LeaveSeconds = 10;
    private const float ConnectSeconds = 5;
    private const float LobbySeconds = 2;
    private const float JoinSeconds = 7;
    private const float RetrySeconds = 1;

    private Routine? connectCoro;
    private Routine? cleanupCoro;

    // Set once the search asks for a room. One that is joined before that was asked for by an earlier search.
    private RoomSearch? joining;
    private bool roomJoinFailed;
    private bool detectedServerProblem;

    // What the service said of the rooms that the search asked for: it may have let the search in, or refused it.
    private bool enteredRoom;
    private RefusalCode? refusal;
    private MultiplayerPokerRoom? goneRoom;

    private int AttemptLimit => detectedServerProblem ? maxAttemptsOnServerProblem : maxAttempts;

    /// <summary>
    /// Whether the failure of the latest search shows its room to be gone: the service has no room of that name, or it could not
    /// be reached at all. A room that the search got into, or was refused for any other reason, is still there.
    /// </summary>
    public bool ShowsRoomGone(MatchmakingError error) => !enteredRoom && error switch
    {
        MatchmakingError.InvalidRoom => refusal == RefusalCode.NoSuchRoom,
        MatchmakingError.ConnectionFailure => refusal is null,
        _ => false,
    };

    /// <summary>What the room that the latest search found gone held when it emptied, if the service still knew.</summary>
    public MultiplayerPokerRoom? GoneRoom => enteredRoom ? null : goneRoom;

    private IEnumerator ConnectWithParams(RoomSearch search)
    {
        (enteredRoom, refusal, goneRoom) = (false, null, null);
        yield return null;
        yield return LeaveOldRoom();
        yield return EnsureConnection();
        yield return ConnectToLobby(search.Lobby);
        (joining, detectedServerProblem) = (search, false);
        yield return search.knownRoomName.Length > 0 ? JoinKnownRoom(search) : JoinOrCreateMatchingRoom(search);
    }

    private IEnumerator LeaveOldRoom()
    {
        yield return new WaitUntil(LeaveSeconds, () => Client.State != ClientState.Joining);
        yield return LeaveRoom(LeaveSeconds);
        if (Client.InRoom || Client.State == ClientState.Joining)
        {
            AbandonSearch(MatchmakingError.ConnectionFailure, "Cant leave room");
        }
    }

    private IEnumerator EnsureConnection()
    {
        RefreshPlayerJoinTime();
        if (!Connectivity.IsInternetConnected())
        {
            MatchmakingFailure(MatchmakingError.ConnectionFailure, "No internet");
            yield break;
        }

        if (!PhotonPlayerStateKeeper.Instance.HasPhotonAuthInfo)
        {
            MatchmakingFailure(MatchmakingError.ConnectionFailure, "No photon auth data");
            yield break;
        }

        if (Client.OfflineMode)
        {
            AddHistory("Photon was set in offline mode, setting back to online");
            Client.OfflineMode = false;
        }

        if (!Client.IsConnectedAndReady)
        {
            AddHistory("Photon isnt connected, trying to connect");
            yield return ReconnectToPhoton();
        }
    }

    private IEnumerator ReconnectToPhoton()
    {
        AddHistory("Reconnecting to photon");
        PhotonPlayerStateKeeper.Instance.ConnectToPhoton();
        yield return new WaitUntil(ConnectSeconds, () => Client.IsConnectedAndReady);
        if (!Client.IsConnectedAndReady)
        {
            MatchmakingFailure(MatchmakingError.ConnectionFailure, "Couldnt connect to photon");
        }
    }

    private IEnumerator ConnectToLobby(Lobby lobby)
    {
        if (Client.Lobby == lobby)
        {
            AddHistory($"Skipping lobby connection: {lobby.Name}");
            yield break;
        }

        AddHistory($"Connecting to lobby: {lobby.Name}");
        Client.JoinLobby(lobby);
        yield return new WaitUntil(LobbySeconds, () => Client.Lobby == lobby);
        if (Client.Lobby != lobby)
        {
            MatchmakingFailure(MatchmakingError.ConnectionFailure, "Couldnt connect to lobby");
        }
    }

    private IEnumerator JoinKnownRoom(RoomSearch search)
    {
        var name = search.knownRoomName;
        AddHistory($"Trying to join known room: {name}");
        yield return TryForSeat(() => search.Target == MatchmakingTarget.PrivateRoom
            ? Client.JoinOrCreateRoom(name, search.GetStandardRoomOptions(MultiplayerPokerRoom.lobbyListedProperties))
            : Client.JoinRoom(name));
        if (roomJoined)
        {
            MatchmakingSuccess();
            yield break;
        }

        var (error, reason) = playerSetupError ?? (roomJoinFailed
            ? (MatchmakingError.InvalidRoom, $"No valid room by name: {name}")
            : (MatchmakingError.Unknown, "Timed out waiting for room result"));
        AbandonSearch(error, reason);
    }

    private IEnumerator JoinOrCreateMatchingRoom(RoomSearch search)
    {
        AddHistory("Trying to join random room");
        yield return TryForSeat(() => Client.JoinRandomRoom(search.Lobby, search.MaxPlayers, search.filter));
        if (!roomJoined)
        {
            AddHistory("No match to join, creating room");
        }

        for (var attempt = 0; !roomJoined && attempt < AttemptLimit; attempt++)
        {
            yield return CreateNewRoom(search, attempt);
        }

        if (roomJoined)
        {
            MatchmakingSuccess();
        }
        else if (Client.IsConnectedAndReady)
        {
            AbandonSearch(MatchmakingError.CantCreateRoom, "Couldnt create room");
        }
        else
        {
            AbandonSearch(MatchmakingError.ConnectionFailure, "Not connected to photon");
        }
    }

    private IEnumerator CreateNewRoom(RoomSearch search, int attempt)
    {
        AddHistory($"Room creation attempt: {attempt}");
        if (Client.State != ClientState.Ready)
        {
            AddHistory("Photon not connected and ready, skipping");
            yield return Wait.RealSeconds(RetrySeconds);

            // A join that had timed out may have come through meanwhile.
            yield return FinishSeating();
            yield break;
        }

        var name = search.GetRoomName(Client.NetworkTime, attempt);
        var options = search.GetStandardRoomOptions(
            [.. MultiplayerPokerRoom.lobbyListedProperties, .. LobbyFilter.Keys(search.filterPropCount)]);
        AddHistory($"Trying to create room: {name} with empty ttl: {options.EmptyLifetimeMs}");
        yield return TryForSeat(() => Client.CreateRoom(name, options, search.Lobby));
    }

    private IEnumerator TryForSeat(Func<bool> askForRoom)
    {
        (roomJoinFailed, playerSetupError, seatingCoro) = (false, null, null);
        if (askForRoom())
        {
            yield return new WaitUntil(JoinSeconds, () => roomJoinFailed || seatingCoro is not null);
            yield return FinishSeating();
        }
    }

    private IEnumerator FinishSeating()
    {
        yield return Wait.While(() => seatingCoro is { IsRunning: true });
        if (!roomJoined)
        {
            yield return LeaveRoom(RetrySeconds);
        }
    }

    // However late the answer to a join comes, the room must not be kept: nobody would play its seat.
    private IEnumerator CleanupAnyLingeringRoomJoins()
    {
        yield return Wait.While(() => Client.State == ClientState.Joining);
        if (Client.State == ClientState.InRoom)
        {
            AddHistory("Cleaning up lingering room");
            Client.LeaveRoom();
        }
    }

    private void StopCleaningLingeringRooms() => cleanupCoro?.Stop();

    private static IEnumerator LeaveRoom(float seconds)
    {
        if (Client.State == ClientState.InRoom)
        {
            Client.LeaveRoom();
        }

        yield return new WaitUntil(seconds, () => !Client.InRoom);
    }
}
