/*
 * Checks how guests get into rooms and what becomes of a room when they leave: refusals, random
 * matching, lobby filters, the lifetime of empty rooms, the remains of closed-down ones, the
 * change of master and offline play. Guests run in one World against its room service, and
 * Guest.Try carries a join or leave through to its end and gives the room's name or the last event
 * heard. Time passes only as the world is run.
 */
using Zelvo.Protocol.Rooms;
using Zelvo.Server.Rooms;

namespace Zelvo.Server.Tests.Rooms;

public sealed class JoiningTests : IDisposable
{
    private static readonly Lobby Cash = new("cash", LobbyKind.Filtered);

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_refusal_names_its_reason()
    {
        // Two rooms fill this server, so the creation of "third" below is refused.
        world.Rooms.Restart(new RoomLimits { Rooms = 2 });
        new Guest(world, "a").Enter("full", Guest.Table with { MaxPlayers = 1 });
        new Guest(world, "b").Enter("closed").Room.IsOpen = false;
        var late = new Guest(world, "late");

        Assert.Equal("join RoomFull", late.Try(rooms => rooms.JoinRoom("full")));
        // The room exists, so JoinOrCreateRoom neither enters it nor makes another.
        Assert.Equal("join RoomClosed", late.Try(rooms => rooms.JoinOrCreateRoom("closed", Guest.Table)));
        Assert.Equal("join NoSuchRoom", late.Try(rooms => rooms.JoinRoom("other")));
        // The server is already full here, yet the answers are NameTaken and then InvalidRequest:
        // the name and the options are checked before the number of rooms.
        Assert.Equal("create NameTaken", late.Try(rooms => rooms.CreateRoom("full", Guest.Table)));
        Assert.Equal("create InvalidRequest", late.Try(rooms => rooms.CreateRoom("huge", Guest.Table with { MaxPlayers = 1000 })));
        Assert.Equal("create ServerFull", late.Try(rooms => rooms.CreateRoom("third", Guest.Table)));
        Assert.Equal("random NoMatch", late.Try(rooms => rooms.JoinRandomRoom(null, 0, "")));
        Assert.Equal("random InvalidRequest", late.Try(rooms => rooms.JoinRandomRoom(Cash, 0, "1=1; DROP TABLE rooms")));
    }

    [Fact]
    public void A_random_join_takes_the_oldest_room_that_fits_in_every_way()
    {
        // Each room from "other version" to "hidden" differs from the search in one way: version,
        // lobby, property value, unlisted key, size or visibility. Only "older" and "newer" fit,
        // and the one opened first must win.
        var fitting = Guest.Table with { Properties = new() { ["C0"] = "low" }, ListedKeys = ["C0"] };
        new Guest(world, "a", version: "1.9").Enter("other version", fitting, Cash);
        new Guest(world, "b").Enter("other lobby", fitting, Cash with { Name = "daily" });
        new Guest(world, "c").Enter("other table", fitting with { Properties = new() { ["C0"] = "high" } }, Cash);
        new Guest(world, "d").Enter("not listed", fitting with { ListedKeys = [] }, Cash);
        new Guest(world, "e").Enter("other size", fitting with { MaxPlayers = 5 }, Cash);
        new Guest(world, "f").Enter("hidden", fitting, Cash).Room.IsVisible = false;
        new Guest(world, "g").Enter("older", fitting, Cash);
        new Guest(world, "h").Enter("newer", fitting, Cash);
        var seeker = new Guest(world, "seeker");

        Assert.Equal("older", seeker.Try(rooms => rooms.JoinRandomRoom(Cash, 9, "C0 = \"low\"")));
        seeker.Try(rooms => rooms.LeaveRoom());
        // Passes the wanted property as a table instead of a filter text, and so finds the room
        // that the first search passed over.
        Assert.Equal("other table", seeker.Try(rooms => rooms.JoinRandomRoom(Cash, 0, "", new() { ["C0"] = "high" })));
        seeker.Try(rooms => rooms.LeaveRoom());
        // The version separates rooms even when they are joined by name, whereas a hidden room is
        // kept only from random joins.
        Assert.Equal("join NoSuchRoom", seeker.Try(rooms => rooms.JoinRoom("other version")));
        Assert.Equal("hidden", seeker.Try(rooms => rooms.JoinRoom("hidden")));
    }

