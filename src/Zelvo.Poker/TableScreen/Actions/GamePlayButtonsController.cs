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

    /// <summary>The player has nothing more to decide in this hand.</summary>
    private bool isButtonsDeactive = true;
    private bool areButtonsActive;

    /// <summary>The action chosen ahead. Raise stands for calling any amount.</summary>
    public BetOption selectedButton { get; private set; }

    private static bool IsLocalTurn => GamePlayUIController.GetCurrentPlayingPlayer() == 0;

    private bool isAllIn => lastCallValue > 0 && lastCallValue >= stack;

    public static LocalizedLabel GetButtonText(GamePlayButton button) => button.GetButtonGamePlayInfo().buttonText;

    public BetOption GetSelectedButton() => selectedButton;

    public GamePlayButton? GetButtonFromEnum(BetOption option) => option switch
    {
        BetOption.Fold or BetOption.CallFold => bar.Left,
        BetOption.Call => bar.Mid,
        BetOption.Raise => bar.Right,
        _ => null,
    };

    public void StartNewGame()
    {
        (isButtonsDeactive, lastCallValue, selectedButton) = (false, 0, BetOption.None);
        ResetTextOnButtons();
    }

    public void ActivePlayerButtons()
    {
        areButtonsActive = !isButtonsDeactive;
        Refresh();
    }

    public void DeactivePlayerButtons()
    {
        (isButtonsDeactive, areButtonsActive, selectedButton) = (true, false, BetOption.None);
        EndTurn();
    }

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
        audio.TurnOnButton();
        if (selectedButton == BetOption.Raise && isAllIn)
        {
            AllInAction();
        }
        else if (selectedButton != BetOption.None)
        {
            SendAction(selectedButton == BetOption.Raise ? BetOption.Call : selectedButton);
        }
    }

    public void TurnOffButton(GamePlayButton? button)
    {
        if (button is not null)
        {
            audio.TurnOnButton();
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

    public void CheckIfDisableSelectedButton() => TurnOffButton(selectedButton == BetOption.Call ? bar.Mid : null);

    public void GamePlayButtonAction(GamePlayButton button)
    {
        audio.TurnOnButton();
        if (button != bar.Right)
        {
            PressedButton(button == bar.Mid ? BetOption.Call : callFold ? BetOption.CallFold : BetOption.Fold);
        }
        else if (!IsLocalTurn)
        {
            PressedButton(BetOption.Raise);
        }
        else if (isAllIn)
        {
            AllInAction();
        }
        else
        {
            OpenCloseRaiseSlider();
        }
    }

    public void MidAction() => PressedButton(BetOption.Call);

    public void AllInAction()
    {
        SendAction(BetOption.AllIn);
        DeactivePlayerButtons();
    }

    public void OpenCloseRaiseSlider()
    {
        raiseSliderController.OpenCloseRaiseButtonPanel();
        Refresh();
    }

    public void RightRaiseSliderButtonAction()
    {
        SendAction(BetOption.Raise);
        if (raiseSliderController.IsAllIn())
        {
            DeactivePlayerButtons();
        }

        EndTurn();
    }

    protected override void OnCreated()
    {
        foreach (var button in (GamePlayButton[])[bar.Left, bar.Mid, bar.Right])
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

        selectedButton = BetOption.None;
        Refresh();
    }

    private void Refresh()
    {
        var isChoosingRaise = raiseSliderController.IsSliderOpen();
        RefreshTexts(isChoosingRaise);
        RefreshSlider();
        Style(bar.Left, areButtonsActive, Theme.RedButton);
        Style(bar.Mid, areButtonsActive && !isAllIn, Theme.GreenButton);
        Style(bar.Right, areButtonsActive, isAllIn ? Theme.GoldButton : isChoosingRaise ? Theme.DarkButton : Theme.BlueButton);
    }

    private void RefreshTexts(bool isChoosingRaise)
    {
        if (callFold && LocalizationManager.Has(FOLD) && LocalizationManager.Has(CHECK))
        {
            GetButtonText(bar.Left).text = $"{LocalizationManager.GetText(FOLD)}/{LocalizationManager.GetText(CHECK)}";
        }
        else
        {
            bar.Left.Localized(FOLD);
        }

        bar.Mid.Localized(lastCallValue > 0 ? CALL : CHECK, Money.Short(lastCallValue));
        bar.Right.Localized(isAllIn ? ALLIN : isChoosingRaise ? "cancel_popup_button" : !IsLocalTurn ? CALLANY : isPlayerBet ? BET : RAISE);
    }

    private void RefreshSlider()
    {
        RaiseSliderController.SetMin(putIn + lastCallValue);
        RaiseSliderController.SetMax(putIn + stack);
        raiseSliderController.VerbId = isPlayerBet ? BET : "table_raise_to";
        if (raiseSliderController.IsSliderOpen())
        {
            raiseSliderController.SetInitValues();
        }
    }

    private void Style(GamePlayButton button, bool enabled, ButtonStyle inTurn)
    {
        button.Enabled = enabled;
        button.Opacity = isButtonsDeactive ? 0 : 1;
        if (enabled && IsLocalTurn)
        {
            button.ShowAsAction(inTurn);
            return;
        }

        var held = selectedButton == BetOption.Raise && isAllIn ? BetOption.AllIn : selectedButton;
        button.ShowAsSwitch(button == GetButtonFromEnum(selectedButton) ? SingletonData.Instance.ColorOf(held) : null);
    }
}
