/*
 * Turns the engine's records about a player into what his seat shows. A record sets bet, stack and
 * level, and then its action picks a text, a colour and an animator state; turn, showdown and tip
 * calls drive the ring, the glow and the chip flights. The table must first hand over the bet
 * pill, the chip layer and the card controller through their setters, since updates rely on them.
 * Subclasses override the steps in which the local seat and the opponents differ.
 */
using System.Globalization;
using SkiaSharp;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>What every seat shows: who sits there, his chips, his last action and his time.</summary>
public abstract class SeatPanelController(SeatView view) : Component
{
    public readonly CommonObjects commonObjects = view.Common;
    public readonly Animator seatAnimator = view.Animator;

    // These three lie in layers of the table, which hands them to its seats when it is created.
    protected PlayersCardController cardDeal = null!;
    private AmountPill postMoney = null!;
    private ChipFlights chipsPosition = null!;

    private Tween? timeCounterTween;
    /// <summary>
    /// Whether he takes part in the hand; it decides which of two looks a fold gives him.
    /// </summary>
    private bool isCardDeal;
    /// <summary>
    /// The bet whose action was announced last, so that a repeated record is not announced again;
    /// null after a reset.
    /// </summary>
    private BettingResult? shownBet;

    /// <summary>The seconds of a whole turn.</summary>
    public static float GetRoundTime() => Application.Shared<State>().PlayerRoundTime;

    public static void SetRoundTime(float seconds) => Application.Shared<State>().PlayerRoundTime = seconds;

    /// <summary>
    /// Gives a text id, or an empty one when there is nothing to announce. A call of 0 is a check,
    /// and the bet's own amount goes before the posted money. A raise reads "bet" unless the
    /// betting round index is above 1, so also when there is no bet record. An all-in in the start
    /// phase is worded as a blind.
    /// </summary>
    public static string GetActionIdText(SeatUpdateInformation seat) => seat.lastAction switch
    {
        BetOption.Fold => "fold",
        BetOption.Call => (seat.lastBet?.amount ?? seat.postMoney) > 0 ? "call" : "check",
        BetOption.Raise => seat.lastBet?.bettingRoundIndex > 1 ? "raise" : "bet",
        BetOption.ForcedBet => seat.isBigBlind ? "big_blind" : "small_blind",
        BetOption.AllIn when seat.lastBet?.roundPhase == RoundPhase.Start =>
            seat.isBigBlind ? "big_blind_all_in" : "small_blind_all_in",
        BetOption.AllIn or BetOption.AllInRaise => "all_in",
        BetOption.Win => "gameplay_win",
        _ => "",
    };

    public void SetPostMoneyReference(AmountPill pill) => postMoney = pill;

    public void SetChips(ChipFlights chips) => chipsPosition = chips;

    public void SetPlayerCardController(PlayersCardController cards) => cardDeal = cards;

    public PlayersCardController GetPlayerCardController() => cardDeal;

    public bool GetIsCardDeal() => isCardDeal;

    public void SetIsCardDeal(bool takesPart) => isCardDeal = takesPart;

    public virtual void SetSeatInformationOnStart(InitPlayerInformation player)
    {
        var seat = player.seatUpdateInformation;
        view.nickName.Text = player.nickName;
        SetAvatar(player.avatarId, player.facebookId);
        SetGem(player.gemNumber);
        SetIsCardDeal(true);
        // A player who has folded or not acted comes up grey with no action text, and his cards
        // are not turned on here.
        if (seat.lastAction is BetOption.Fold or BetOption.None)
        {
            SetRoundUpdateIfInactiveAfterStart(seat);
        }
        else
        {
            SetRoundUpdateInformation(seat);
            cardDeal.TurnOnCards();
        }

        // Only a hidden seat makes an entrance; one already shown would drop to opacity 0 and fade
        // in again.
        if (!view.Active)
        {
            view.Appear();
        }
    }