    /// <summary>
    /// False means that the filter parses but rejects the properties, null that it does not parse.
    /// AND binds more tightly than OR: with C1 = 3, "C1 = 3 OR C1 = 1 AND C1 = 2" is true, while
    /// brackets around the OR make it false. A missing key fails even an inequality, the text "3"
    /// does not equal the number 3, and a number too large for 64 bits is a syntax error.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("C0 = \"a \"\"b\"\" AND c\" AND C1 = 3", true)]
    [InlineData("C1 = 3 AND C0 = \"a\"", false)]
    [InlineData("C1 = \"3\"", false)]
    [InlineData("C9 != 1", false)]
    [InlineData("C1>=3 and C1<4 and C1<>-3", true)]
    [InlineData("C1 = 3 OR C1 = 1 AND C1 = 2", true)]
    [InlineData("(C1 = 3 OR C1 = 1) AND C1 = 2", false)]
    [InlineData("C1 = 3 AND", null)]
    [InlineData("C1 = 3; SELECT 1", null)]
    [InlineData("C0 = \"open", null)]
    [InlineData("(C1 = 3", null)]
    [InlineData("C1 = 99999999999999999999", null)]
    public void Filters_follow_their_grammar(string text, bool? accepts)
    {
        // The value contains quotes and the word AND to show that neither ends a quoted text; a
        // filter writes such a quote twice.
        var listed = new PropertyTable { ["C0"] = "a \"b\" AND c", ["C1"] = 3 };

        Assert.Equal(accepts, LobbyFilter.TryParse(text, out var filter) ? filter.Accepts(listed) : null);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(30_000, 29, true)]
    [InlineData(30_000, 31, false)]
    public void An_empty_room_lasts_for_its_lifetime(int lifetimeMs, double away, bool isThere)
    {
        var guest = new Guest(world, "a").Enter("room", Guest.Table with { EmptyLifetimeMs = lifetimeMs });
        guest.Room.SetProperties(new() { ["chips"] = 5L });
        guest.Try(rooms => rooms.LeaveRoom());
        world.RunFor(away);

        guest.Try(rooms => rooms.JoinRoom("room"));
        // Longer than the 30 s lifetime, so a room that was entered again in time must not be
        // closed by the countdown from when it stood empty.
        world.RunFor(40);

        // After a failed join Room is null and so is the whole expression. The 5L shows that a
        // long comes back as a long.
        Assert.Equal(isThere ? 5L : null, guest.Rooms.Room?.Properties["chips"]);
        Assert.Equal(isThere, guest.Rooms.IsMaster);
        Assert.Equal(isThere ? 1 : 0, world.Rooms.Service.RoomCount);
    }

