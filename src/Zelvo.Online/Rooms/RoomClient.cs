using System.Runtime.CompilerServices;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Online.Rooms;

/// <summary>
/// An application's client of the room service. An operation returns false when the state doesn't allow it;
/// otherwise its outcome follows as an event, on the main thread, between frames.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    private readonly Application application = Application.Current;
    private readonly NetworkClock clock;
    private readonly RoomPlayer[] alone;
    private ServiceConnection? connection;
    private Request? pendingJoin;

    // What the room that a join asks for held before it went, should the service tell.
    private PropertyTable? remains;

    private RoomClient()
    {
        clock = new NetworkClock(RoomProtocol.DrawClockStart(application.Host.Random));
        LocalPlayer = new RoomPlayer(this);
        alone = [LocalPlayer];
        application.AddPump(Pump);
        application.Suspending += () => connection?.Suspend(BackgroundTimeout);
    }

    public static RoomClient Current => Application.Shared(static () => new RoomClient());

    public ClientState State { get; private set; }

    public bool IsConnectedAndReady => State is ClientState.Ready or ClientState.InRoom;

    /// <summary>Stays true after <see cref="LeaveRoom"/> until the service has confirmed it.</summary>
    public bool InRoom => Room is not null;

    public Room? Room { get; private set; }

    public Lobby? Lobby { get; private set; }

    public RoomPlayer LocalPlayer { get; }

    public RoomPlayer? Master => Room?.Master;

    public bool IsMaster => Master == LocalPlayer;

    /// <summary>In joining order, the local player included.</summary>
    public IReadOnlyList<RoomPlayer> Players => Room?.Players ?? alone;

    public IReadOnlyList<RoomPlayer> OtherPlayers => Room?.OtherPlayers ?? [];

    /// <summary>The service's clock in seconds. It can jump only on connecting to a service that has another clock.</summary>
    public double NetworkTime => clock.At(application.RealTime);

    /// <summary>For how many seconds the service holds the connection while the host has suspended the frame loop.</summary>
    public double BackgroundTimeout { get; set; } = 60;

    /// <summary>Used from the next <see cref="Connect"/> on.</summary>
    public Credentials? Credentials
    {
        get;
        set
        {
            field = value;
            if (State == ClientState.Disconnected)
            {
                LocalPlayer.UserId = value?.UserId ?? "";
            }
        }
    }

    /// <summary>Plays in rooms that exist on this client only. Switching it ends any connection and any stay in a room.</summary>
    public bool OfflineMode
    {
        get;
        set
        {
            if (field != value)
            {
                Disconnect();
                field = value;
                State = value ? ClientState.Ready : ClientState.Disconnected;
            }
        }
    }

    /// <summary>Only clients with the same <paramref name="gameVersion"/> meet.</summary>
    public bool Connect(string gameVersion)
    {
        if (!Allows(State == ClientState.Disconnected))
        {
            return false;
        }

        connection = new ServiceConnection(application, Purpose.Rooms, gameVersion, Credentials, clock);
        State = ClientState.Connecting;
        return true;
    }

    public void Disconnect()
    {
        var (wasInRoom, wasConnected) = (InRoom, connection is not null);
        Reset();
        application.Post(() => AnnounceEnd(wasInRoom, wasConnected));
    }

    public bool JoinLobby(Lobby lobby) => Allows(State == ClientState.Ready && !OfflineMode) && Send(new Request.JoinLobby(lobby));

    public bool LeaveLobby()
    {
        if (!Allows(Lobby is not null))
        {
            return false;
        }

        Lobby = null;
        application.Post(() => Raise(LeftLobby));
        return true;
    }

    public bool CreateRoom(string name, RoomOptions options, Lobby? lobby = null) =>
        Join(new Request.CreateRoom(name, options, Choose(lobby), JoinIfExists: false, LocalPlayer.Profile));

    public bool JoinOrCreateRoom(string name, RoomOptions options, Lobby? lobby = null) =>
        Join(new Request.CreateRoom(name, options, Choose(lobby), JoinIfExists: true, LocalPlayer.Profile));

    public bool JoinRoom(string name) => Join(new Request.JoinRoom(name, LocalPlayer.Profile));

    /// <summary>Joins the oldest room that fits. A player limit of 0 and an empty filter accept any room.</summary>
    public bool JoinRandomRoom(Lobby? lobby, int expectedMaxPlayers, string filter, PropertyTable? expected = null) =>
        Join(new Request.JoinRandom(Choose(lobby), expectedMaxPlayers, filter, expected ?? [], LocalPlayer.Profile));

    public bool LeaveRoom()
    {
        if (!Allows(State == ClientState.InRoom))
        {
            return false;
        }

        State = ClientState.Leaving;
        return Send(new Request.LeaveRoom(), offlineAnswer: new Notice.RoomLeft());
    }

    /// <summary>Removes another player from the room. Only the master can.</summary>
    public bool Kick(RoomPlayer player) =>
        Allows(State == ClientState.InRoom && IsMaster && OtherPlayers.Contains(player)) && Send(new Request.Kick(player.Number));

    /// <summary>Raises <see cref="CallReceived"/> on the targets. Arguments may have the types that properties have.</summary>
    public bool Call(string name, CallTarget target, params object?[] arguments) =>
        Allows(State == ClientState.InRoom) && Send(
            new Request.Call(name, target, arguments),
            offlineAnswer: target == CallTarget.All ? new Notice.Called(LocalPlayer.Number, name, arguments) : null);

    public void Dispose() => Reset();

    internal bool Send(Request request, Notice? offlineAnswer = null)
    {
        connection?.Send(request);
        if (OfflineMode && offlineAnswer is not null)
        {
            var room = Room;
            application.Post(() =>
            {
                if (Room == room && OfflineMode)
                {
                    Handle(offlineAnswer);
                }
            });
        }

        return true;
    }

    private Lobby Choose(Lobby? lobby) => lobby ?? Lobby ?? Lobby.Default;

    private bool Allows(bool allowed, [CallerMemberName] string operation = "")
    {
        if (!allowed)
        {
            Log.Warning($"{operation} is not possible now; the room client is {State}.");
        }

        return allowed;
    }

    private bool Join(Request request)
    {
        if (!Allows(State == ClientState.Ready))
        {
            return false;
        }

        if (OfflineMode && request is Request.CreateRoom create)
        {
            Enter(new Room(this, create.Name, create.Options, []), number: 1);
            application.Post(() => AnnounceEntry(created: true));
            return true;
        }

        Send(request, offlineAnswer: new Notice.JoinRefused(new Refusal(RefusalCode.NoSuchRoom, "There are no rooms offline")));
        (State, pendingJoin, remains) = (ClientState.Joining, request, null);
        return true;
    }

    private void Enter(Room room, int number) => (Room, State, LocalPlayer.Number) = (room, ClientState.InRoom, number);

    private void Exit(ClientState state) => (Room, State, LocalPlayer.Number) = (null, state, 0);

    private void Reset()
    {
        connection?.Dispose();
        (connection, Lobby) = (null, null);
        Exit(OfflineMode ? ClientState.Ready : ClientState.Disconnected);
    }
}
