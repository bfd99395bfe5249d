using Zelvo.Protocol.Rooms;

namespace Zelvo.Online.Rooms;

/// <summary>This client's copy of a room, for the length of one stay.</summary>
public sealed class Room
{
    private readonly RoomClient client;
    private readonly Queue<string[]> unconfirmed = new();
    private bool isOpen;
    private bool isVisible;

    internal Room(RoomClient client, string name, RoomOptions state, IEnumerable<RoomPlayer> others)
    {
        this.client = client;
        (Name, MaxPlayers, isOpen, isVisible) = (name, state.MaxPlayers, state.IsOpen, state.IsVisible);
        Properties.Merge(state.Properties);
        SetPlayers([.. others, client.LocalPlayer]);
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public int PlayerCount => Players.Count;

    /// <summary>In joining order. The list is replaced, never changed, when someone comes or goes.</summary>
    public IReadOnlyList<RoomPlayer> Players { get; private set; } = [];

    /// <summary>For reading; change it through <see cref="SetProperties"/>.</summary>
    public PropertyTable Properties { get; } = [];

    public bool IsOpen
    {
        get => isOpen;
        set => SetFlag(ref isOpen, value, new Request.SetOpen(value));
    }

    public bool IsVisible
    {
        get => isVisible;
        set => SetFlag(ref isVisible, value, new Request.SetVisible(value));
    }

    internal IReadOnlyList<RoomPlayer> OtherPlayers { get; private set; } = [];

    /// <summary>Whoever has been here longest. The service goes by the same rule.</summary>
    internal RoomPlayer Master => Players[0];

    private bool IsWritable => client.Room == this && client.State == ClientState.InRoom;

    /// <summary>
    /// A plain update takes effect here at once. With <paramref name="expected"/> values the service applies all of it or,
    /// silently, none, and it takes effect here only when it comes back. Offline there is nobody to compare with.
    /// </summary>
    public bool SetProperties(PropertyTable changes, PropertyTable? expected = null)
    {
        if (!IsWritable)
        {
            Log.Warning($"Can't change the properties of {Name}: the client is no longer in that room.");
            return false;
        }

        if (!client.OfflineMode)
        {
            client.Send(new Request.SetRoomProperties(changes, expected ?? []));
            if (expected is { Count: > 0 })
            {
                return true;
            }

            unconfirmed.Enqueue([.. changes.Keys]);
        }

        Apply(changes);
        return true;
    }

    public override string ToString() => Name;

    internal RoomPlayer? Find(int number) => Players.FirstOrDefault(player => player.Number == number);

    internal void SetPlayers(RoomPlayer[] players) =>
        (Players, OtherPlayers) = (players, Array.FindAll(players, player => !player.IsLocal));

    internal void SetFlags(bool open, bool visible) => (isOpen, isVisible) = (open, visible);

    internal void ConfirmOldestUpdate() => unconfirmed.TryDequeue(out _);

    /// <summary>Some plain update of this client's has yet to come back from the service, which may never have had it.</summary>
    public bool HasUnconfirmedUpdates => unconfirmed.Count > 0;

    /// <summary>
    /// Whatever arrives while an own update is unconfirmed stands before that update in the service's order. It must not
    /// overwrite those keys, or this copy would end up different from everyone else's.
    /// </summary>
    internal void Receive(PropertyTable changes)
    {
        foreach (var keys in unconfirmed)
        {
            foreach (var key in keys)
            {
                changes.Remove(key);
            }
        }

        if (changes.Count > 0)
        {
            Apply(changes);
        }
    }

    private void Apply(PropertyTable changes)
    {
        Properties.Merge(changes);
        client.Announce(changes);
    }

    private void SetFlag(ref bool flag, bool value, Request request)
    {
        if (flag != value && IsWritable)
        {
            flag = value;
            client.Send(request);
        }
    }
}
