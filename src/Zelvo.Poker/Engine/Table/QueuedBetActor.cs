/*
 * Listens for turn starts from the table given to Setup and, if that player has a queued option,
 * hands him to ActOnQueuedBet after a delay.
 */
namespace Zelvo.Poker.Engine;

/// <summary>Plays the action that a player chose ahead of his turn, a moment after the turn starts.</summary>
public sealed class QueuedBetActor : Component
{
    private const float betDelay = 0.5f;

    private Game? game;

    public void Setup(Game table)
    {
        game = table;
        game.PlayerTurnStartedEvent += OnTurnStarted;
    }

    protected override void OnDestroyed() => game?.PlayerTurnStartedEvent -= OnTurnStarted;

    private static IEnumerator Act(Game game, GamePlayer player)
    {
        yield return Wait.RealSeconds(betDelay);
        // The turn may have moved on during the wait, and the action must not be played out of
        // turn.
        if (game.CurrentBettingPlayerId == player.id)
        {
            game.ActOnQueuedBet(player);
        }
    }

    private void OnTurnStarted(string playerId)
    {
        if (game!.GetPlayer(playerId) is { queuedBetOption: not QueuedBetOption.None } player)
        {
            // Drops a wait left from an earlier turn, so only the newest is pending.
            StopAllRoutines();
            StartRoutine(Act(game, player));
        }
    }
}
