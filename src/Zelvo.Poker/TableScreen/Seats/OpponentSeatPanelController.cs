/*
 * Runs an opponent's seat, which can stand empty. Starting information occupies the seat and opens
 * the cards if they are known; freeing it clears its bet, cards and look and swaps the view for
 * the vacancy mark.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

public sealed class OpponentSeatPanelController : SeatPanelController
{
    private readonly OpponentSeatView view;
    private bool isOccupied;

    public OpponentSeatPanelController(OpponentSeatView view) : base(view) => this.view = view;

    public bool IsSeatOccupied() => isOccupied;

    public void SetSeatOccupied(bool occupied)
    {
        (isOccupied, view.Vacancy.Active) = (occupied, !occupied);
        SetIsCardDeal(occupied);
        if (!occupied)
        {
            ResetLook();
            SetPostMoney(0);
            HideCards();
            // The vacancy mark is not a child of the view and so stays visible.
            view.Active = false;
        }
    }

    public override void SetSeatInformationOnStart(InitPlayerInformation player)
    {
        base.SetSeatInformationOnStart(player);
        SetSeatOccupied(true);
        if (player.cardsOnHand.Length > 1)
        {
            ShowCards(player.cardsOnHand);
        }
    }

    public override void SetRoundUpdateInformation(SeatUpdateInformation seat)
    {
        // An empty seat ignores a fold or no action, which would otherwise write a stack and bet
        // for nobody.
        if (isOccupied || seat.lastAction is not (BetOption.Fold or BetOption.None))
        {
            base.SetRoundUpdateInformation(seat);
        }
    }

    public void ShowCards(Card[] cards)
    {
        cardDeal.TurnOnCards();
        SetCards(cards);
        cardDeal.ShowOpponentCardsAnimation();
    }

    /// <summary>Does nothing: only the local seat has a meter.</summary>
    public void ShowCardsStrength(int strength)
    {
    }
}
