namespace Zelvo.Poker.Engine;

/// <summary>Fills in the strength of players' best hands: at once before the flop, later through a worker for each request.</summary>
public sealed class HandStrengthEvaluator : Component
{
    public static string GetTag() => "[HandStrengthEvalutor] ";

    /// <summary>Ranks the player's two cards among all starting hands.</summary>
    public static void Calculate2HandStrength(RoundPlayer player)
    {
        var hand = player.BestHand ??= CardHandEvaluator.Evaluate2Cards(player.cards);
        hand.handStrength = hand.handPotential = HandStrengthEstimate.RankStartingHand(player.cards);
        hand.handStrengthAvailable = true;
        hand.isCalculatingStrength = false;
        hand.strengthCaculationIterations = 1;
    }

    /// <param name="seed">Picks the sampled opponent hands; -1, for the clock, where clients need not agree.</param>
    public void CalculateHandStrength(RoundPlayer player, IReadOnlyList<Card> communityCards, int seed)
    {
        if (player.BestHand is not { } hand)
        {
            Log.Error($"{GetTag()}Cant evaluate, hand is null");
        }
        else if (communityCards.Count == 0)
        {
            Calculate2HandStrength(player);
        }
        else
        {
            var estimate = new HandStrengthEstimate(player.cards, communityCards, seed);
            CreateNewWorker(player.id, estimate, hand).StartCalculatingFullHandStrength();
        }
    }

    private HandStrengthEvaluatorWorker CreateNewWorker(string playerId, HandStrengthEstimate estimate, EvaluatedCardHand hand)
    {
        var child = new GameObject("Worker" + playerId);
        child.SetParent(GameObject);
        return child.AddComponent(new HandStrengthEvaluatorWorker(estimate, hand));
    }
}
