/*
 * Turns the slider's position into chips and keeps the panel's amount, word and colours in step
 * with it. The amounts come in through static setters into one shared State, and these redraw
 * nothing: an open panel needs SetInitValues afterwards. Presets and steppers only move the
 * slider, whose Changed handler then runs SetValueToHandler.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

/// <summary>
/// Chooses a raise. The slider counts big blinds: each step adds one to the street's highest bet, and the last step, which may
/// be a smaller one, is everything that the player has.
/// </summary>
public sealed class RaiseSliderController(RaiseSliderView view) : Component
{
    private bool raiseButtonPanelIsOpen;

    public static long bigBlind => Shared.BigBlind;

    private static State Shared => Application.Shared<State>();

    /// <summary>
    /// The highest bet in whole big blinds, rounded down. It stands for no raise, so the slider's
    /// range starts one above it.
    /// </summary>
    private static long minValue => InBigBlinds(Shared.HighestBet);

    /// <summary>
    /// Adding bigBlind - 1 rounds the rest of the money up, so a last partial blind gets its own
    /// step. With a blind of 100, a highest bet of 200 and 1250 chips, minValue is 2 and maxValue 2
    /// + 1149 / 100 = 13. Max keeps one step even when the player cannot exceed the bet.
    /// </summary>
    private static long maxValue => minValue + Math.Max(1, InBigBlinds(Shared.PlayerMoney - Shared.HighestBet + bigBlind - 1));

    private long raiseValue => (long)view.slider.Value;

    /// <summary>The id of the word on the confirming button below the maximum.</summary>
    public string VerbId { get; set; } = "bet";

    public static void SetPot(long chips) => Shared.Pot = chips;

    /// <param name="chips">The player's stack and what he has put in on this street.</param>
    public static void SetMax(long chips) => Shared.PlayerMoney = chips;

    /// <param name="chips">The street's highest bet.</param>
    public static void SetMin(long chips) => Shared.HighestBet = chips;

    public static void SetNewBigBlind(long chips) => Shared.BigBlind = chips;

    /// <summary>
    /// Gives a range from 100 to 2000 big blinds; the pot is 1000 chips, not blinds.
    /// </summary>
    public static void DebugSlider() => (Shared.HighestBet, Shared.PlayerMoney, Shared.Pot) = (100 * bigBlind, 2000 * bigBlind, 1000);

    public bool IsSliderOpen() => raiseButtonPanelIsOpen;

    /// <summary>
    /// When the range has a single step, its one value already counts as all in.
    /// </summary>
    public bool IsAllIn() => raiseValue >= maxValue;

    public long GetSliderValue() => raiseValue;

    /// <summary>The chips on top of the call.</summary>
    public long GetRaiseValue() =>
        IsAllIn() ? Math.Max(0, Shared.PlayerMoney - Shared.HighestBet) : (raiseValue - minValue) * bigBlind;

    /// <summary>
    /// Toggles, so a caller that only wants to close must ask IsSliderOpen first.
    /// </summary>
    public void OpenCloseRaiseButtonPanel()
    {
        raiseButtonPanelIsOpen = !raiseButtonPanelIsOpen;
        view.animator.SetTrigger(raiseButtonPanelIsOpen ? "GoUp" : "GoDown");
        if (raiseButtonPanelIsOpen)
        {
            view.Active = true;
            // The range comes before the value, as the shared amounts may have changed while the
            // panel was closed.
            SetInitValues();
            SetSliderValue(minValue);
        }
    }

    public void DeactiveRaiseSlider() => view.Active = false;

    /// <summary>Takes the range from the shared values.</summary>
    public void SetInitValues()
    {
        (view.slider.Min, view.slider.Max) = (minValue + 1, maxValue);
        // Called directly because a new range or VerbId can change the text and the all-in look
        // while the slider's value stays the same.
        SetValueToHandler();
    }

    public void SetSliderValue(long value) => view.slider.Value = value;

    public void SetValueToHandler()
    {
        // Shows the total bet on the street, while GetRaiseValue gives only the part above the
        // highest bet. With a blind of 100 and a highest bet of 200, position 5 shows 500 for a
        // raise of 300.
        view.raiseValueText.Text = Money.Short(IsAllIn() ? Shared.PlayerMoney : Shared.HighestBet + GetRaiseValue());
        (view.Less.Enabled, view.More.Enabled) = (raiseValue > minValue + 1, !IsAllIn());
        FireGoldAnimation();
    }

    public void FireGoldAnimation()
    {
        view.animator.SetTrigger(IsAllIn() ? "GoldColor" : "NormalColor");
        if (IsAllIn())
        {
            ChangeSliderAllIn();
        }
        else
        {
            ChangeSliderBet();
        }
    }

    public void ChangeSliderAllIn() => view.rightButtonText.Localized("all_in");

    public void ChangeSliderBet() => view.rightButtonText.Localized(VerbId);

    /// <summary>
    /// The pot becomes the total bet, not an addition to the highest one: a pot of 1250 with a
    /// blind of 100 gives position 12.
    /// </summary>
    public void PotButtonAction() => SetSliderValue(InBigBlinds(Shared.Pot));

    /// <summary>
    /// Adding 1 rounds half of an odd pot up before it is cut to whole blinds.
    /// </summary>
    public void HalfPotButtonAction() => SetSliderValue(InBigBlinds((Shared.Pot + 1) / 2));

    public void AllInButtonAction() => SetSliderValue(maxValue);

    public void AddBigBlind() => SetSliderValue(raiseValue + 1);

    public void SubBigBlind() => SetSliderValue(raiseValue - 1);

    public void SliderSize(bool large) => view.animator.SetBool("sizeUp", large);

    protected override void OnCreated()
    {
        view.slider.Changed = _ => SetValueToHandler();
        (view.halfPotButton.Clicked, view.potButton.Clicked) = (HalfPotButtonAction, PotButtonAction);
        view.AllIn.Clicked = AllInButtonAction;
        (view.Less.Clicked, view.More.Clicked) = (SubBigBlind, AddBigBlind);
    }

    protected override void Update() => SliderSize(view.slider.IsPressed);

    /// <summary>
    /// Drops any part of a blind, and gives 0 for a blind of 0 instead of dividing by it.
    /// </summary>
    private static long InBigBlinds(long chips) => bigBlind > 0 ? chips / bigBlind : 0;

    private sealed class State
    {
        /// <summary>
        /// One rather than zero, so that amounts convert even before a blind is set.
        /// </summary>
        public long BigBlind = 1;
        public long Pot;
        public long PlayerMoney;
        public long HighestBet;
    }
}
