using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>
/// The local player's three buttons. In his turn they act; outside it they choose an action that is sent when the turn comes.
/// Their texts and looks are worked out afresh from the state after every change, so none can be left over from an earlier one.
/// </summary>
public sealed partial class GamePlayButtonsController(ActionBar bar, TablePanels panels, AudioController audio) : Component
{
    private const string CHECK = "check";
    private const string CALL = "call_value";
    private const string BET = "bet";
    private const string FOLD = "fold";
    private const string RAISE = "raise";
    private const string ALLIN = "all_in";
    private const string CALLANY = "gameplay_callany";

    public readonly RaiseSliderController raiseSliderController = bar.Slider.AddComponent(new RaiseSliderController(bar.Slider));

    private long lastCallValue;
    private long stack;
    private long putIn;

    /// <summary>The left button chooses to check if that is free, and not to fold in any case.</summary>
    private bool callFold = true;

    /// <summary>Nobody has raised since the player last acted.</summary>
    private bool isPlayerBet = true;

    /// <summary>The street may still be raised. Once it may not, all that the right button offers in the turn is the all in.</summary>
    private bool mayRaise = true;

    /// <summary>The player has nothing more to decide in this hand.</summary>
    private bool isButtonsDeactive = true;
    private bool areButtonsActive;

    /// <summary>The action chosen ahead. Raise stands for calling any amount.</summary>
    public BetOption selectedButton { get; private set; }

    private static bool IsLocalTurn => GamePlayUIController.GetCurrentPlayingPlayer() == 0;

    /// <summary>The call takes the whole stack.</summary>
    private bool isAllIn => lastCallValue > 0 && lastCallValue >= stack;

    /// <summary>In his turn the right button goes all in at once: raising is beyond his stack, or beyond the street's raises.</summary>
    private bool isRightButtonAllIn => isAllIn || (IsLocalTurn && !mayRaise);

    public static LocalizedLabel GetButtonText(GamePlayButton button) => button.GetButtonGamePlayInfo().buttonText;

    public BetOption GetSelectedButton() => selectedButton;

    public GamePlayButton? GetButtonFromEnum(BetOption option) => option switch
    {
        BetOption.Fold or BetOption.CallFold => bar.leftButton,
        BetOption.Call => bar.midButton,
        BetOption.Raise => bar.rightButton,
        _ => null,
    };

    public void StartNewGame()
    {
        (isButtonsDeactive, lastCallValue, mayRaise) = (false, 0, true);
        ResetTextOnButtons();
        ResetButtons();
    }

    public void ActivePlayerButtons()
    {
        areButtonsActive = !isButtonsDeactive;
        Refresh();
    }

    public void DeactivePlayerButtons()
    {
        (isButtonsDeactive, areButtonsActive) = (true, false);
        EndTurn();
        ResetButtons();
    }

    public void SetAnimationOnActiveButtons(string state)
    {
        foreach (var button in bar.Buttons)
        {
            button.Animator.Play(button.Enabled ? state : "Disable");
        }
    }

    public void ResetButtons() => Array.ForEach(bar.Buttons, TurnOffButton);

    public void ResetTextOnButtons()
    {
        (callFold, isPlayerBet) = (true, true);
        Refresh();
    }

    public void ChangeButtonsTextIfAction(BetOption opponentsAction)
    {
        isPlayerBet &= !opponentsAction.IsRaise();
        callFold &= !(opponentsAction.IsRaise() || opponentsAction is BetOption.AllIn or BetOption.ForcedBet);
        Refresh();
    }

    public void ChangeCallButtonValue(long value)
    {
        if (value != lastCallValue)
        {
            lastCallValue = value;
            CheckIfDisableSelectedButton();
            Refresh();
        }
    }

    public void SetRaiseAllowed(bool allowed)
    {
        if (allowed == mayRaise)
        {
            return;
        }

        mayRaise = allowed;
        if (!mayRaise && raiseSliderController.IsSliderOpen())
        {
            raiseSliderController.OpenCloseRaiseButtonPanel();
        }

        Refresh();
    }

    /// <param name="chipsPutIn">On this street.</param>
    public void SetPlayerChips(long cash, long chipsPutIn)
    {
        putIn = chipsPutIn;
        CheckButtonsAfterTip(cash);
    }

    public void CheckButtonsAfterTip(long cash)
    {
        stack = cash;
        if (isAllIn)
        {
            CheckIfDisableSelectedButton();
        }

        Refresh();
    }

    public void SetButtonWhenPlayerTurn()
    {
        (isButtonsDeactive, callFold) = (false, false);
        ActivePlayerButtons();
    }

    public void EndTurn()
    {
        if (raiseSliderController.IsSliderOpen())
        {
            raiseSliderController.OpenCloseRaiseButtonPanel();
        }

        Refresh();
    }

    public void SendActionIfButtonIsSelected()
    {
        if (selectedButton == BetOption.Raise && isAllIn)
        {
            AllInAction();
        }
        else if (selectedButton != BetOption.None)
        {
            SendAction(selectedButton == BetOption.Raise ? BetOption.Call : selectedButton);
        }

        ResetPlayerState();
    }

