/*
 * Brings humans into the same tournament through the matchmaker and then disturbs the seating
 * before the first hand. The master adds computer players directly to the room, which stands in
 * for seat claims that cross on the network. After some simulated time the tests compare the
 * room's seats with the players of the first hand. Enter must run first, because it fills Humans,
 * whose first entry acts as the master.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Tests.Profile;

namespace Zelvo.Poker.Tests.Engine;

/// <summary>The first hand of a tournament chooses its players, so by then each seat must hold one of them.</summary>
public sealed class TournamentSeatingTests : TableFixture
{
    /// <summary>
    /// Four humans and two computers make six for five places. One computer has to go, and the late
    /// human must be among the five who are dealt in.
    /// </summary>
    [Fact]
    public void A_computer_player_gives_way_to_a_human_before_the_first_hand_which_deals_every_seat()
    {
        Enter(4);
        var (master, late) = (Humans[0], Humans[3]);
        Humans.Take(3).ToList().ForEach(human => human.OpenTable());
        World.RunFor(1);

        // Two claims that crossed the late human's: the table holds one player more than it may.
        master.Do(game =>
        {
            game.GameRoom.AddAI(1, "AI_1", GameData.DefaultPersonaId, 77, "Ada", "3", 2, 40, 9);
            game.GameRoom.AddAI(3, "AI_2", GameData.DefaultPersonaId, 77, "Bo", "4", 2, 40, 9);
        });
        World.RunFor(1.5);
        late.OpenTable();
        RunUntilAll(game => game.IsHandOpen);

        var room = master.Game!.GameRoom;
        var seated = Enumerable.Range(0, room.MaxSupportedPlayers).Select(room.GetPlayerIdForSeat).Where(id => !string.IsNullOrEmpty(id));
        // Both lists are sorted because their order may differ. Equality rules out a seated player
        // without cards as well as a dealt player without a seat.
        Assert.Equal(seated.Order(), master.Round.participatingPlayers.Select(player => player.id).Order());
        Assert.Equal((5, true), (master.Round.participatingPlayers.Count, master.Round.GetPlayer(late.Id) is not null));
    }

    [Fact]
    public void A_computer_player_leaves_the_place_of_a_human_who_is_in_the_room_and_has_yet_to_sit_down()
    {
        Enter(3);
        var master = Humans[0];
        Humans.ForEach(human => human.OpenTable());
        var newcomer = World.AddSmallPlayer();
        // Joins the room without opening the table, so he counts among the room's players but
        // holds no seat.
        newcomer.Run(() => RoomClient.Current.JoinRoom(master.Game!.GameRoom.Name));
        World.RunUntil(() => master.Game!.GameRoom.players.Count == 4);

        for (var fill = 0; fill < 2; fill++)
        {
            master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
            World.RunFor(0.5);
        }

        // Two attempts yield one computer: three seated humans and it make 4, and the fifth place
        // stays free for the newcomer.
        Assert.Equal((1, 4), (master.Game!.GameRoom.GetAICount(), master.Game.GameRoom.GetPlayerCount()));
    }

    [Fact]
    public void A_human_whose_seat_is_taken_before_the_first_hand_sits_down_on_a_free_one_and_is_dealt_in()
    {
        Enter(3);
        var (master, unseated) = (Humans[0], Humans[2]);
        Humans.ForEach(human => human.OpenTable());
        World.RunFor(1);

        // A claim that crossed his return takes his seat, so he is in the room with no seat and no former seat.
        master.Do(game =>
        {
            var room = game.GameRoom;
            // Claims the very seat the human holds, which puts him out of it.
            room.AddAI(room.GetPlayerSeat(unseated.Id), "AI_1", GameData.DefaultPersonaId, 77, "Ada", "3", 2, 40, 9);
        });
        World.RunFor(1);
        master.Do(game =>
        {
            var room = game.GameRoom;
            // The second computer takes the first free seat. With two seated humans and two
            // computers, the last of five places is left for the unseated one.
            var free = Enumerable.Range(0, room.MaxSupportedPlayers).First(seat => string.IsNullOrEmpty(room.GetPlayerIdForSeat(seat)));
            room.AddAI(free, "AI_2", GameData.DefaultPersonaId, 78, "Bo", "4", 2, 40, 9);
        });
        RunUntilAll(game => game.IsHandOpen);

        var (room, dealt) = (master.Game!.GameRoom, master.Round.GetPlayer(unseated.Id));
        Assert.Equal((5, room.TableBuyin), (master.Round.participatingPlayers.Count, dealt?.startingCash));
        Assert.Equal(room.GetPlayerSeat(unseated.Id), dealt!.seatIndex);
    }

    /// <summary>
    /// Seats the humans one after another and checks each search before the next begins, so Humans
    /// keeps the order of entry.
    /// </summary>
    private void Enter(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var client = World.AddSmallPlayer();
            var search = client.Search((found, failed) =>
                Matchmaker.Instance.FindTournamentNormalGame(found, failed, new() { tournamentId = "ladder" }));
            Assert.Equal(Search.Seated, search.Outcome());
            Humans.Add(new Human(client));
        }
    }
}
