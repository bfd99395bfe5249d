/*
 * Lets connections into rooms and decides how long a room outlives its last player. Requests come
 * in through Handle, which passes the ways in to Join and the ways out to Leave. An emptied room
 * is either deleted at once or kept in vacated until a call of DeleteExpired finds its time up. A
 * deleted room can leave its last properties in remains. Create and Delete keep the tables by name
 * and by lobby in step.
 */
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>Every room, by name and by lobby, and the ways into and out of them. Used under the service's lock.</summary>
internal sealed class RoomDirectory(RoomLimits limits)
{
    private readonly Dictionary<(string Version, string Name), HostedRoom> byName = [];
    /// <summary>
    /// Rooms stand in the order of their creation. Delete drops a list that empties, so that unused
    /// lobbies take no space.
    /// </summary>
    private readonly Dictionary<(string Version, Lobby Lobby), List<HostedRoom>> byLobby = [];
    /// <summary>
    /// Empty rooms that can still be joined, with the time of their deletion and the user who left
    /// last. A room with players in it must not be here.
    /// </summary>
    private readonly Dictionary<HostedRoom, (double Until, string LeftBy)> vacated = [];
    private readonly Dictionary<(string Version, string Name), (PropertyTable Properties, double Until)> remains = [];

    public int Count => byName.Count;

    public void Handle(Connection connection, Request request, double now)
    {
        switch (request)
        {
            case Request.JoinLobby join:
                connection.Send(new Notice.LobbyJoined(join.Lobby));
                break;
            // The guard does the joining itself. On success it yields null, no case matches, and
            // nothing is sent from here.
            case Request.CreateRoom or Request.JoinRoom or Request.JoinRandom when Join(connection, request) is { } refusal:
                connection.Send(new Notice.JoinRefused(refusal));
                break;
            case Request.LeaveRoom:
                Leave(connection, now);
                break;
            // A kick that FindKickable doesn't grant is passed over without an answer.
            case Request.Kick kick when connection.Member is { } sender && sender.Room.FindKickable(sender, kick.Player) is { } kicked:
                Leave(kicked.Connection, now);
                break;
        }
    }

    public void Leave(Connection connection, double now)
    {
        if (connection.Member is not { Room: var room } member)
        {
            return;
        }

        room.Remove(member);
        if (room.IsEmpty && room.EmptyLifetime > 0)
        {
            KeepVacated(room, connection.UserId, now);
        }
        else if (room.IsEmpty)
        {
            Delete(room, now);
        }
    }

    public void DeleteExpired(double now)
    {
        // Delete takes the room out of vacated during the loop, which a Dictionary allows for
        // removals but not for additions.
        foreach (var (room, (until, _)) in vacated)
        {
            if (now >= until)
            {
                Delete(room, now);
            }
        }

        foreach (var (key, (_, until)) in remains)
        {
            if (now >= until)
            {
                remains.Remove(key);
            }
        }
    }

    private static Refusal Invalid(string message) => new(RefusalCode.InvalidRequest, message);

    /// <summary>
    /// The arms are tried in order. Being in a room rules out all the rest, and an existing name is
    /// looked up before Check runs, so that CreateRoom with JoinIfExists can still enter a room
    /// when the server is full.
    /// </summary>
    private Refusal? Join(Connection connection, Request request) => request switch
    {
        _ when connection.Member is not null => Invalid("Leave the current room first"),
        Request.CreateRoom create when byName.TryGetValue((connection.Version, create.Name), out var room) =>
            create.JoinIfExists
                ? Enter(room, connection, create.Player)
                : new Refusal(RefusalCode.NameTaken, "A room of that name exists"),
        Request.CreateRoom create => Check(create) ?? Create(connection, create),
        Request.JoinRoom join when byName.TryGetValue((connection.Version, join.Name), out var room) =>
            Enter(room, connection, join.Player),
        Request.JoinRandom search => JoinRandom(connection, search),
        Request.JoinRoom join => Missing(connection, join.Name),
        _ => Invalid("That is no way into a room"),
    };

    /// <summary>A room that has lately emptied and gone sends its last properties ahead of the refusal, as a change of them.</summary>
    private Refusal Missing(Connection connection, string name)
    {
        if (remains.TryGetValue((connection.Version, name), out var last))
        {
            connection.Send(new Notice.RoomPropertiesChanged(last.Properties));
        }

        return new Refusal(RefusalCode.NoSuchRoom, "There is no room of that name");
    }

