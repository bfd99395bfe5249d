/*
 * Keeps the community cards. New cards are queued and laid by a routine one after another, while
 * the change of street takes effect at once: bets swept, statuses cleared and strength dots shown.
 * CheckCardsOnTable instead empties the queue, so that no card is laid twice, and then replaces or
 * completes the cards directly. Both paths share howMuchCardOnTable, which counts the cards shown
 * and is also the index of the next free slot.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

// The five cards in the middle.
public sealed partial class GamePlayUIController
{
    public const float cardPutOnTableSpeed = 0.3f;
    public const float cardOnTableDelay = 0.15f;

    /// <summary>Lets a street's last bet be seen before the bets are gathered in.</summary>
    private const float SweepDelay = 0.25f;

    private readonly Queue<Card> cardSetToTable = [];
    private int howMuchCardOnTable;

    public void AddCardsOnTable(params Card[] cards)
    {
        Array.ForEach(cards, cardSetToTable.Enqueue);
        StartRoutine(LayQueuedCards());
        StartStreet();
    }

    public void ResetCardsOnTable()
    {
        // Also ends a routine still laying cards, which finds the queue empty at its next step.
        cardSetToTable.Clear();
        howMuchCardOnTable = 0;
        Array.ForEach(view.cardsOnTable, card => card.HideCard());
    }

    /// <summary>Brings the board in line with the engine's.</summary>
    public void CheckCardsOnTable(Card[] board)
    {
        // Wrong cards must go before missing ones are laid, since the second step looks at the
        // count alone.
        CheckCurrentCardOnTable(board);
        CheckNumberCardsOnTable(board);
    }

    /// <summary>Replaces the cards shown unless they are the first ones of this board.</summary>
    public void CheckCurrentCardOnTable(Card[] board)
    {
        cardSetToTable.Clear();
        var shown = view.cardsOnTable[..howMuchCardOnTable];
        // The length is tested first, so board[i] stays in range. Three matching cards against a
        // board of four are left alone, and CheckNumberCardsOnTable lays the fourth.
        if (shown.Length > board.Length || shown.Where((card, i) => !card.CheckIsCardMatch(board[i].suit, board[i].rank)).Any())
        {
            ResetCardsOnTable();
            CardsOnTableAfterJoin(board);
        }
    }

    public void CheckNumberCardsOnTable(Card[] board)
    {
        foreach (var card in board.Skip(howMuchCardOnTable))
        {
            Lay(card);
        }
    }

    /// <summary>
    /// Puts the cards in their places without a flight or a sound.
    /// </summary>
    public void CardsOnTableAfterJoin(Card[] cards) => Array.ForEach(cards, card => TakeSlot(card)?.PlayIdle());

    private static CardPose Destination(int index) => new(TableLayout.cardsOnTableDestinations[index]);

    private IEnumerator LayQueuedCards()
    {
        while (cardSetToTable.TryDequeue(out var card))
        {
            Lay(card);
            yield return Wait.Seconds(cardOnTableDelay);
        }
    }

    private void Lay(Card card)
    {
        // Read before TakeSlot raises the count, so that sound and flight get this card's own
        // place.
        var index = howMuchCardOnTable;
        if (TakeSlot(card) is { } slot)
        {
            audioSource.SetCardOnTable(index);
            slot.Fly(SingletonData.Instance.cardStartPosition, Destination(index), cardPutOnTableSpeed);
            slot.animator.SetTrigger("Deal");
        }
    }

    private CardSpritesController? TakeSlot(Card card)
    {
        // A full board refuses the card with null, and the callers then skip it.
        if (howMuchCardOnTable == view.cardsOnTable.Length)
        {
            Log.Error($"There is five cards on table");
            return null;
        }

        var slot = view.cardsOnTable[howMuchCardOnTable];
        slot.SetCardGraphics(card.suit, card.rank);
        slot.Place(Destination(howMuchCardOnTable++));
        return slot;
    }

    private void StartStreet()
    {
        Log.Info($"Adds Cards");
        SweepBetsIntoPot();
        playerSeatPanelController.SetNewRoundSlideMax();
        Log.Info($"Reset players animations after add cards");
        Array.ForEach(seats, seat => seat.seatAnimator.SetTrigger("Idle"));
        playerSeatPanelController.ShowHandStrengthDost();
        PassOnLocalChips();
        gamePlayButtonController.TurnOffButtonAfterAddCard();
    }

    private void SweepBetsIntoPot() => Array.ForEach(seats, seat => seat.PushBetToPot(SweepDelay));

    private void HighlightBoard(bool[] winning)
    {
        for (var i = 0; i < howMuchCardOnTable; i++)
        {
            // Flags go by board position; a missing one counts as losing.
            if (winning.ElementAtOrDefault(i))
            {
                view.cardsOnTable[i].ShowdownWin();
            }
            else
            {
                view.cardsOnTable[i].ShowdownLose();
            }
        }
    }
}
