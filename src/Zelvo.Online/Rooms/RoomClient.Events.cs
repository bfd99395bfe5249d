/*
 * Drains the connection and reports what the service says to the game. Pump passes each notice to
 * Handle, which deals with connection, lobby and joining itself and leaves news of the current
 * room to HandleInRoom; offline answers enter through Handle too. State is mostly changed before
 * the events are raised, but a goodbye raises its cause first and resets afterwards. Handlers run
 * inside these methods and may call back into the client, so code that follows a Raise can't take
 * connection or Room for unchanged.
 */
using Zelvo.Protocol.Rooms;

namespace Zelvo.Online.Rooms;

// Turns the service's notices into changes of state, and then into events.
public sealed partial class RoomClient
{
    public event Action? Connected;

    /// <summary>Lobbies and rooms can be joined: after connecting, and again after each room.</summary>
    public event Action? Ready;

    public event Action<DisconnectCause>? ConnectFailed;

    /// <summary>Comes before <see cref="LeftRoom"/> and <see cref="Disconnected"/>, while <see cref="Room"/> can still be read.</summary>
    public event Action<DisconnectCause>? ConnectionLost;

    /// <summary>
    /// Followed by ConnectFailed or ConnectionLost with the same cause.
    /// </summary>
    public event Action? UserLimitReached;

    public event Action? Disconnected;

    public event Action? JoinedLobby;

    public event Action? LeftLobby;

    public event Action? CreatedRoom;

    /// <summary>Also follows <see cref="CreatedRoom"/>.</summary>
    public event Action? JoinedRoom;

    /// <summary>For whatever reason: leaving, a kick, or the end of the connection.</summary>
    public event Action? LeftRoom;

    public event Action<Refusal>? CreateRoomFailed;

    /// <summary>
    /// Also raised when JoinOrCreateRoom is refused.
    /// </summary>
    public event Action<Refusal>? JoinRoomFailed;

    public event Action<Refusal>? JoinRandomFailed;

    public event Action<RoomPlayer>? PlayerEntered;

    public event Action<RoomPlayer>? PlayerLeft;

    public event Action<RoomPlayer>? MasterChanged;

    /// <summary>For this client's own plain updates it is raised inside the call.</summary>
    public event Action<PropertyTable>? RoomPropertiesChanged;

    /// <inheritdoc cref="RoomPropertiesChanged"/>
    public event Action<RoomPlayer, PropertyTable>? PlayerPropertiesChanged;

    public event Action<RemoteCall>? CallReceived;

    internal void Announce(PropertyTable changes) => Raise(RoomPropertiesChanged, changes);

