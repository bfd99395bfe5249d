using Zelvo.Poker.AI;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.AI;

/// <summary>The personas that ship with the game, playing each other.</summary>
public sealed class AIPersonaTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public AIPersonaTests() => client = world.AddBareClient();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_client_that_loads_a_hand_decides_like_one_that_played_it()
    {
        var turnsInABluff = 0;

        PlayHands(300, (hand, played, load) =>
        {
            turnsInABluff += played.CurrentBluffTable is null ? 0 : 1;
            played.Think();
            var (move, loaded) = (played.Decide(), load());
            Assert.Equal((move, played.CurrentBluffTable), (loaded.Decide(), loaded.CurrentBluffTable));
            hand.Bet(move.Option, move.RaiseAmount);
        });

        Assert.True(turnsInABluff > 20, $"Only {turnsInABluff} turns came after the start of a bluff.");
        Assert.Empty(client.Log.Errors);
    }

    /// <summary>Deals six-handed hands, and leaves each turn to <paramref name="takeTurn"/>.</summary>
    private List<PlainHand> PlayHands(int count, Action<PlainHand, AIHand, Func<AIHand>> takeTurn) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            var hand = new PlainHand(Enumerable.Range(0, 6).Select(_ => world.Random.NextInt64(4000, 16_000)), world.Random.Next());
            var makers = hand.Players.ToDictionary(player => player.id, player => Computer(hand, player.id));
            var computers = makers.ToDictionary(maker => maker.Key, maker => maker.Value());
            while (hand.ToAct is { } player)
            {
                takeTurn(hand, computers[player.id], makers[player.id]);
            }

            return hand;
        }),
    ];

    private Func<AIHand> Computer(PlainHand hand, string id)
    {
        var (seed, persona) = (world.Random.Next(), GameData.Instance.GetAIPersona(AIRandomer.GetPersonaId()));
        return () => new AIHand(hand.Round, id, hand.BigBlind, seed, persona, GameData.Instance);
    }
}
