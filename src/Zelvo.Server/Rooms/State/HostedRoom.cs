/*
 * Keeps a room's members, options and properties, and turns each change into notices in the
 * members' outboxes. Admit makes a Member and ties it to the connection, Remove undoes that, and
 * in between the service passes the member's requests to Relay, which hands them to Apply. Apply
 * changes the state first and broadcasts second, so a write that throws for its size is announced
 * to nobody.
 */
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>
/// One room. Everything that happens in it is queued for its members under its own lock, which is what gives them one order.
/// Members come and go only while the service's lock is held as well.
/// </summary>
internal sealed class HostedRoom(string version, string creator, Request.CreateRoom creation, RoomLimits limits)
{
    private static readonly byte[] Confirmation = new Notice.UpdateConfirmed().Encode();

    private readonly Lock gate = new();
    /// <summary>
    /// In order of arrival, since Admit appends and Remove keeps the order. The first is the
    /// master, so when it leaves the next one takes over.
    /// </summary>
    private readonly List<Member> members = [];
    private readonly SharedProperties properties = new(limits, creation.Options.Properties, creator);
    /// <summary>
    /// Emptied of properties because the live ones are in the table above; a copy here would go
    /// stale with the first write.
    /// </summary>
    private RoomOptions options = creation.Options with { Properties = [] };
    /// <summary>
    /// Never counted down, so numbers are not reused: if 2 leaves a room of 1 and 2, the next to
    /// arrive is 3.
    /// </summary>
    private int arrivals;

    public string Version => version;

    public string Name { get; } = creation.Name;

    public Lobby Lobby { get; } = creation.Lobby;

    public bool IsEmpty => members.Count == 0;

    public double EmptyLifetime => options.EmptyLifetimeMs / 1000.0;

    /// <summary>The properties, for those who come after the room: none if it was closed, since a join would have read none.</summary>
    public PropertyTable? Remains
    {
        get
        {
            lock (gate)
            {
                return options.IsOpen ? properties.Read() : null;
            }
        }
    }

    private bool IsFull => members.Count >= (options.MaxPlayers > 0 ? options.MaxPlayers : limits.PlayersInRoom);

    public bool Suits(Request.JoinRandom search, LobbyFilter filter)
    {
        lock (gate)
        {
            if (!options.IsOpen || !options.IsVisible || IsFull || (search.MaxPlayers != 0 && search.MaxPlayers != options.MaxPlayers))
            {
                return false;
            }

            // Only the listed keys are read, so a search sees nothing of the room's other
            // properties.
            var listed = properties.Read(options.ListedKeys);
            return listed.Holds(search.Expected) && filter.Accepts(listed);
        }
    }

    /// <returns>Null when the client is in.</returns>
    public Refusal? Admit(Connection connection, PlayerProfile player, bool asCreator = false)
    {
        lock (gate)
        {
            if (!options.IsOpen && !asCreator)
            {
                return new Refusal(RefusalCode.RoomClosed, "The room is closed");
            }

            if (IsFull)
            {
                return new Refusal(RefusalCode.RoomFull, "The room is full");
            }

            // Oversized player properties throw here, before anyone is told of the newcomer.
            var member = new Member(this, connection, ++arrivals, player.Name, new BoundedProperties(limits, player.Properties));
            // Sent before the newcomer is on the list: it finds itself in RoomJoined instead,
            // whose members are read after the Add.
            Broadcast(new Notice.PlayerEntered(member.Describe(options.PublishUserIds)));
            members.Add(member);
            connection.Member = member;
            MemberInfo[] everyone = [.. members.Select(each => each.Describe(options.PublishUserIds))];
            connection.Send(new Notice.RoomJoined(Name, options with { Properties = properties.Read() }, asCreator, everyone));
            return null;
        }
    }

    public void Remove(Member member)
    {
        lock (gate)
        {
            members.Remove(member);
            // Makes the check in Relay fail for a request of this stay that is still on its way.
            member.Connection.Member = null;
            member.Connection.Send(new Notice.RoomLeft());
            Broadcast(new Notice.PlayerLeft(member.Number));
        }
    }

    /// <summary>Null unless <paramref name="sender"/> is the master, who is whoever has been here longest.</summary>
    public Member? FindKickable(Member sender, int number) =>
        members[0] == sender ? members.Find(member => member.Number == number && member != sender) : null;

    public void Relay(Member sender, Request request)
    {
        lock (gate)
        {
            // The sender may have been kicked or replaced since its request was read.
            if (sender.Connection.Member == sender)
            {
                Apply(sender, request);
            }
        }
    }

    private void Apply(Member sender, Request request)
    {
        switch (request)
        {
            // With no condition that could fail, the writer gets a bare confirmation instead of
            // its own values.
            case Request.SetRoomProperties { Expected.Count: 0 } plain:
                Store(plain.Changes, sender);
                Broadcast(new Notice.RoomPropertiesChanged(plain.Changes), except: sender);
                sender.Connection.Outbox.Add(Confirmation);
                break;
            // The check and the write share one hold of the lock: if two members both expect turn
            // 1 and set 2, the second finds 2, and nothing is stored or sent. On success the
            // sender gets the change too, as its answer.
            case Request.SetRoomProperties { Expected: var expected } conditional when properties.Read(expected.Keys).Holds(expected):
                Store(conditional.Changes, sender);
                Broadcast(new Notice.RoomPropertiesChanged(conditional.Changes));
                break;
            case Request.SetPlayerProperties own:
                sender.Properties.Merge(own.Changes);
                Broadcast(new Notice.PlayerPropertiesChanged(sender.Number, own.Changes), except: sender);
                break;
            case Request.Call call:
                Broadcast(new Notice.Called(sender.Number, call.Name, call.Arguments), call.Target == CallTarget.Others ? sender : null);
                break;
            case Request.SetOpen open:
                ChangeFlags(options with { IsOpen = open.Value });
                break;
            case Request.SetVisible visible:
                ChangeFlags(options with { IsVisible = visible.Value });
                break;
        }
    }

    private void Store(PropertyTable changes, Member writer)
    {
        // Evictions are announced before the changes that needed them, and to the writer too,
        // which cannot know what was deleted.
        if (properties.Merge(changes, writer.Connection.UserId) is { } evictions)
        {
            Broadcast(new Notice.RoomPropertiesChanged(evictions));
        }
    }

    private void ChangeFlags(RoomOptions changed)
    {
        options = changed;
        Broadcast(new Notice.FlagsChanged(options.IsOpen, options.IsVisible));
    }

    private void Broadcast(Notice notice, Member? except = null)
    {
        // Encoded once, for the first recipient; the same array goes into each outbox, so nobody
        // may write to it.
        byte[]? frame = null;
        foreach (var member in members)
        {
            if (member != except)
            {
                member.Connection.Outbox.Add(frame ??= notice.Encode());
            }
        }
    }
}
