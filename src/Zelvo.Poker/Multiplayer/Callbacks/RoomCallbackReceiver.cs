/*
 * Binds the room client's events to overridable handlers when the component is created, and
 * unbinds them when it is destroyed. A derived class overrides just the handlers it needs, since
 * the ones here do nothing. The two lists of events mirror each other, so an event added to one
 * belongs in the other as well.
 */
using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

/// <summary>A component that hears from the room client for as long as it exists.</summary>
public abstract class RoomCallbackReceiver : Component
{
    /// <summary>
    /// An override has to call this base method, or none of the handlers below is subscribed. The
    /// handlers are virtual, so each delegate made here runs the derived class's version.
    /// </summary>
    protected override void OnCreated()
    {
        var client = RoomClient.Current;
        client.Connected += OnConnected;
        client.ConnectFailed += OnConnectFailed;
        client.Disconnected += OnDisconnected;
        client.Ready += OnReady;
        client.ConnectionLost += OnConnectionLost;
        client.UserLimitReached += OnUserLimitReached;
        client.JoinedLobby += OnJoinedLobby;
        client.LeftLobby += OnLeftLobby;
        client.CreatedRoom += OnCreatedRoom;
        client.CreateRoomFailed += OnCreateRoomFailed;
        client.JoinedRoom += OnJoinedRoom;
        client.JoinRoomFailed += OnJoinRoomFailed;
        client.JoinRandomFailed += OnJoinRandomFailed;
        client.LeftRoom += OnLeftRoom;
        client.MasterChanged += OnMasterChanged;
        client.PlayerEntered += OnPlayerEntered;
        client.PlayerLeft += OnPlayerLeft;
        client.RoomPropertiesChanged += OnRoomPropertiesChanged;
        client.PlayerPropertiesChanged += OnPlayerPropertiesChanged;
    }

    /// <summary>
    /// An override has to call this one too, because the client's events would otherwise keep a
    /// reference to the destroyed component and go on calling it. No delegate needs to be stored
    /// for the removal: two delegates made from the same method on the same instance compare equal.
    /// </summary>
    protected override void OnDestroyed()
    {
        var client = RoomClient.Current;
        client.Connected -= OnConnected;
        client.ConnectFailed -= OnConnectFailed;
        client.Disconnected -= OnDisconnected;
        client.Ready -= OnReady;
        client.ConnectionLost -= OnConnectionLost;
        client.UserLimitReached -= OnUserLimitReached;
        client.JoinedLobby -= OnJoinedLobby;
        client.LeftLobby -= OnLeftLobby;
        client.CreatedRoom -= OnCreatedRoom;
        client.CreateRoomFailed -= OnCreateRoomFailed;
        client.JoinedRoom -= OnJoinedRoom;
        client.JoinRoomFailed -= OnJoinRoomFailed;
        client.JoinRandomFailed -= OnJoinRandomFailed;
        client.LeftRoom -= OnLeftRoom;
        client.MasterChanged -= OnMasterChanged;
        client.PlayerEntered -= OnPlayerEntered;
        client.PlayerLeft -= OnPlayerLeft;
        client.RoomPropertiesChanged -= OnRoomPropertiesChanged;
        client.PlayerPropertiesChanged -= OnPlayerPropertiesChanged;
    }

    /// <summary>
    /// Empty, like the handlers after it, so an override loses nothing by not calling base.
    /// </summary>
    protected virtual void OnConnected()
    {
    }

    protected virtual void OnConnectFailed(DisconnectCause cause)
    {
    }

    protected virtual void OnDisconnected()
    {
    }

    protected virtual void OnReady()
    {
    }

    protected virtual void OnConnectionLost(DisconnectCause cause)
    {
    }

    protected virtual void OnUserLimitReached()
    {
    }

    protected virtual void OnJoinedLobby()
    {
    }

    protected virtual void OnLeftLobby()
    {
    }

    protected virtual void OnCreatedRoom()
    {
    }

    protected virtual void OnCreateRoomFailed(Refusal refusal)
    {
    }

    protected virtual void OnJoinedRoom()
    {
    }

    protected virtual void OnJoinRoomFailed(Refusal refusal)
    {
    }

    protected virtual void OnJoinRandomFailed(Refusal refusal)
    {
    }

    protected virtual void OnLeftRoom()
    {
    }

    protected virtual void OnMasterChanged(RoomPlayer master)
    {
    }

    protected virtual void OnPlayerEntered(RoomPlayer player)
    {
    }

    protected virtual void OnPlayerLeft(RoomPlayer player)
    {
    }

    protected virtual void OnRoomPropertiesChanged(PropertyTable changes)
    {
    }

    protected virtual void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes)
    {
    }
}