    /// <summary>
    /// For players and lifetime, zero and the limit itself both pass; only negative or larger
    /// numbers are refused.
    /// </summary>
    private Refusal? Check(Request.CreateRoom create) => create switch
    {
        { Name: "" } => Invalid("A room needs a name"),
        { Options.MaxPlayers: var players } when players < 0 || players > limits.PlayersInRoom =>
            Invalid($"A room holds at most {limits.PlayersInRoom} players"),
        { Options.EmptyLifetimeMs: var lifetime } when lifetime < 0 || lifetime > limits.EmptyLifetimeMs =>
            Invalid($"An empty room is kept for at most {limits.EmptyLifetimeMs} ms"),
        { Options.ListedKeys.Count: var keys } when keys > limits.ListedKeys => Invalid($"A room lists at most {limits.ListedKeys} keys"),
        _ when Count >= limits.Rooms => new Refusal(RefusalCode.ServerFull, "The server is full"),
        _ => null,
    };

    private Refusal? Create(Connection connection, Request.CreateRoom create)
    {
        // Listed only once its creator is in, so that a creator who is dropped on the way leaves nothing behind.
        var room = new HostedRoom(connection.Version, connection.UserId, create, limits);
        var refusal = room.Admit(connection, create.Player, asCreator: true);
        byName.Add((room.Version, room.Name), room);
        // The name lives again, so what is remembered of the last room that bore it must go.
        remains.Remove((room.Version, room.Name));
        byLobby.TryAdd((room.Version, room.Lobby), []);
        byLobby[(room.Version, room.Lobby)].Add(room);
        return refusal;
    }

    private Refusal? JoinRandom(Connection connection, Request.JoinRandom search)
    {
        if (search.Filter.Length > 0 && search.Lobby.Kind != LobbyKind.Filtered)
        {
            return Invalid("This kind of lobby takes no filter");
        }

        if (!LobbyFilter.TryParse(search.Filter, out var filter))
        {
            return Invalid("The filter can't be read");
        }

        // The list is in order of creation, so Find yields the oldest room that suits.
        return byLobby.GetValueOrDefault((connection.Version, search.Lobby))?.Find(room => room.Suits(search, filter)) is { } oldest
            ? Enter(oldest, connection, search.Player)
            : new Refusal(RefusalCode.NoMatch, "No room matches");
    }

    private Refusal? Enter(HostedRoom room, Connection connection, PlayerProfile player)
    {
        var refusal = room.Admit(connection, player);
        if (refusal is null)
        {
            // Someone is in the room again; left in vacated, it would be deleted under him when
            // the time ran out.
            vacated.Remove(room);
        }

        return refusal;
    }

    /// <summary>One user leaves only so many empty rooms behind, or he could use up the service's rooms alone.</summary>
    private void KeepVacated(HostedRoom room, string userId, double now)
    {
        var earlier = vacated.Where(entry => entry.Value.LeftBy == userId).ToList();
        // With a limit of 4, a user's fifth empty room costs him the one that was due to go first.
        if (earlier.Count >= limits.EmptyRoomsPerUser)
        {
            Delete(earlier.MinBy(entry => entry.Value.Until).Key, now);
        }

        vacated[room] = (now + room.EmptyLifetime, userId);
    }

    private void Delete(HostedRoom room, double now)
    {
        Remember(room, now);
        byName.Remove((room.Version, room.Name));
        vacated.Remove(room);
        var neighbours = byLobby[(room.Version, room.Lobby)];
        neighbours.Remove(room);
        if (neighbours.Count == 0)
        {
            byLobby.Remove((room.Version, room.Lobby));
        }
    }

    /// <summary>Only the latest few, and each for a while: that is all the time that a player who comes back should need.</summary>
    private void Remember(HostedRoom room, double now)
    {
        var key = (room.Version, room.Name);
        // A limit of zero turns the memory off, and a room whose Remains is null leaves nothing.
        if (limits.RemainsKept <= 0 || room.Remains is not { } properties)
        {
            return;
        }

        // Replacing the entry of the same name doesn't add to the count, so no other has to give
        // way; otherwise the one nearest its end does.
        if (remains.Count >= limits.RemainsKept && !remains.ContainsKey(key))
        {
            remains.Remove(remains.MinBy(entry => entry.Value.Until).Key);
        }

        // The clock counts in seconds: 300,000 ms become 300.
        remains[key] = (properties, now + (limits.RemainsLifetimeMs / 1000.0));
    }
}
