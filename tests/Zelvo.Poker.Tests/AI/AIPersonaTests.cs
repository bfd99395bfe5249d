/*
 * Plays many hands between the shipped personas and checks both single decisions and the averages
 * over all hands. Deal yields each hand with its seats, and a Seat can build its AIHand at any
 * point of that hand. The first test proves that an AIHand built in mid-hand decides like one kept
 * from the start. The second relies on that and builds a new one for each turn.
 */
using Zelvo.Poker.AI;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.AI;

/// <summary>The personas that ship with the game, all at one table.</summary>
public sealed class AIPersonaTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public AIPersonaTests()
    {
        client = world.AddBareClient();
        Log.Enabled = false;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_client_that_loads_a_hand_decides_like_one_that_played_it()
    {
        // The constructor turns logging off, but this test ends by looking for logged errors.
        Log.Enabled = true;
        var turnsInABluff = 0;
        foreach (var (hand, seats) in Deal(200))
        {
            var computers = seats.ToDictionary(seat => seat.Key, seat => seat.Value.Join(hand));
            while (hand.ToAct is { } player)
            {
                // One computer has been kept since the deal, the other is built now from the round
                // and the same seed. Only the first calls Think, so thinking must not change the
                // decision.
                var (played, loaded) = (computers[player.id], seats[player.id].Join(hand));
                // Read before Decide, so the turn on which a bluff starts is not counted, only the
                // later ones.
                turnsInABluff += played.isBluffing ? 1 : 0;
                played.Think();
                var move = played.Decide();
                Assert.Equal((move, played.currentBluffTable), (loaded.Decide(), loaded.currentBluffTable));
                hand.Bet(move.Option, move.RaiseAmount);
            }
        }

        // Without enough such turns the comparison above would say little about bluffs carried
        // over from an earlier turn.
        Assert.True(turnsInABluff > 20, $"Only {turnsInABluff} turns came after the start of a bluff.");
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void They_range_from_tight_to_loose_and_most_hands_see_a_flop()
    {
        var (played, flops) = (new List<(string Persona, bool Paid)>(), 0);
        foreach (var (hand, seats) in Deal(1000))
        {
            while (hand.ToAct is { } player && hand.Round.phase == RoundPhase.PreFlopBet)
            {
                var (option, raise) = seats[player.id].Join(hand).Decide();
                hand.Bet(option, raise);
            }

            flops += hand.Round.communityCards.Count > 0 ? 1 : 0;
            played.AddRange(hand.Round.participatingPlayers.Select(player =>
                (seats[player.id].Persona.id, player.GetBetValueForPhase(RoundPhase.PreFlopBet) > 0)));
        }

        // The percentage of hands in which each persona paid before the flop: 3 paid out of 20
        // give 15. The limits below apply to the tightest and the loosest persona.
        var shares = played.GroupBy(hand => hand.Persona, (_, hands) => hands.Average(hand => hand.Paid ? 100.0 : 0)).ToList();
        Assert.InRange(shares.Min(), 12, 20);
        Assert.InRange(shares.Max(), 40, 50);
        Assert.InRange(flops, 600, 1000);
    }

    [Theory]
    [InlineData(BetOption.Call)]
    [InlineData(BetOption.Raise)]
    public void They_win_from_a_player_who_always_does_the_same(BetOption habit)
    {
        var result = 0L;
        foreach (var (number, (hand, seats)) in Deal(500).Index())
        {
            // The habit moves on by one seat with each hand, so no single position decides the
            // result.
            var human = hand.Round.participatingPlayers[number % seats.Count];
            var computers = seats.ToDictionary(seat => seat.Key, seat => seat.Value.Join(hand));
            while (hand.ToAct is { } player)
            {
                var (option, raise) = player == human ? (habit, 3 * hand.BigBlind) : computers[player.id].Decide();
                hand.Bet(option, raise);
            }

            // What he won less what he bet, so a lost hand counts as a loss of his whole bet.
            result += human.TotalWinnings - human.BetValue;
        }

        Assert.True(result < 0, $"He won {result} chips.");
    }

    /// <summary>
    /// Hands are dealt lazily: the caller plays one to its end before the next is drawn.
    /// </summary>
    private IEnumerable<(PlainHand Hand, Dictionary<string, Seat> Seats)> Deal(int hands)
    {
        var (random, data) = (world.Random, GameData.Instance);
        for (var i = 0; i < hands; i++)
        {
            var hand = new PlainHand(Enumerable.Range(0, 7).Select(_ => random.NextInt64(4000, 20_000)), random.Next());
            var seats = hand.Players.Select(player => new Seat(player.id, random.Next(), data.GetAIPersona(AIRandomer.GetPersonaId())));
            yield return (hand, seats.ToDictionary(seat => seat.Id));
        }
    }

    private sealed record Seat(string Id, int Seed, AIPersona Persona)
    {
        /// <summary>
        /// Nothing is carried over from an AIHand built earlier. Whatever it needs to know of past
        /// turns must follow from the round, the seed and the persona.
        /// </summary>
        public AIHand Join(PlainHand hand) => new(hand.Round, Id, hand.BigBlind, Seed, Persona, GameData.Instance);
    }
}