    internal void Announce(RoomPlayer player, PropertyTable changes)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(PlayerPropertiesChanged))
        {
            // Guard takes a single argument, so handler, player and changes travel as one tuple
            // and the lambda captures nothing.
            application.Guard((handler, player, changes), static call => call.handler(call.player, call.changes));
        }
    }

    private void Pump()
    {
        // The field is read anew on each turn, since a handler may have disconnected or connected
        // again during the last one.
        while (connection is not null && connection.TryReceive(out var notice))
        {
            Handle(notice);
        }
    }

    private void Handle(Notice notice)
    {
        switch (notice)
        {
            case Notice.Welcome welcome:
                (State, LocalPlayer.UserId) = (ClientState.Ready, welcome.UserId);
                Raise(Connected);
                Raise(Ready);
                break;
            case Notice.Goodbye goodbye:
                OnGoodbye(goodbye.Cause);
                break;
            case Notice.LobbyJoined joined:
                Lobby = joined.Lobby;
                Raise(JoinedLobby);
                break;
            case Notice.JoinRefused refused:
                // Ready comes before the event, so that a handler can try another join at once.
                State = ClientState.Ready;
                // A missing room's last properties go along with the refusal. They are null unless
                // a RoomPropertiesChanged came during this join, because Join clears them.
                Raise(FailureEventOf(pendingJoin), refused.Refusal.Code == RefusalCode.NoSuchRoom
                    ? refused.Refusal with { Remains = remains }
                    : refused.Refusal);
                break;
            // There is no room to apply these to yet; they wait for a refusal, and a join that
            // succeeds leaves them unused.
            case Notice.RoomPropertiesChanged changed when State == ClientState.Joining:
                remains = changed.Changes;
                break;
            case Notice.RoomJoined joined:
                // The last member is this client. It is cut off here because Room appends the
                // lasting LocalPlayer itself: members 3, 5, 8 become new players 3 and 5, and
                // LocalPlayer takes number 8.
                var others = joined.Members[..^1].Select(member => new RoomPlayer(this, member));
                Enter(new Room(this, joined.Name, joined.State, others), joined.Members[^1].Number);
                AnnounceEntry(joined.Created);
                break;
            case Notice.RoomLeft:
                Exit(ClientState.Ready);
                Raise(LeftRoom);
                Raise(Ready);
                break;
            default:
                // A client that is on its way out has no use for news of the room.
                if (State == ClientState.InRoom)
                {
                    HandleInRoom(Room!, notice);
                }

                break;
        }
    }

    private void HandleInRoom(Room room, Notice notice)
    {
        switch (notice)
        {
            case Notice.RoomPropertiesChanged changed:
                room.Receive(changed.Changes);
                break;
            case Notice.UpdateConfirmed:
                // Takes the oldest update's keys off the queue, so that Receive accepts others'
                // values for them again, unless a later update still holds them.
                room.ConfirmOldestUpdate();
                break;
            case Notice.PlayerPropertiesChanged changed:
                room.Find(changed.Player)?.Apply(changed.Changes);
                break;
            case Notice.FlagsChanged flags:
                room.SetFlags(flags.IsOpen, flags.IsVisible);
                break;
            // A call from someone who is not in the player list is dropped.
            case Notice.Called call when room.Find(call.Sender) is { } sender:
                Raise(CallReceived, new RemoteCall(call.Name, sender, call.Arguments));
                break;
            case Notice.PlayerEntered entered:
                var newcomer = new RoomPlayer(this, entered.Member);
                // Appending keeps the joining order, on which the choice of master rests.
                room.SetPlayers([.. room.Players, newcomer]);
                Raise(PlayerEntered, newcomer);
                break;
            // This client's own departure is handled as RoomLeft, never here.
            case Notice.PlayerLeft left when room.Find(left.Player) is { IsLocal: false } player:
                OnPlayerLeft(room, player);
                break;
        }
    }

    /// <summary>
    /// Chooses by what was asked for: a create that may also join counts as a join.
    /// </summary>
    private Action<Refusal>? FailureEventOf(Request? join) => join switch
    {
        Request.CreateRoom { JoinIfExists: false } => CreateRoomFailed,
        Request.JoinRandom => JoinRandomFailed,
        _ => JoinRoomFailed,
    };

    private void OnPlayerLeft(Room room, RoomPlayer player)
    {
        // Asked before the list is replaced, as the master is its first player. With players 2, 5,
        // 7, when 2 goes, MasterChanged names 5 and then PlayerLeft names 2; when 5 goes, only
        // PlayerLeft is raised.
        var wasMaster = player.IsMaster;
        room.SetPlayers([.. room.Players.Where(other => other != player)]);
        if (wasMaster)
        {
            Raise(MasterChanged, room.Master);
        }

        Raise(PlayerLeft, player);
    }

    private void OnGoodbye(DisconnectCause cause)
    {
        var ended = connection;
        if (cause == DisconnectCause.UserLimitReached)
        {
            Raise(UserLimitReached);
        }

        Raise(State == ClientState.Connecting ? ConnectFailed : ConnectionLost, cause);

        // A handler may have disconnected already, and even connected anew.
        if (connection == ended)
        {
            // Reset clears Room, so this has to be read before it.
            var wasInRoom = InRoom;
            Reset();
            AnnounceEnd(wasInRoom, wasConnected: true);
        }
    }

    private void AnnounceEntry(bool created)
    {
        Raise(created && InRoom ? CreatedRoom : null);
        // InRoom is checked again because a CreatedRoom handler may have ended the stay.
        Raise(InRoom ? JoinedRoom : null);
    }

    /// <summary>
    /// The flags are passed in because the state they describe is already reset. OnGoodbye calls
    /// this directly, Disconnect posts it.
    /// </summary>
    private void AnnounceEnd(bool wasInRoom, bool wasConnected)
    {
        Raise(wasInRoom ? LeftRoom : null);
        Raise(wasConnected ? Disconnected : null);
    }

    // A handler that throws must cost neither the other handlers their event nor the client its next step.
    private void Raise(Action? handlers)
    {
        // Null enumerates as no handlers, which covers events without subscribers and the nulls
        // passed by AnnounceEntry and AnnounceEnd.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            application.Guard(handler);
        }
    }

    private void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            application.Guard(argument, handler);
        }
    }
}
