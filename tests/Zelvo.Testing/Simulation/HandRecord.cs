using System.Text.Json;
using System.Text.Json.Serialization;
using Zelvo.Poker.Engine;

namespace Zelvo.Testing;

/// <summary>One hand as one client saw it end. Cards are order numbers.</summary>
/// <param name="Replayed">The client loaded the hand from a snapshot.</param>
/// <param name="Dealer">A seat.</param>
public sealed record HandRecord(
    string Client, bool Replayed, string Room, int Hand, int Seed, int Dealer, long BigBlind,
    HandRecord.Player[] Players, int[] Board, HandRecord.Bet[] Bets)
{
    /// <summary>Call it while the table announces the hand's end.</summary>
    public static HandRecord Of(Game game, bool replayed)
    {
        var round = game.CurrentRound;
        return new HandRecord(
            game.LocalRoomPlayer.ID, replayed, game.GameRoom.Name, round.roundIndex, round.deck.RNGSeed, round.DealerSeatIndex,
            game.CurrentBlindValue,
            [.. round.participatingPlayers.Select(part => Describe(part, game.GetPlayer(part.id)!))],
            Orders(round.communityCards),
            [.. round.bets.Select(bet => new Bet(bet.playerId, bet.roundPhase, bet.chosenOption, bet.amount))])
        {
            Waiting = game.IsTournament
                ? [.. game.players.Where(player => player.cash > 0 && round.GetPlayer(player.id) is null).Select(player => player.id)]
                : [],
        };

        Player Describe(RoundPlayer part, GamePlayer player) =>
            new(part.id, part.seatIndex, Orders(part.cards), part.startingCash, player.tippedInHand, player.cash)
            {
                HasLostSeat = game.GameRoom.GetPreviousIdForSeat(part.seatIndex) != part.id,
            };
    }

    /// <summary>
    /// A tournament's players who sat the hand out with chips: one who had yet to reach the table at the first deal is dealt
    /// in from the next.
    /// </summary>
    public string[] Waiting { get; init; } = [];

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);

    /// <summary>The hand in the order in which it happened, so that the first line that differs is the cause.</summary>
    public IEnumerable<string> ListSteps() =>
    [
        $"seed {Seed}, dealer {Dealer}, big blind {BigBlind}",
        .. Players.Select(player => $"{player.Id} on seat {player.Seat} holds {string.Join(' ', player.Cards)}"),
        .. Bets.Select((bet, index) => $"bet {index}: {bet.Id} {bet.Phase} {bet.Option} {bet.Amount}"),
        $"board {string.Join(' ', Board)}",
        .. Players.Select(player => $"{player.Id} nets {player.Net}"),
    ];

    private static int[] Orders(IEnumerable<Card> cards) => [.. cards.Select(card => card.ToOrder())];

    /// <param name="Start">The stack before the blinds.</param>
    /// <param name="End">The stack after the pay-out.</param>
    public sealed record Player(string Id, int Seat, int[] Cards, long Start, long Tips, long End)
    {
        [JsonIgnore]
        public long Net => End + Tips - Start;

        /// <summary>A newcomer's chips have replaced his in the room, so a late joiner can't know them.</summary>
        [JsonIgnore]
        public bool HasLostSeat { get; init; }
    }

    public sealed record Bet(string Id, RoundPhase Phase, BetOption Option, long Amount);
}
