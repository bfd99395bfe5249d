/*
 * Runs the opening and close of a hand as timed routines over the seats. StartNewGame clears the
 * board, has TakeUpHand set blinds, seats and dealer, and then deals; ResumeGame also goes through
 * TakeUpHand but turns the cards on without a flight. EndGame ends the turn, sweeps in the bets,
 * shows each result and then steps through the winners. Deal and ShowWinners share the ceremony
 * field, so starting either one stops the other. Deal counts seats from currentDealer, which is
 * why TakeUpHand has to run before it.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

// The two ends of a hand: the deal and the winners.
public sealed partial class GamePlayUIController
{
    // The engine waits for one flight and one pass of the deal. A flight outlasts a pass of nine and the pause before the
    // player's cards turn, so they are up when the first turn begins.
    public const float cardDealSpeed = 0.85f;
    public const float nextCardDelay = 0.035f;

    /// <summary>The engine allows one and a half seconds for each winner, and as much again.</summary>
    public const float waitForNextWinner = 1;

    private const float RevealDelay = 0.5f;

    private int currentDealer;

    /// <summary>The deal or the winners; a hand has one of them at a time.</summary>
    private Routine? ceremony;

    /// <summary>
    /// The added one is the local player, who isn't among opponentsSeats. With eight opponents this
    /// gives 0.85 + 9 * 0.035 = 1.165 seconds, while two passes and the pause before the reveal
    /// take about 0.63 + 0.5 = 1.13.
    /// </summary>
    public float DealAnimationTime() => cardDealSpeed + (nextCardDelay * (opponentsSeats.Count(seat => seat.IsSeatOccupied()) + 1));

    public void StartNewGame(StartNewGameInformation hand)
    {
        Log.Info($"Start NEW GAME");
        ResetCardsOnTable();
        TakeUpHand(hand);
        audioSource.PlaySound(Sounds.Chips);
        UpdatePotValue(0);
        DealCardsToPlayers();
    }

    public void ResumeGame(StartNewGameInformation hand)
    {
        TakeUpHand(hand);
        // Folded seats are left as TakeUpHand made them, with their cards hidden.
        foreach (var seat in hand.seatsUpdateInformation.Where(seat => seat.lastAction != BetOption.Fold))
        {
            seats[seat.seatNumber].GetPlayerCardController().TurnOnCards();
        }

        RevealLocalCards();
    }

    public void DealCardsToPlayers() => Begin(Deal());

    public void ResetAnimations()
    {
        view.showdownAnimator.Play("ShowdownIdle");
        Array.ForEach(seats, seat => seat.ResetLook());
    }

    public void EndGame(EndGamePlayerInformation[] results)
    {
        Log.Info($"Game ended");
        gamePlayButtonController.IfTutorialDestroy();
        EndAnyTurn();
        gamePlayButtonController.DeactivePlayerButtons();
        // The bets go into the pot before ShowResult refreshes the seats and any winner is paid
        // from it.
        SweepBetsIntoPot();
        Array.ForEach(results, ShowResult);
        Begin(ShowWinners(Array.FindAll(results, result => result.isWinner)));
    }

    private void Begin(IEnumerator steps)
    {
        ceremony?.Stop();
        ceremony = StartRoutine(steps);
    }

    private void TakeUpHand(StartNewGameInformation hand)
    {
        // A deal or showdown left from the last hand would otherwise go on moving cards while the
        // seats are being reset.
        ceremony?.Stop();
        EndAnyTurn();
        ResetAnimations();
        SetBlinds(hand.blindValue, hand.bigBlindValue);
        gamePlayButtonController.DeactivePlayerButtons();
        gamePlayButtonController.StartNewGame();
        Array.ForEach(seats, seat => seat.HideCards());
        Array.ForEach(hand.seatsUpdateInformation, RefreshSeat);
        // Off before on, so that the mark stays when the dealer is the same seat as before.
        seats[currentDealer].SetDealer(false);
        seats[currentDealer = hand.dealerPosition].SetDealer(true);
        playerSeatPanelController.SetCards(hand.playerCards);
    }

    private IEnumerator Deal()
    {
        // Time is carried over from card to card, so that long frames don't stretch the deal.
        var owed = 0f;
        for (var step = 1; step <= 2 * seats.Length; step++)
        {
            // Starts one seat after the dealer and wraps round, so the dealer is served last in
            // each pass: with nine seats and dealer 7, the order is 8, 0, 1 and so on to 7.
            var seat = seats[(currentDealer + step) % seats.Length];
            if (seat.GetIsCardDeal())
            {
                seat.GetPlayerCardController().DealCard();
                audioSource.DealCard();
            }

            // The local seat takes up its delay even when it isn't dealt in; an opponent left out
            // takes none. After a frame of 0.1 seconds, owed is 0.035 - 0.1 = -0.065, so the next
            // two cards leave in the same frame before it rises above zero again.
            owed += seat.GetIsCardDeal() || seat == playerSeatPanelController ? nextCardDelay : 0;
            for (; owed > 0; owed -= Time.DeltaTime)
            {
                yield return null;
            }
        }

        audioSource.EndDeal();
        // Here owed is zero or less, so time overrun in the last frame shortens the pause.
        yield return Wait.Seconds(RevealDelay + owed);
        RevealLocalCards();
    }

    private void RevealLocalCards()
    {
        if (playerSeatPanelController.GetPlayerCardController().isCardsActive)
        {
            audioSource.ShowCard();
            playerSeatPanelController.RevealCards();
            gamePlayButtonController.ActivePlayerButtons();
        }
    }

    private void ShowResult(EndGamePlayerInformation result)
    {
        var seat = result.seatUpdateInformation.seatNumber;
        RefreshSeat(result.seatUpdateInformation);
        // Without exactly two cards there is no hand to show, and the seat gets neither cards nor
        // the losing look.
        if (result.cardsOnHand.Length != 2)
        {
            return;
        }

        if (seat > 0)
        {
            ShowOpponentCards(seat, result.cardsOnHand, result.cardStrength);
        }
        else if (!playerSeatPanelController.GetPlayerCardController().firstCard.View.FaceUp)
        {
            playerSeatPanelController.ShowPlayerCards(result.cardsOnHand);
        }

        if (!result.isWinner)
        {
            seats[seat].ShowdownLose();
        }
    }

    /// <summary>
    /// One winner takes 1 + 1 = 2 seconds and two take 1 + 1 + 0.5 + 1 = 3.5. With no winners the
    /// animation still plays, but without a name.
    /// </summary>
    private IEnumerator ShowWinners(EndGamePlayerInformation[] winners)
    {
        NameHand(winners.FirstOrDefault()?.cardsName ?? "");
        view.showdownAnimator.Play("Showdown");
        yield return Wait.Seconds(waitForNextWinner);
        foreach (var winner in winners)
        {
            var number = winner.seatUpdateInformation.seatNumber;
            NameHand(winner.cardsName);
            audioSource.PlaySound(number == 0 ? Sounds.Win : Sounds.Chips);
            seats[number].ShowdownWin(winner.winCardsOnHand, winner.howMuchWon);
            HighlightBoard(winner.winCardsOnTable);
            yield return Wait.Seconds(waitForNextWinner);
            // Only a winner with another to follow is darkened, so the last one stays highlighted.
            if (winner != winners[^1])
            {
                seats[number].CardsToDarkAnim();
                Array.ForEach(view.cardsOnTable[..howMuchCardOnTable], card => card.ShowdownSizeDownCard());
                yield return Wait.Seconds(waitForNextWinner / 2);
            }
        }
    }

    private void NameHand(string textId)
    {
        view.showdownCardName.Active = textId.Length > 0;
        if (textId.Length > 0)
        {
            view.showdownCardName.Localized(textId);
        }
    }
}
