using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>A seat's two hole cards. Their poses are points of the canvas.</summary>
/// <param name="held">How the first and the second card lie during the hand.</param>
/// <param name="shown">How they lie once they are turned up.</param>
public sealed class PlayersCardController(float cardWidth, CardPose[] held, CardPose[] shown) : Component
{
    /// <summary>How long cards that were just turned up can be read before any of them darkens.</summary>
    private const float ReadingTime = 0.8f;

    public readonly CardSpritesController firstCard = CardSpritesController.Create(cardWidth);
    public readonly CardSpritesController secondCard = CardSpritesController.Create(cardWidth);

    private float cardDealSpeed;
    private bool isFirstCard = true;
    private bool canShowShowdown;

    /// <summary>The seat holds dealt cards.</summary>
    public bool isCardsActive { get; private set; }

    private CardSpritesController[] Cards => field ??= [firstCard, secondCard];

    private Animator Animator => field ??= GameObject.AddComponent(new Animator()
        .State("CardsIdle", () => Array.ForEach(Cards, card => card.HideCard()))
        .State("CardsPlayer", TurnUp)
        .State("CardsOpponent", HoldOut));

    public static void Showdown(bool isWinning, Animator card) => card.SetTrigger(isWinning ? "StrokeOn" : "ToDark");

    /// <summary>Takes a showdown's marks off a card.</summary>
    public static void ResetCardsAnimation(Animator card) => card.SetTrigger("SizeDown");

    public void SetCardDealSpeed(float seconds) => cardDealSpeed = seconds;

    public void DealCard()
    {
        var index = isFirstCard ? 0 : 1;
        Cards[index].Fly(SingletonData.Instance.cardStartPosition, held[index], cardDealSpeed);
        (isCardsActive, canShowShowdown, isFirstCard) = (true, false, !isFirstCard);
    }

    /// <summary>Lays both cards at the seat without a deal.</summary>
    public void TurnOnCards()
    {
        TurnOffCards();
        firstCard.Place(held[0]);
        secondCard.Place(held[1]);
        isCardsActive = true;
    }

    public void TurnOffCards()
    {
        Release();
        Animator.Play("CardsIdle");
    }

    /// <summary>Turns the cards off by tossing them towards the dealer.</summary>
    public void Muck()
    {
        Release();
        foreach (var card in Cards.Where(card => card.View.Active))
        {
            var towardsDealer = Vector2.Lerp(card.View.Position, SingletonData.Instance.cardStartPosition, 0.3f);
            card.MoveTo(new CardPose(towardsDealer, card.View.Rotation + 40, card.View.Scale * 0.7f), Theme.Smooth);
            card.View.FadeTo(0, ease: Ease.InCubic).Then(card.HideCard);
        }
    }

    public void ShowPlayerCardsAnimation() => Animator.Play("CardsPlayer");

    public void ShowOpponentCardsAnimation() => Animator.Play("CardsOpponent");

    public void ShowShowdown() => canShowShowdown = true;

    /// <summary>Lights the winning cards and darkens the others. Cards that lie face down stay as they are.</summary>
    public void AnimShowdownCards(bool isWin, bool[] winning)
    {
        if (isCardsActive && firstCard.View.FaceUp)
        {
            StartRoutine(Highlight(isWin ? winning : []));
        }
    }

    protected override void OnCreated() => GameObject.Children.Add([firstCard.View, secondCard.View]);

    private void TurnUp() => Array.ForEach(Cards, card => card.View.Flip());

    private void HoldOut()
    {
        firstCard.MoveTo(shown[0], Theme.Smooth);
        secondCard.MoveTo(shown[1], Theme.Smooth);
        TurnUp();
    }

    private void Release()
    {
        StopAllRoutines();
        (isCardsActive, canShowShowdown, isFirstCard) = (false, false, true);
    }

    private IEnumerator Highlight(bool[] winning)
    {
        if (!canShowShowdown && winning.Length == 0)
        {
            yield return Wait.Seconds(ReadingTime);
        }

        ShowShowdown();
        Showdown(winning.ElementAtOrDefault(0), firstCard.animator);
        Showdown(winning.ElementAtOrDefault(1), secondCard.animator);
    }
}
