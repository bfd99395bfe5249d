using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>One turn of a computer player as the decision tables see it, read from a hand that stands at that turn.</summary>
internal sealed class AITurn(GameRound round, RoundPlayer player, long bigBlind, float potential)
{
    public AIPlayer.GameState Situation { get; } = new(round, player, bigBlind);

    public bool IsPreflop { get; } = round.phase == RoundPhase.PreFlopBet;

    public int BetIndex { get; } = round.nextBetIndex;

    public TablePosition Position { get; } = player.tablePosition;

    public long CallPrice { get; } = round.GetCallPrice(player.id);

    public long Stack { get; } = StackOf(player);

    /// <summary>The player's own earlier bets in this street.</summary>
    public List<BettingResult> OwnBets { get; } = player.bets.FindAll(bet => bet.roundPhase == round.phase);

    public float Potential => potential;

    public int PotentialPercent => (int)MathF.Floor(potential * 100);

    /// <summary>The player's part of the chips that the hand's players have left.</summary>
    public float StackShare => Stack < 1 ? 0 : (float)(Stack / round.participatingPlayers.Sum(other => (double)StackOf(other)));

    /// <summary>The last row whose condition holds, in the group that a persona's tables have for this hand.</summary>
    public AIReaction? FindReaction(AIPersona tables)
    {
        var suited = player.cards[0].suit == player.cards[1].suit;
        IEnumerable<AIReaction>? rows = IsPreflop
            ? tables.preflopBeh?.GetCardGroup(ConvertHoleCardsForAI(player.cards), suited)?.reactions
            : tables.afterPreflopBeh?.GetChanceGroup(PotentialPercent)?.reactions;
        return rows?.LastOrDefault(row => Situation.IsConditionSatisfied(row.condition));
    }

    private static long StackOf(RoundPlayer player) => player.startingCash - player.BetValue;

    private static string ConvertHoleCardsForAI(List<Card> cards) =>
        string.Concat(cards.OrderDescending(Card.RankComparer).Select(card => Card.GetRankSymbol(card.rank)));
}