    public virtual void SetRoundUpdateInformation(SeatUpdateInformation seat)
    {
        UpdateInformation(seat);
        SetActionText(seat);
    }

    public void SetRoundUpdateIfInactiveAfterStart(SeatUpdateInformation seat)
    {
        UpdateInformation(seat);
        GrayPlayerSeat();
    }

    public void UpdateInformation(SeatUpdateInformation seat)
    {
        // The bet goes before the stack because the local seat's SetMoney adds the posted chips to
        // the raise limit; the other way round it would add the old bet.
        SetPostMoney(seat.postMoney);
        SetMoney(seat.money);
        commonObjects.level.Text = seat.level.ToString(CultureInfo.InvariantCulture);
    }

    public virtual void SetMoney(long money) => commonObjects.money.Text = Money.Stack(money);

    /// <summary>The record's action has been announced already.</summary>
    public bool IsShowing(SeatUpdateInformation seat) =>
        seat.lastBet is not null && seat.lastBet == shownBet && seat.lastAction == shownBet.chosenOption;

    /// <summary>
    /// A record is skipped when its bet was announced with the same option. A win that still
    /// carries the last call's bet passes, because its action differs from the chosen option.
    /// </summary>
    public void SetActionText(SeatUpdateInformation seat)
    {
        var (action, textId) = (seat.lastAction, GetActionIdText(seat));
        if (textId.Length == 0 || IsShowing(seat))
        {
            return;
        }

        // From here the bet counts as announced, and an all-in makes the view keep its text when
        // the next street begins.
        Log.Info($"[SeatPanelController] action text {action}");
        (shownBet, view.KeepsStatus) = (seat.lastBet, action.IsAllIn());
        SetTextToAction(textId);
        ChangeIndicatorColor(action);
        if (action == BetOption.Fold)
        {
            // Goes through the virtual method so that the local seat fades its meter too.
            Folded();
        }
        else
        {
            var isQuiet = action is BetOption.ForcedBet or BetOption.Win;
            Log.Info($"[SeatPanelController] player {seat.seatNumber} fire {(isQuiet ? "no " : "")}scale animation");
            seatAnimator.SetTrigger(isQuiet ? "StatusWithNoScale" : "StatusWithScale");
        }
    }

    public void SetTextToAction(string textId) => commonObjects.lastAction.Localized(textId);

    public void ChangeIndicatorColor(BetOption option) =>
        commonObjects.colorIndicator.Background = new BoxStyle(SingletonData.Instance.ColorOf(option), BoxStyle.Round);

    public virtual void Folded()
    {
        Log.Info($"[SeatPanelController] Fire fold animation");

        // Somebody who was dealt no cards has not folded any.
        seatAnimator.Play(isCardDeal ? "Opponent_fold" : "Opponent_lose");
        cardDeal.Muck();
    }

    public void GrayPlayerSeat() => seatAnimator.Play("Opponent_lose");

    /// <summary>Clears what the last hand has left.</summary>
    public void ResetLook()
    {
        // Otherwise a bet equal to the last hand's could pass as announced already.
        shownBet = null;
        seatAnimator.Play("Opponent_idle");
        view.Winnings.Show(0);
        SetStopPlaying();
    }

    /// <summary>
    /// Takes the seconds left, which the ring shows as a share of a whole turn: 4 left of 8 start
    /// it half full and empty it in 4 seconds. A negative rest gives a duration of 0.
    /// </summary>
    public void SetIsPlaying(float roundTime)
    {
        Log.Info($"[SeatPanelController] Fire active trigger");
        seatAnimator.SetTrigger("active");
        view.SetLit(true);

        // An opponent's turn has a second of grace on top, during which the ring stays full.
        var ring = commonObjects.timeImage;
        commonObjects.timePanel.FadeTo(1, Theme.Quick);
        // Drawn at once, so the ring does not fade in with the last turn's value.
        ShowTime(roundTime / GetRoundTime());
        timeCounterTween =
            ring.Animate(nameof(ring.Value), roundTime / GetRoundTime(), 0, Math.Max(roundTime, 0), ShowTime, Ease.Linear);
    }

