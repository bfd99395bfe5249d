using System.Collections;
using Zelvo.Poker.Engine;

namespace Zelvo.Testing;

/// <summary>Takes a scripted human's turns and gives his tips. It lives on the table's object.</summary>
/// <param name="tipSent">Told of each tip that went out.</param>
internal sealed class BettingScript(Game game, SimulationOptions options, Random random, Action<Game> tipSent) : Component
{
    private const double TimeOutChance = 0.01;
    private const double LastMomentChance = 0.01;
    private const double MeanSecondsBetweenTips = 240;

    private string Id => game.LocalRoomPlayer.ID;

    private GameRound Round => game.CurrentRound;

    protected override void OnCreated()
    {
        game.PlayerTurnStartedEvent += id =>
        {
            if (id == Id)
            {
                StartRoutine(TakeTurn());
            }
        };
        StartRoutine(GiveTips());
    }

    private IEnumerator TakeTurn()
    {
        var (round, index, roll) = (Round, Round.nextBetIndex, random.NextDouble());
        if (roll < TimeOutChance)
        {
            yield break;
        }

        yield return Wait.RealSeconds(
            roll < TimeOutChance + LastMomentChance ? game.RemainingBetTime - 0.4 : random.NextDouble() * 2.5);
        if (Round == round && Round.nextBetIndex == index && game.WaitingForBettingPlayerId == Id)
        {
            if (random.Next(50) == 0)
            {
                Tip();
            }

            var (option, raise) = Choose();
            game.AddBet(Id, option, raise);
        }
    }

    private (BetOption Option, long Raise) Choose()
    {
        var raise = game.CurrentBlindValue * random.Next(1, 5);
        return (options.Style, random.Next(100)) switch
        {
            (PlayStyle.Caller, _) => (BetOption.Call, 0),
            (PlayStyle.Raiser, _) => (BetOption.Raise, raise),
            (_, < 25) when game.GetCallPriceForPlayer(Id) > 0 => (BetOption.Fold, 0),
            (_, < 75) => (BetOption.Call, 0),
            (_, < 90) => (BetOption.Raise, raise),
            (_, < 97) => (BetOption.Raise, random.NextInt64(game.LocalPlayer!.cash / 2 + 1)),
            (_, 97) => (BetOption.Raise, game.LocalPlayer!.cash),
            (_, 98) => (BetOption.AllIn, 0),
            _ => (BetOption.AllInRaise, raise),
        };
    }

    private IEnumerator GiveTips()
    {
        while (true)
        {
            yield return Wait.RealSeconds(random.NextDouble() * 2 * MeanSecondsBetweenTips);
            yield return Wait.Until(() => options.TipsAtAnyTime || IsFarFromEndOfHand(game, Id));
            Tip();
        }
    }

    private void Tip()
    {
        if (game.Tip())
        {
            tipSent(game);
        }
    }

    /// <summary>The last hand ended a while ago, or somebody has bet more than this player and stays in until he answers.</summary>
    /// <remarks>A bet he needn't answer can leave him without a turn, as when it puts the last opponent all-in for less:
    /// the hand then runs to its end at once, and clients that got there first would count the tip to the pause.</remarks>
    internal static bool IsFarFromEndOfHand(Game game, string id) => game.IsHandOpen
        ? game.CurrentRound is var round && round.IsInBettingPhase && !round.HasPlayerFinishedBetting(id)
            && game.GetCallPriceForPlayer(id) > 0
            && round.bets[^1] is { chosenOption: not BetOption.Fold } last && last.roundPhase == round.phase
        : game.Initialized && game.TimeUntilNextRound < 1;
}
