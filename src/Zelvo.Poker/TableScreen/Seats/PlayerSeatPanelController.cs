/*
 * Extends the common seat with the local player's open cards, the strength meter and the limit of
 * the raise slider. Starting information clears the old hand, runs the base steps, then shows the
 * cards unless he has folded. Later calls update the meter, which shows dots between a new street
 * and the next known strength. The stack is kept here as a number because the base only writes it
 * as text.
 */
using SkiaSharp;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The local player's seat, which also tells him how good his hand is.</summary>
public sealed class PlayerSeatPanelController : SeatPanelController
{
    private const float MeterTime = 0.5f;

    private readonly LocalSeatView view;
    private long playerMoney;

    public PlayerSeatPanelController(LocalSeatView view) : base(view) => this.view = view;

    private long allMoneyValue => playerMoney + GetPostMoney();

    /// <summary>From orange for a hopeless hand, through yellow, to green for a sure one.</summary>
    public static SKColor MixColor(float strength) =>
        (SKColor)new SKColorF(Math.Min(1, 1.5f - strength), Math.Min(1, strength + 0.5f), 0);

    public long GetPlayerMoney() => playerMoney;

    /// <summary>
    /// The limit is the stack plus the chips already posted, so 900 behind and 100 in front give
    /// 1000. The posted amount must therefore be up to date before this runs.
    /// </summary>
    public override void SetMoney(long money)
    {
        base.SetMoney(money);
        playerMoney = money;
        RaiseSliderController.SetMax(allMoneyValue);
    }

    /// <summary>
    /// Once the bets are swept into the pot nothing is posted, so the limit is the stack alone.
    /// </summary>
    public void SetNewRoundSlideMax() => RaiseSliderController.SetMax(playerMoney);

    public override void SetSeatInformationOnStart(InitPlayerInformation player)
    {
        HideCards();
        base.SetSeatInformationOnStart(player);
        if (player.cardsOnHand.Length > 1 && player.seatUpdateInformation.lastAction != BetOption.Fold)
        {
            ShowPlayerCards(player.cardsOnHand);
        }

        // Comes last because HideCards above has set the meter to zero.
        SetCardStrength(player.cardStrengthName, player.cardStrength);
    }

    public override void Folded()
    {
        base.Folded();
        view.Strength.FadeTo(0);
    }

    public override void HideCards()
    {
        base.HideCards();
        // A running fade would go on writing the opacity and could bring the meter back.
        view.Strength.StopTweens();
        view.Strength.Opacity = 0;
        SetCardStrength("", 0);
    }

    public void HideMoneyAndCards() => HideCards();

    public void ShowPlayerCards(Card[] cards)
    {
        cardDeal.TurnOnCards();
        SetCards(cards);
        RevealCards();
    }

    public void RevealCards()
    {
        cardDeal.ShowPlayerCardsAnimation();
        view.Strength.FadeTo(1);
    }

    public void SetCardStrength(string cardName, int cardStrength)
    {
        view.handStrengthAnimator.SetTrigger("Hide");
        // Strength is a percentage: 40 fills 0.4 of the bar.
        view.cardStrengthImage.Color = MeterColor(cardStrength / 100f);
        view.cardStrengthImage.FillTo(cardStrength / 100f, MeterTime);
        if (cardName.Length > 0)
        {
            view.cardStrengthName.Localized(cardName);
        }
        else
        {
            view.cardStrengthName.Localization().text = "";
        }
    }

    /// <summary>Shows dots until the strength is known again.</summary>
    public void ShowHandStrengthDost()
    {
        view.cardStrengthImage.FillTo(0, MeterTime);
        view.handStrengthAnimator.SetTrigger("Show");
    }

    /// <summary>
    /// Red turns to gold up to 0.5, where both branches give gold, and gold then turns to green:
    /// 0.25 is halfway to gold, 0.6 is 0.3 of the way to green.
    /// </summary>
    private static SKColor MeterColor(float strength) =>
        strength >= 0.5f ? Theme.Gold.MixedWith(Theme.Green, (strength - 0.5f) * 3) : Theme.Red.MixedWith(Theme.Gold, strength * 2);
}
