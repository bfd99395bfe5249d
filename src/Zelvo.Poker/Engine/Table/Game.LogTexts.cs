/*
 * Turns the table's players, seats, stacks and snapshots into text for the log. Lines sets out a
 * list with one item to a line, and the Describe methods combine it with what the room and the
 * player list hold at the time of the call.
 */
using Extensions.Printables;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

// The longer passages of the table's log. They are worked out only while the log is on.
public sealed partial class Game
{
    /// <summary>Each item on a new line.</summary>
    private static string Lines<T>(IEnumerable<T> items, Func<T, string> describe) =>
        string.Concat(items.Select(item => "\n" + describe(item)));

    private static string Ids(IEnumerable<GamePlayer> listed) => Lines(listed, player => player.id);

    private static string DescribeHolder(GamePlayer? player) =>
        player is null ? "null" : $"{player.id} => {player.nickName}{(player.isMaster ? "[Master]" : "")}";

    /// <summary>
    /// The argument has to be a copy made before the refresh, because players is changed in place.
    /// Newcomers are those in players but not in the copy.
    /// </summary>
    private string DescribeChangesSince(List<GamePlayer> before) =>
        $"\n\nMissing:{Ids(before.Where(player => player.isMissing))}"
        + $"\n\nTo add:{Lines(players.Except(before), player => $"{player.id} => {player.seatIndex}")}"
        + $"\n\nFinal:{Lines(playersInSeats, DescribeHolder)}";

    private string DescribeCashSync(GamePlayer player)
    {
        // Without a settled amount the stack stands for itself and the difference reads 0. A stack
        // of 500 settled at 800 reads 300.
        var cash = ReadSettledCash(player) ?? player.cash;
        return $"{player.id} | {player.cash} => {cash} ({cash - player.cash})";
    }

    private string DescribeReadiness(int seat)
    {
        var id = gameRoom.GetPlayerIdForSeat(seat);
        return $"{seat} | {id} => {GetPlayerOnSeatReadyStatus(seat)} (game player: {GetPlayer(id) is not null})";
    }

    /// <summary>
    /// A snapshot without a known author is first compared with the master's two. One that matches
    /// neither is put down to the local player.
    /// </summary>
    private string DescribeOrigin(GameSnapshot snapshot) => published.AuthorOf(snapshot) switch
    {
        null when published.Master?.Snapshot == snapshot => "Loading room snapshot",
        null when MasterState?.Snapshot == snapshot => "Loading snapshot from: the master",
        var author => $"Loading snapshot from: {author ?? localPlayerId}",
    };

    private string DescribeStandings()
    {
        var eliminated = players.FindAll(player => player.cash <= 0);
        // Place 0 counts as not yet placed, which tells this hand's eliminations from earlier
        // ones.
        var unplaced = eliminated.Where(player => gameRoom.GetTournamentPlaceForSeat(player.RoomSeat) == 0);
        return $"\nPlayers eliminated: {Dump(eliminated)}\nPlayers eliminated this round: {Dump(unplaced)}"
            + $"\nPlayers remaining: {Dump(players.Except(eliminated))}";

        static string Dump(IEnumerable<GamePlayer> listed) =>
            listed.Select(player => player.id).ToPrintableString(PrintDir.Vertical);
    }
}
