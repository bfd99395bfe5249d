/*
 * Condenses the betting of the current street into counts and flags that a computer player's
 * decision rows can test. The constructor does all the work: it takes the street's bets in order,
 * keeps those after the player's own last one, and fills the readonly fields from them. AITurn
 * builds one for its turn, and its FindReaction hands the rows' conditions to
 * IsConditionSatisfied, which only looks up a flag.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

public sealed partial class AIPlayer
{
    /// <summary>What the others have done in this street since the player's own last bet in it.</summary>
    public sealed class GameState
    {
        public readonly int playersFolded;
        public readonly int playersCalled;
        public readonly int playersRaised;
        public readonly int playerOrder;
        public readonly bool allPlayersFolded;
        public readonly bool someoneCalled;
        public readonly bool someoneRaised;
        public readonly bool somebodyRaisesAfterYou;
        public readonly bool somebodyRaisesByOneBigBlind;

        public GameState(GameRound round, RoundPlayer player, long bigBlind)
        {
            var street = round.GetOrderedBets(round.phase);
            // Gives -1 when the player has not bet in this street; the slice below then starts at
            // 0 and holds the whole street.
            var ownLast = street.FindLastIndex(bet => bet.playerId == player.id);
            var since = street[(ownLast + 1)..];

            // A raise that costs no more than a big blind also counts as a call.
            var smallRaises = since.Count(bet => bet.chosenOption.IsRaise() && bet.amount <= bigBlind);
            playersFolded = since.Count(bet => bet.chosenOption == BetOption.Fold);
            // These are counts of bets, not of distinct players. With a big blind of 20 and no own
            // bet yet, a fold and a raise of 20 give one fold, one call and one raise, so
            // someoneCalled and someoneRaised both hold.
            playersCalled = since.Count(bet => bet.chosenOption is BetOption.Call or BetOption.AllIn) + smallRaises;
            playersRaised = since.Count(bet => bet.chosenOption.IsRaise());
            playerOrder = round.GetPlayersInOrder().ToList().IndexOf(player);
            // Also true when nobody has acted since, as 0 equals 0.
            allPlayersFolded = playersFolded == since.Count;
            someoneCalled = playersCalled > 0;
            someoneRaised = playersRaised > 0 && ownLast < 0;
            somebodyRaisesAfterYou = playersRaised > 0 && ownLast >= 0;
            somebodyRaisesByOneBigBlind = smallRaises > 0;
        }

        public bool IsConditionSatisfied(AIBehaviourCondition condition)
        {
            // An undefined value is logged but not thrown; the switch then answers false.
            if (!Enum.IsDefined(condition))
            {
                Log.Error($"Unsupported condition: {condition}");
            }

            return condition switch
            {
                AIBehaviourCondition.AllPlayersFolded => allPlayersFolded,
                AIBehaviourCondition.OnePlayerCalled => someoneCalled,
                AIBehaviourCondition.OnePlayerRaised => someoneRaised,
                AIBehaviourCondition.SomebodyRaisesAfterYou => somebodyRaisesAfterYou,
                _ => false,
            };
        }

        public override string ToString() =>
            $"[GameState: playersFolded={playersFolded}, playersCalled={playersCalled}, playersRaised={playersRaised}, " +
            $"playerOrder={playerOrder}, allPlayersFolded={allPlayersFolded}, someoneCalled={someoneCalled}, " +
            $"someoneRaised={someoneRaised}, someoneRaisedAfterYou={somebodyRaisesAfterYou}]";
    }
}
