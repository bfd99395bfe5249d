using Zelvo.Poker.Shell;

namespace Zelvo.Poker.TableScreen;

// The table's menu, its panels and the first-turn tutorial.
public sealed partial class GamePlayButtonsController
{
    private const string TutorialKey = "game_play_tutoria";

    private TutorialHandControll? tutorial;

    /// <summary>The list of hand rankings is open.</summary>
    public bool cardsIsOpen => panels.Rankings.IsOpen;

    public void LeaveTipOnClickButton()
    {
        panels.TipButton.Enabled = false;
        GamePlayUIInterface.Instance.SendTipEvent();
    }

    public static void BackToMenuButtonAction() => GamePlayUIInterface.Instance.LocalPlayerLeaveTable();

    public void OpenCloseMenuButtons() => panels.ShowOnly(panels.IsAnyOpen ? null : panels.Menu);

    public void OpenCloseChatPanel()
    {
        panels.ShowOnly(panels.Log.IsOpen ? null : panels.Log);
        panels.ChatController.ScrollDown();
    }

    public void OpenSettings() => panels.ShowOnly(panels.Settings);

    public void CloseSettings() => panels.Close(panels.Settings);

    public void OpenCloseShowHandCardsList()
    {
        if (tutorial.IsAlive() && cardsIsOpen)
        {
            tutorial.HideCardsAfterClick();
        }
        else
        {
            panels.Rankings.IsOpen = !cardsIsOpen;
        }
    }

    /// <summary>The rankings stay: they are there to be read during a turn.</summary>
    public void CloseEverything() => panels.ShowOnly(null);

    public void CheckIfShowTutorial()
    {
        if (Preferences.GetInt(TutorialKey) == 0)
        {
            Preferences.SetInt(TutorialKey, 1);
            var view = new TutorialView();
            panels.Children.Add(view);
            tutorial = view.AddComponent(new TutorialHandControll(view, panels.Rankings));
        }
    }

    public void IfTutorialDestroy()
    {
        if (tutorial.IsAlive())
        {
            tutorial.GameObject.Destroy();
        }
    }

    protected override void OnStarted() => EscapeButtonEventController.emptyStackAction += OpenCloseMenuButtons;

    protected override void OnDestroyed() => EscapeButtonEventController.emptyStackAction -= OpenCloseMenuButtons;

    private void BindPanels()
    {
        panels.MenuButton.Clicked = OpenCloseMenuButtons;
        panels.SettingsButton.Clicked = OpenSettings;
        panels.LeaveButton.Clicked = BackToMenuButtonAction;
        panels.Settings.CloseButton.Clicked = CloseSettings;
        panels.LogButton.Clicked = panels.Log.CloseButton.Clicked = OpenCloseChatPanel;
        panels.RankingsButton.Clicked = panels.Rankings.CloseButton.Clicked = OpenCloseShowHandCardsList;
        panels.TipButton.Clicked = LeaveTipOnClickButton;
        panels.Blend.Clicked = panels.Menu.CloseButton.Clicked = CloseEverything;
    }
}