    public void SetStopPlaying()
    {
        // Ends the countdown, so the ring fades out at the value it had reached.
        timeCounterTween?.Stop();
        commonObjects.timePanel.FadeTo(0, Theme.Quick);
        view.SetLit(false);
    }

    public void ShowdownWin(bool[] winningCards, long winnings)
    {
        ChangeIndicatorColor(BetOption.Win);
        view.SetLit(true);
        view.Winnings.Show(winnings, "+");
        chipsPosition.Stream(SingletonData.Instance.chipsStartPosition, view.Center);
        cardDeal.AnimShowdownCards(true, winningCards);
    }

    public void ShowdownLose()
    {
        GrayPlayerSeat();
        CardsToDarkAnim();
    }

    public void CardsToDarkAnim() => cardDeal.AnimShowdownCards(false, []);

    public void Tip() => chipsPosition.Stream(view.Center, SingletonData.Instance.tipEndPosition);

    public void SetCards(Card[] cards)
    {
        // Any count other than two leaves the faces as they are.
        if (cards is [var first, var second])
        {
            cardDeal.firstCard.SetCardGraphics(first.suit, first.rank);
            cardDeal.secondCard.SetCardGraphics(second.suit, second.rank);
        }
    }

    public virtual void HideCards() => cardDeal.TurnOffCards();

    public void SetDealer(bool isDealer)
    {
        (commonObjects.dealer.Active, commonObjects.dealer.Scale) = (isDealer, 0);
        commonObjects.dealer.ScaleTo(1, ease: Ease.OutBack);
    }

    public long GetPostMoney() => postMoney.Amount;

    public void SetPostMoney(long value)
    {
        // Only the increase flies in: going from 100 to 250 sends 150, and a fall sends nothing.
        // The old amount must be read before Show overwrites it.
        if (value > GetPostMoney())
        {
            chipsPosition.Push(value - GetPostMoney(), view.Center, postMoney.Position);
        }

        postMoney.Show(value);
    }

    public void PushBetToPot(float delay)
    {
        if (GetPostMoney() > 0)
        {
            // Push comes first, as it needs the amount that SetPostMoney clears. The pill vanishes
            // at once, but the pile already lies in its place and waits there for the delay.
            chipsPosition.Push(GetPostMoney(), postMoney.Position, SingletonData.Instance.chipsStartPosition, delay);
            SetPostMoney(0);
        }
    }

    /// <summary>An id that names no avatar leaves the picture as it is. The social id has no say.</summary>
    public void SetAvatar(string? avatarId, string? facebookId) =>
        SetAvatarSprite(AvatarCatalogue.PictureOf(avatarId) is { } picture ? new SvgArtwork(picture) : null);

    public void SetAvatarSprite(IArtwork? picture) =>
        commonObjects.avatarImage.Background = picture ?? commonObjects.avatarImage.Background;

    /// <summary>Does nothing: a player's social picture is not fetched for the table.</summary>
    public void DownloadFacebookAvatar(string? facebookId)
    {
    }

    public void SetUserFacebookAvatar(SKImage picture) => SetAvatarSprite(new PhotoArtwork(picture));

    /// <summary>
    /// Gems count from 1; 0 or a number past the list gives null, and so no source.
    /// </summary>
    public void SetGem(int number) => commonObjects.gemImage.Source = SingletonData.Instance.prizes.ElementAtOrDefault(number - 1);

    // The ring turns from gold to red as the last third of the time begins.
    private void ShowTime(float left) =>
        (commonObjects.timeImage.Value, commonObjects.timeImage.Color) = (left, Theme.Red.MixedWith(Theme.Gold, (left - 0.25f) * 6));

    /// <summary>
    /// Shared through the application, so one turn length, 8 seconds unless it is set, holds for
    /// all seats.
    /// </summary>
    private sealed class State
    {
        public float PlayerRoundTime = 8;
    }
}
