/*
 * Shows the end of a hand. Game_RoundEndedEvent brings the bets up to date, sends one record per
 * seat and then settles the local player's strength meter. The pots are grouped once, and
 * CreateEndGameInfo uses those groups for each seat to find the cards to highlight. Whether the
 * hand was won by default decides if cards, hand names and highlights are filled in.
 */
using Extensions.Printables;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

// The end of a hand: who won, and which cards did it.
public sealed partial class GameUIBridge
{
    private void Game_RoundEndedEvent()
    {
        if (game.FastForwarding)
        {
            return;
        }

        // Serves only the log and the check below; the seat records go by the winner flag alone,
        // whatever the amount.
        var winners = Round.participatingPlayers.FindAll(player => player is { winner: true, winValue: > 0 });
        Log.Info($"{Tag}Finishing round with winners: {winners.ConvertAll(player => player.id).ToPrintableString()}");
        Log.Info($"{Tag}Ended with showdown: {!Round.WasWonByDefault}");
        if (winners.Count == 0)
        {
            Log.Error($"{Tag}Error, no winning players after round end");
        }

        // Comes before EndGame, so that a last bet which no turn event has shown still reaches its
        // seat.
        ShowNewBets();
        var groups = GetAllPotPlayers(Round);
        screen.EndGame([.. Enumerable.Range(0, MaxPlayers).Select(seat => CreateEndGameInfo(seat, groups))]);
        ShowLocalOutcome();
    }

    /// <summary>After a showdown nothing is left to estimate, and after an all-in the meter has not followed the last cards.</summary>
    private void ShowLocalOutcome()
    {
        if (GetLocalRoundPlayer() is { BestHand: { } hand } player && IsShownDown(player))
        {
            // A routine still running could otherwise write its estimate over the final 100 or 0.
            strengthRefreshingCoroutine?.Stop();
            screen.SetLocalPlayerCardStrength(HandTypeToLocalizationId(hand.handType), player.winner ? 100 : 0);
        }
    }

    private EndGamePlayerInformation CreateEndGameInfo(int seat, List<PotPlayerGroup> groups)
    {
        var player = Round.GetPlayer(GetPlayerForUISeat(seat)?.id);
        var seatInfo = CreateSeatInfo(seat);
        // Overrides the action CreateSeatInfo chose, so an empty or folded seat ends the hand with
        // None instead of Fold.
        seatInfo.lastAction = player is { winner: true } ? BetOption.Win : BetOption.None;
        if (player is null)
        {
            Log.Info($"{Tag}UISeat: {seat} -");
            return new EndGamePlayerInformation { seatUpdateInformation = seatInfo };
        }

        var isShowdown = !Round.WasWonByDefault;
        var type = player.winner ? player.BestHand!.handType : CardHandType.HighCard;
        // Stays empty after a win by default, which makes all the highlight flags below false.
        var winning = player.winner && isShowdown ? GetWinningCards(player, groups) : [];
        Log.Info($"{Tag}UISeat: {seat} {player.id} {player.winner} {type} {winning.ToPrintableString()}");
        // The highlights are flags in card order: if only the second and fifth community cards
        // count, winCardsOnTable is false, true, false, false, true.
        var info = new EndGamePlayerInformation
        {
            seatUpdateInformation = seatInfo,
            isWinner = player.winner,
            cardsOnHand = IsShownDown(player) ? [.. player.cards] : [],
            howMuchWon = player.TotalWinnings,
            cardStrength = player.BestHand?.HandPotentialPercent ?? 0,
            winCardsOnTable = [.. Round.communityCards.Select(winning.Contains)],
            winCardsOnHand = [.. player.cards.Select(winning.Contains)],
            cardsName = isShowdown ? HandTypeToLocalizationId(type) : "",
        };
        var (onTable, onHand) = (info.winCardsOnTable.ToPrintableString(), info.winCardsOnHand.ToPrintableString());
        Log.Info($"{Tag}Win cards for {seat} => {player.BestHand} | highlight table: {onTable} | highlight hand: {onHand}");
        return info;
    }
}
