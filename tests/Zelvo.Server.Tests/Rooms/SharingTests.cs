/*
 * Tests what the members of a room share: room properties, player properties and calls. Guests in
 * one world write through their clients, the simulated network delays and reorders the traffic
 * between them, and the tests then compare what each guest ended up with. A plain write shows in
 * the writer's own copy at once, while a write with expected values waits for the service's
 * decision. Several tests add a late guest, whose view comes from the service's stored state and
 * not from having followed the changes.
 */
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Tests.Rooms;

public sealed class SharingTests
{
    [Fact]
    public void Properties_keep_their_exact_types_and_null_deletes()
    {
        using var world = new World();
        var party = Guest.Party(world, 2);
        // The values are chosen to be easily confused: 1, 1L and 1.0 must come back as int, long
        // and double. The long text takes two bytes per letter in UTF-8, so its length in
        // characters and in bytes differ.
        var values = new PropertyTable
        {
            ["int"] = 1,
            ["least"] = int.MinValue,
            ["long"] = 1L,
            ["double"] = 1.0,
            ["bool"] = true,
            ["text"] = "Żółć",
            ["long text"] = new string('ż', 1500),
            ["nested"] = new PropertyTable { ["long"] = -1L, ["none"] = null },
        };
        var earlier = new PropertyTable { ["gone"] = 1, ["long text"] = new string('x', 5000) };

        // The second write deletes "gone" and replaces the longer text. A null deletes at the top
        // level only: the nested "none" is part of the expected result and has to survive.
        foreach (var changes in new[] { earlier, new(values) { ["gone"] = null } })
        {
            party[0].Room.SetProperties(changes);
            party[0].Rooms.LocalPlayer.SetProperties(changes);
        }

        // The world hasn't run since the writes, so this is the writer's own copy, changed ahead
        // of any answer.
        Assert.Equal(values, party[0].Room.Properties);
        Assert.Throws<ArgumentException>(() => party[0].Room.SetProperties(new() { ["float"] = 1f }));
        var late = new Guest(world, "late").Enter("room");
        Assert.All([.. party, late], guest =>
        {
            Assert.Equal(values, guest.Room.Properties);
            Assert.Equal(values, guest.Rooms.Master!.Properties);
        });
    }

    [Fact]
    public void A_handler_that_trips_over_a_players_property_does_not_keep_it_from_the_next_handler()
    {
        using var world = new World();
        var party = Guest.Party(world, 2);
        var seen = new List<object?>();
        // The cast fails on the text "many". The handler registered after it must still be called,
        // and the exception must still come out of running the world instead of vanishing.
        party[0].Rooms.PlayerPropertiesChanged += (_, changes) => seen.Add((int)changes["chips"]!);
        party[0].Rooms.PlayerPropertiesChanged += (_, changes) => seen.Add(changes["chips"]);

        party[1].Rooms.LocalPlayer.SetProperties(new() { ["chips"] = "many" });

        Assert.Throws<InvalidCastException>(() => world.RunFor(0.1));
        Assert.Equal(["many"], seen);
    }

    [Fact]
    public void A_players_properties_follow_it_into_a_room_even_when_set_during_the_join()
    {
        using var world = new World();
        var (host, guest) = (new Guest(world, "a").Enter("room"), new Guest(world, "b"));
        guest.Rooms.LocalPlayer.Name = "Bea";
        guest.Rooms.LocalPlayer.SetProperties(new() { ["before"] = 1 });
        guest.Rooms.JoinRoom("room");
        // The world hasn't run since the join was requested, so this change is made while the join
        // is still under way.
        guest.Rooms.LocalPlayer.SetProperties(new() { ["during"] = 2 });
        world.RunFor(0.2);

        var seen = Assert.Single(host.Rooms.OtherPlayers);
        // The host sees b's properties but can't write them, and the refusal shows as a return
        // value, not as an exception.
        Assert.False(seen.SetProperties(new() { ["forged"] = 3 }));
        Assert.Equal("Bea", seen.Name);
        Assert.Equal(new PropertyTable { ["before"] = 1, ["during"] = 2 }, seen.Properties);
    }

    [Fact]
    public void Of_nine_claims_on_one_seat_exactly_one_is_applied_and_it_is_applied_whole()
    {
        using var world = new World();
        var party = Guest.Party(world, 9);
        foreach (var guest in party)
        {
            var id = guest.Rooms.LocalPlayer.UserId;
            guest.Device.Network.Jitter = 0.2;
            // An expected null means that the seat must still be free. The second key, named after
            // the claimant, would give away a losing claim that was applied in part.
            guest.Room.SetProperties(new() { ["seat"] = id, [id] = true }, expected: new() { ["seat"] = null });
            // A conditional write must not show before the service has decided, and all nine
            // claims go out before the world moves.
            Assert.Empty(guest.Room.Properties);
        }

        world.RunFor(1);

        var winner = (string)party[0].Room.Properties["seat"]!;
        Assert.All(party, guest => Assert.Equal(new PropertyTable { ["seat"] = winner, [winner] = true }, guest.Room.Properties));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Racing_writers_end_with_the_same_properties_and_hear_calls_in_one_order(int seed)
    {
        using var world = new World(seed);
        var party = Guest.Party(world, 4);
        // Jitter and stalls make the guests receive at different moments, so that their writes
        // really cross.
        Array.ForEach(party, guest => (guest.Device.Network.Jitter, guest.Device.Network.StallsPerMinute) = (0.2, 3));
        for (var round = 0; round < 30; round++)
        {
            for (var write = 0; write < 12; write++)
            {
                var (guest, key) = (party[world.Random.Next(party.Length)], $"key{world.Random.Next(3)}");
                // Every third write expects the value its guest sees now, which may be out of
                // date, so some of them may be refused. Every fifth write deletes its key, and
                // write 0 does both.
                var expected = write % 3 == 0 ? new PropertyTable { [key] = guest.Room.Properties.GetValueOrDefault(key) } : null;
                guest.Room.SetProperties(new() { [key] = write % 5 == 0 ? null : world.Random.Next() }, expected);
                guest.Rooms.Call("Wrote", CallTarget.All, round, write);
                world.Step();
            }

            // The calls mark the end of a round: every guest must hear 12 more, its own included,
            // so 12 after round 0 and 24 after round 1. Each call follows a write, so the
            // properties can then be compared.
            world.RunUntil(() => party.All(guest => guest.Heard.Count == 12 * (round + 1)));
            Assert.All(party, guest => Assert.Equal(party[0].Room.Properties, guest.Room.Properties));
        }

        // Compares the lists entry by entry, so all guests must have heard the 360 calls in the
        // same order.
        Assert.All(party, guest => Assert.Equal(party[0].Heard, guest.Heard));
        Array.ForEach(party, guest => guest.Device.Network.StallsPerMinute = 0);
        Assert.Equal(party[0].Room.Properties, new Guest(world, "late").Enter("room").Room.Properties);
    }

    [Fact]
    public void A_call_to_the_others_skips_its_sender_and_names_the_sender_truly()
    {
        using var world = new World();
        var party = Guest.Party(world, 2);
        // Changes the id only in b's own client. The other side must still hear "b", so the
        // sender's name doesn't come from what the sender claims.
        party[1].Rooms.LocalPlayer.UserId = "a";

        party[1].Rooms.Call("Bet", CallTarget.Others, "a", 500L);
        world.RunFor(0.2);

        Assert.Equal(["b: Bet(a, 500)"], party[0].Heard);
        Assert.Empty(party[1].Heard);
    }
}