    public void TurnOffButton(GamePlayButton? button)
    {
        audio.TurnOnButton();
        if (button is not null)
        {
            selectedButton = BetOption.None;
            Refresh();
        }
    }

    public void ResetPlayerState() => TurnOffButton(GetButtonFromEnum(selectedButton));

    public void TurnOffButtonAfterAddCard()
    {
        ResetPlayerState();
        ResetTextOnButtons();
    }

    public void CheckIfDisableSelectedButton()
    {
        if (selectedButton == BetOption.Call)
        {
            TurnOffButton(bar.midButton);
        }
    }

    public void GamePlayButtonAction(GamePlayButton button)
    {
        audio.TurnOnButton();
        if (button != bar.rightButton)
        {
            PressedButton(button == bar.midButton ? BetOption.Call : callFold ? BetOption.CallFold : BetOption.Fold);
        }
        else if (!IsLocalTurn)
        {
            PressedButton(BetOption.Raise);
        }
        else if (isRightButtonAllIn)
        {
            AllInAction();
        }
        else
        {
            OpenCloseRaiseSlider();
        }
    }

    public void MidAction() => PressedButton(BetOption.Call);

    /// <summary>The buttons go when the seat shows the bet: one that was dropped on its way must be possible again.</summary>
    public void AllInAction() => SendAction(BetOption.AllIn);

    public void OpenCloseRaiseSlider()
    {
        raiseSliderController.OpenCloseRaiseButtonPanel();
        Refresh();
    }

    public void RightRaiseSliderButtonAction()
    {
        SendAction(BetOption.Raise);
        EndTurn();
    }

    protected override void OnCreated()
    {
        foreach (var button in bar.Buttons)
        {
            button.Clicked = () => GamePlayButtonAction(button);
        }

        bar.Slider.Confirm.Clicked = RightRaiseSliderButtonAction;
        BindPanels();
        Refresh();
    }

    private void PressedButton(BetOption option)
    {
        if (!IsLocalTurn)
        {
            selectedButton = GetButtonFromEnum(option) == GetButtonFromEnum(selectedButton) ? BetOption.None : option;
            Refresh();
        }
        else if (option is BetOption.Fold or BetOption.Call)
        {
            SendAction(option);
        }
    }

    private void SendAction(BetOption option)
    {
        if (option == BetOption.Raise)
        {
            GamePlayUIInterface.Instance.SendPlayerAction(option, raiseSliderController.GetRaiseValue());
        }
        else
        {
            GamePlayUIInterface.Instance.SendPlayerAction(option);
        }

        ResetButtons();
    }

    private void Refresh()
    {
        foreach (var button in bar.Buttons)
        {
            (button.Enabled, button.Opacity) = (areButtonsActive, isButtonsDeactive ? 0 : 1);
        }

        RefreshLeftText();
        bar.midButton.Localized(lastCallValue > 0 ? CALL : CHECK, Money.Short(lastCallValue));
        RefreshRightButton();
        RefreshSlider();
        SetAnimationOnActiveButtons(IsLocalTurn ? "NormalActive" : "Normal");
        var held = selectedButton == BetOption.Raise && isAllIn ? BetOption.AllIn : selectedButton;
        GetButtonFromEnum(selectedButton)?.TurnOn(SingletonData.Instance.ColorOf(held));
    }

    private void RefreshLeftText()
    {
        // An all-in for less than the player has put in leaves the check that he chose free.
        var mayCheck = callFold || (selectedButton == BetOption.CallFold && lastCallValue == 0);
        if (mayCheck && LocalizationManager.Has(FOLD) && LocalizationManager.Has(CHECK))
        {
            GetButtonText(bar.leftButton).text = $"{LocalizationManager.GetText(FOLD)}/{LocalizationManager.GetText(CHECK)}";
        }
        else
        {
            bar.leftButton.Localized(FOLD);
        }
    }

    private void RefreshRightButton()
    {
        if (isAllIn)
        {
            ChangeTextToAllIn();
        }
        else if (isRightButtonAllIn)
        {
            // The call is still open, and stays on the middle button.
            SetRightButton(ALLIN, Theme.GoldButton);
        }
        else if (raiseSliderController.IsSliderOpen())
        {
            SetRightButton("cancel_popup_button", Theme.DarkButton);
        }
        else
        {
            SetRightButton(!IsLocalTurn ? CALLANY : isPlayerBet ? BET : RAISE, Theme.BlueButton);
        }
    }

    private void ChangeTextToAllIn()
    {
        bar.midButton.Enabled = false;
        SetRightButton(ALLIN, Theme.GoldButton);
    }

    private void SetRightButton(string textId, ButtonStyle turnStyle)
    {
        bar.rightButton.Localized(textId);
        bar.rightButton.TurnStyle = turnStyle;
    }

    private void RefreshSlider()
    {
        RaiseSliderController.SetMin(putIn + lastCallValue);
        raiseSliderController.VerbId = isPlayerBet ? BET : "table_raise_to";
        if (raiseSliderController.IsSliderOpen())
        {
            raiseSliderController.SetInitValues();
        }
    }
}
