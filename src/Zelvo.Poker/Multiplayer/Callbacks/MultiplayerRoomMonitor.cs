/*
 * Turns room callbacks into static events, so that a table can subscribe without holding this
 * component. Handlers and the suppression flag live in a state shared through the application, not
 * in the monitor, so a handler stays until it is removed. A property change takes one of two
 * paths: seat ids or extra info lead to the players event, while seat cash without either leads to
 * the cash event. Players coming and going and a new master raise the players event directly, past
 * the flag. Handlers run synchronously inside the callback.
 */
using Extensions.Printables;
using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Protocol.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

/// <summary>Sorts what happens in the room into the four events that a table needs, and logs the rest.</summary>
public sealed class MultiplayerRoomMonitor : RoomCallbackReceiver
{
    public bool verbose;

    /// <summary>The seating, a computer player's identity, the set of players or the master has changed.</summary>
    public static event Action PlayersChangedEvent
    {
        add => Shared.PlayersChanged += value;
        remove => Shared.PlayersChanged -= value;
    }

    /// <summary>Only the seats' chips have changed.</summary>
    public static event Action PlayersCashChangedEvent
    {
        add => Shared.CashChanged += value;
        remove => Shared.CashChanged -= value;
    }

    public static event Action RoomLeftEvent
    {
        add => Shared.RoomLeft += value;
        remove => Shared.RoomLeft -= value;
    }

    /// <summary>The connection has timed out.</summary>
    public static event Action PhotonConnectionFailureEvent
    {
        add => Shared.TimedOut += value;
        remove => Shared.TimedOut -= value;
    }

    /// <summary>While set, a change of properties raises no <see cref="PlayersChangedEvent"/>.</summary>
    public static bool suppressPropsChangedEvent
    {
        // Clearing the flag replays nothing, so whoever sets it has to bring the table up to date
        // afterwards. Cash-only changes, players coming or going and a new master still raise
        // their events.
        get => Shared.Suppressed;
        set => Shared.Suppressed = value;
    }

    private static State Shared => Application.Shared<State>();

    private static RoomClient Client => RoomClient.Current;

    public static string GetTag() => "[MultiplayerRoomMonitor] ";

    protected override void OnCreated()
    {
        base.OnCreated();
        // Keeps the events coming while scenes change, since the object isn't unloaded with its
        // scene.
        GameObject.SurvivesSceneLoads = true;
    }

    protected override void OnRoomPropertiesChanged(PropertyTable changes)
    {
        if (verbose)
        {
            Log.Info($"{GetTag()}Room properties changed:\n{Describe(changes)}");
        }

        // Seat ids and extra info outrank cash: a batch with a seat id and its chips raises only
        // the players event, so those handlers have to read the chips as well. With the flag set,
        // such a batch raises neither event.
        var seatsChanged = Touches(changes, Keys.SeatIdPrefix);
        if (!seatsChanged && !Touches(changes, Keys.ExtraInfoPrefix))
        {
            if (Touches(changes, Keys.SeatCashPrefix))
            {
                Shared.CashChanged?.Invoke();
            }
        }
        else if (!suppressPropsChangedEvent)
        {
            Shared.PlayersChanged?.Invoke();
        }
        else if (verbose && seatsChanged)
        {
            // Suppressed extra info is not reported here, as only a change of seat ids reaches
            // this line.
            Log.Info($"{GetTag()}Players changed, but event suppressed");
        }
    }

    protected override void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes)
    {
        if (verbose)
        {
            Log.Info($"{GetTag()}Player {player.UserId} properties changed:\n{Describe(changes)}");
        }
    }

    protected override void OnPlayerEntered(RoomPlayer player)
    {
        Log.Info($"{GetTag()}Player connected: {player.UserId}");
        // Without a room the seats are left out of the log, but the event below is still raised.
        if (Client.Room is { } room)
        {
            Log.Info($"{GetTag()}Room state:\n{DescribeSeats(new MultiplayerPokerRoom(room))}");
        }

        Shared.PlayersChanged?.Invoke();
    }

    protected override void OnPlayerLeft(RoomPlayer player)
    {
        Log.Info($"{GetTag()}Player disconnected: {player.UserId}");
        Shared.PlayersChanged?.Invoke();
    }

    protected override void OnMasterChanged(RoomPlayer master)
    {
        Log.Info($"{GetTag()}Master client switched: {master.UserId}");
        Shared.PlayersChanged?.Invoke();
    }

    protected override void OnLeftRoom()
    {
        Log.Info($"{GetTag()}Room left");
        Shared.RoomLeft?.Invoke();
    }

    protected override void OnConnected()
    {
        Log.Info($"{GetTag()}Connected to photon");
        // Set on each connection, so a nick changed later isn't passed on from here until the next
        // one.
        Client.LocalPlayer.Name = PlayerData.Nick;
    }

    protected override void OnConnectionLost(DisconnectCause cause)
    {
        Log.Info($"{GetTag()}Connection fail: {cause}");
        // Other causes are only logged, so a subscriber to this event alone learns nothing of
        // them.
        if (cause == DisconnectCause.ClientTimeout)
        {
            Shared.TimedOut?.Invoke();
        }
    }

    protected override void OnConnectFailed(DisconnectCause cause) => Log.Info($"{GetTag()}Failed to connect to photon: {cause}");

    protected override void OnDisconnected() => Log.Info($"{GetTag()}Disconnected from photon");

    protected override void OnUserLimitReached() => Log.Error($"{GetTag()}Max cccu reached!");

    protected override void OnJoinedLobby() => Log.Info($"{GetTag()}Lobby joined: {Client.Lobby}");

    protected override void OnLeftLobby() => Log.Info($"{GetTag()}Lobby left");

    protected override void OnCreatedRoom() => Log.Info($"{GetTag()}Room created: {Client.Room?.Name}");

    protected override void OnCreateRoomFailed(Refusal refusal) =>
        Log.Warning($"{GetTag()}Room creation failed: {refusal.Printable()}");

    protected override void OnJoinedRoom() => Log.Info($"{GetTag()}Room joined: {Client.Room?.Name}");

    protected override void OnJoinRoomFailed(Refusal refusal) => Log.Info($"{GetTag()}Join room failed: {refusal.Printable()}");

    /// <summary>
    /// Looks at keys only, so an entry counts whatever its value, null included. The comparison is
    /// ordinal: case matters and culture doesn't.
    /// </summary>
    private static bool Touches(PropertyTable changes, string prefix)
    {
        foreach (var (key, _) in changes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static string Describe(PropertyTable changes) =>
        changes.Select(change => $"{change.Key} => {change.Value}").ToPrintableString(PrintDir.Vertical);

    /// <summary>
    /// One line for each seat, numbered from 0 to MaxSupportedPlayers - 1.
    /// </summary>
    private static string DescribeSeats(MultiplayerPokerRoom room) =>
        string.Join('\n', Enumerable.Range(0, room.MaxSupportedPlayers).Select(i =>
            $"{i} > {room.GetPlayerIdForSeat(i)} prev: {room.GetPreviousIdForSeat(i)} cash: {room.GetPlayerCashForSeat(i)}"));

    private sealed class State
    {
        public Action? PlayersChanged;
        public Action? CashChanged;
        public Action? RoomLeft;
        public Action? TimedOut;
        public bool Suppressed;
    }
}