    [Fact]
    public void A_join_that_finds_no_room_hears_what_the_latest_few_open_rooms_of_its_name_held_when_they_emptied()
    {
        // Only the last two remains are kept, each for 60 s. Of the four rooms "closed" leaves
        // none, and "oldest" is pushed out by "older" and "newest".
        world.Rooms.Restart(new RoomLimits { RemainsKept = 2, RemainsLifetimeMs = 60_000 });
        string[] names = ["oldest", "closed", "older", "newest"];
        foreach (var name in names)
        {
            var guest = new Guest(world, name).Enter(name);
            guest.Room.SetProperties(new() { ["hand"] = name });
            guest.Room.IsOpen = name != "closed";
            // Gives the changes time to reach the service before the guest leaves and the room
            // empties.
            world.RunFor(0.1);
            guest.Try(rooms => rooms.LeaveRoom());
        }

        var seeker = new Guest(world, "seeker");
        Assert.Equal([null, null, "older", "newest"], names.Select(name => HandLeftIn(seeker, name)));
        Assert.Null(HandLeftIn(new Guest(world, "stranger", version: "1.9"), "newest"));

        // What reaches a client is a change of the room's properties, which a client that is still joining has always ignored.
        var notices = new RawClient(world).LogIn("raw").Send(new Request.JoinRoom("older", RawClient.Nobody)).Read();
        Assert.Equal(["Welcome", "RoomPropertiesChanged", "JoinRefused"], notices.Select(notice => notice.GetType().Name));

        // Opened again and left without a hand, "newest" now has remains without that key, which
        // HandLeftIn gives as an empty text; a name never used gives null.
        new Guest(world, "again").Enter("newest").Try(rooms => rooms.LeaveRoom());
        Assert.Equal(["", null], new[] { "newest", "nameless" }.Select(name => HandLeftIn(seeker, name)));
        world.RunFor(61);
        Assert.Null(HandLeftIn(seeker, "older"));
        // Remains do not occupy the name: a new room can be opened under it.
        Assert.Equal("older", seeker.Enter("older").Rooms.Room!.Name);
    }

    [Fact]
    public void The_longest_present_player_takes_over_from_the_master_and_can_kick()
    {
        var party = Guest.Party(world, 3);

        party[0].Try(rooms => rooms.LeaveRoom());
        // By coming back, "a" becomes the newest player and does not regain its old role.
        party[0].Enter("room");
        Assert.Equal(["master b", "a left"], party[2].Heard);
        Assert.All(party, guest => Assert.Equal("b", guest.Rooms.Master!.UserId));

        // The first of b's other players is "c", who has been there longer than the returned "a".
        party[1].Rooms.Kick(party[1].Rooms.OtherPlayers[0]);
        world.RunFor(0.2);
        Assert.Equal("left", party[2].Heard[^1]);
        Assert.Equal(["b", "a"], party[0].Rooms.Players.Select(player => player.UserId));
    }

    /// <summary>
    /// Gives null if the refusal brought no remains, an empty text if they lack a hand, and
    /// otherwise the hand. The room must not exist for this guest, or the assertion fails.
    /// </summary>
    private static string? HandLeftIn(Guest guest, string room)
    {
        PropertyTable? remains = null;
        void Note(Refusal refusal) => remains = refusal.Remains;
        guest.Rooms.JoinRoomFailed += Note;
        Assert.Equal("join NoSuchRoom", guest.Try(rooms => rooms.JoinRoom(room)));
        // Removed so that repeated calls with the same guest do not pile up handlers.
        guest.Rooms.JoinRoomFailed -= Note;
        return remains is null ? null : remains.GetValueOrDefault("hand") as string ?? "";
    }

    [Fact]
    public void Offline_a_room_works_without_the_service()
    {
        var guest = new Guest(world, "a");
        guest.Rooms.OfflineMode = true;
        guest.Rooms.JoinOrCreateRoom("solo", Guest.Table);
        // Offline the write takes effect although the expected value does not match.
        guest.Room.SetProperties(new() { ["seat"] = "a" }, expected: new() { ["seat"] = "never" });
        guest.Rooms.Call("ToOthers", CallTarget.Others);
        guest.Rooms.Call("ToAll", CallTarget.All, 1);
        world.RunFor(20);

        Assert.True(guest.Rooms.IsMaster);
        Assert.Equal("a", guest.Room.Properties["seat"]);
        guest.Try(rooms => rooms.LeaveRoom());
        // Going offline first drops the connection made by the constructor. The call to others has
        // nobody to reach, so only the call to all is heard.
        Assert.Equal(["disconnected", "a: ToAll(1)", "left"], guest.Heard);
        Assert.Equal(0, world.Rooms.Service.ConnectionCount);
    }
}
