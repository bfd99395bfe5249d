using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>One turn of a computer player as the decision tables see it, read from a hand that stands at that turn.</summary>
internal sealed class AITurn(GameRound round, RoundPlayer player, long bigBlind, float potential)
{
    public AIPlayer.GameState gameState { get; } = new(round, player, bigBlind);

    public bool IsPreflop { get; } = round.phase == RoundPhase.PreFlopBet;

    public int nextMoveIndex { get; } = round.nextBetIndex;

    public TablePosition Position { get; } = player.tablePosition;

    public long CallPrice { get; } = round.GetCallPrice(player.id);

    public long Stack { get; } = StackOf(player);

    /// <summary>The bet index of the player's first turn in this street.</summary>
    public int FirstMoveIndex { get; } = player.bets.Find(bet => bet.roundPhase == round.phase)?.betIndex ?? round.nextBetIndex;

    public bool IsFirstInStreet => FirstMoveIndex == nextMoveIndex;

    /// <summary>The player's own raises in this street.</summary>
    public int raisesCount { get; } = player.bets.Count(bet => bet.roundPhase == round.phase && bet.chosenOption.IsRaise());

    public float Potential => potential;

    /// <summary>The hand's effective strength in whole percent.</summary>
    public int ehs => EvaluatedCardHand.ToPercent(potential);

    /// <summary>The player's part of the chips that the hand's players have left.</summary>
    public float StackShare => Stack < 1 ? 0 : (float)(Stack / round.participatingPlayers.Sum(other => (double)StackOf(other)));

    /// <summary>The last row whose condition holds, in the group that a persona's tables have for this hand.</summary>
    public AIReaction? FindReaction(AIPersona tables)
    {
        IEnumerable<AIReaction>? rows = IsPreflop
            ? GetCardGroups(tables, player.cards)?.reactions
            : tables.afterPreflopBeh?.GetChanceGroup(ehs)?.reactions;
        return rows?.LastOrDefault(row => gameState.IsConditionSatisfied(row.condition));
    }

    private static long StackOf(RoundPlayer player) => player.startingCash - player.BetValue;

    private static AIBehaviourPreflop.CardGroup? GetCardGroups(AIPersona tables, List<Card> cards) =>
        tables.preflopBeh?.GetCardGroup(ConvertHoleCardsForAI(cards), suited: cards[0].suit == cards[1].suit);

    private static string ConvertHoleCardsForAI(List<Card> cards) =>
        string.Concat(cards.OrderDescending(Card.RankComparer).Select(card => Card.GetRankSymbol(card.rank)));
}
