/*
 * Relays each callback it overrides to one instance event, adding no state, filter or log.
 * Handlers run synchronously within the callback, and one that throws keeps the later ones from
 * running. Nothing is stored or replayed, so a subscriber has to be in place before it starts the
 * operation whose result it awaits.
 */
using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

/// <summary>Passes the room client's connection, lobby and room results on as events that end with this component.</summary>
public sealed class PunEventDispatcher : RoomCallbackReceiver
{
    public event Action? ConnectedToPhotonEvent;

    public event Action<DisconnectCause>? FailedToConnectToPhotonEvent;

    public event Action? DisconnectedFromPhotonEvent;

    /// <summary>
    /// Raised by OnReady, a separate callback from the OnConnected behind ConnectedToPhotonEvent,
    /// so the two can't stand in for each other.
    /// </summary>
    public event Action? ConnectedToMasterEvent;

    /// <summary>
    /// Carries every cause of a lost connection, whereas MultiplayerRoomMonitor raises its failure
    /// event for a client timeout only.
    /// </summary>
    public event Action<DisconnectCause>? ConnectionFailEvent;

    public event Action? PhotonMaxCccuReachedEvent;

    public event Action? JoinedLobbyEvent;

    public event Action? LeftLobbyEvent;

    public event Action? CreatedRoomEvent;

    public event Action<Refusal>? CreateRoomFailedEvent;

    public event Action? JoinedRoomEvent;

    public event Action<Refusal>? JoinRoomFailedevent;

    /// <summary>
    /// A refused random join arrives here and not at JoinRoomFailedevent, so code that tries both
    /// ways of joining needs both events.
    /// </summary>
    public event Action<Refusal>? JoinRandomRoomFailedEvent;

    public event Action? LeftRoomEvent;

    public event Action<RoomPlayer>? MasterClientSwitchedEvent;

    protected override void OnConnected() => ConnectedToPhotonEvent?.Invoke();

    protected override void OnConnectFailed(DisconnectCause cause) => FailedToConnectToPhotonEvent?.Invoke(cause);

    protected override void OnDisconnected() => DisconnectedFromPhotonEvent?.Invoke();

    protected override void OnReady() => ConnectedToMasterEvent?.Invoke();

    protected override void OnConnectionLost(DisconnectCause cause) => ConnectionFailEvent?.Invoke(cause);

    protected override void OnUserLimitReached() => PhotonMaxCccuReachedEvent?.Invoke();

    protected override void OnJoinedLobby() => JoinedLobbyEvent?.Invoke();

    protected override void OnLeftLobby() => LeftLobbyEvent?.Invoke();

    protected override void OnCreatedRoom() => CreatedRoomEvent?.Invoke();

    protected override void OnCreateRoomFailed(Refusal refusal) => CreateRoomFailedEvent?.Invoke(refusal);

    protected override void OnJoinedRoom() => JoinedRoomEvent?.Invoke();

    protected override void OnJoinRoomFailed(Refusal refusal) => JoinRoomFailedevent?.Invoke(refusal);

    protected override void OnJoinRandomFailed(Refusal refusal) => JoinRandomRoomFailedEvent?.Invoke(refusal);

    protected override void OnLeftRoom() => LeftRoomEvent?.Invoke();

    protected override void OnMasterChanged(RoomPlayer master) => MasterClientSwitchedEvent?.Invoke(master);
}
