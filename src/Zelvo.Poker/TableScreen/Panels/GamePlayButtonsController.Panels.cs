using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.TableScreen;

// The table's menu, its panels and the first-turn tutorial.
public sealed partial class GamePlayButtonsController : IFriendTableJoiner
{
    private const string TutorialKey = "game_play_tutoria";

    private readonly ChooseBuyInPanelController buyIn =
        panels.BuyIn.AddComponent(new ChooseBuyInPanelController(panels.BuyIn, ChangeTable));
    private TutorialHandControll? tutorial;

    /// <summary>The list of hand rankings is open.</summary>
    public bool cardsIsOpen => panels.Rankings.IsOpen;

    public void LeaveTipOnClickButton()
    {
        panels.TipButton.Enabled = false;
        GamePlayUIInterface.Instance.SendTipEvent();
    }

    public static void BackToMenuButtonAction() => GamePlayUIInterface.Instance.LocalPlayerLeaveTable();

    /// <summary>The back key comes here too, so it first closes whatever panel is open.</summary>
    public void OpenCloseMenuButtons() => panels.ShowOnly(panels.IsAnyOpen ? null : panels.Menu);

    public void OpenCloseChatPanel()
    {
        panels.ShowOnly(panels.Log.IsOpen ? null : panels.Log);
        panels.ChatController.ScrollDown();
    }

    public void OpenSettings()
    {
        panels.Options.Controller.Populate();
        panels.ShowOnly(panels.Settings);
    }

    public void CloseSettings() => CloseEverything();

    public void OpenFriendsCanvas() => panels.ShowOnly(panels.Friends);

    public void CloseFriendsCanvas() => CloseEverything();

    public void JoinGame(string tableId, string roomId)
    {
        Log.Info($"JoinGame, tableId: {tableId}, roomId: {roomId}");
        CloseFriendsCanvas();
        if (GameData.Instance.FindTable(tableId) is { } table)
        {
            BuyInPanelShowAction(tableId, table.stakes, table.buyIn, table.buyInMax, roomId);
        }
    }

    public void BuyInPanelShowAction(string tableId, long bigBlind, long minBuyIn, long maxBuyIn, string roomId)
    {
        buyIn.SetSlider(tableId, bigBlind, minBuyIn, maxBuyIn, roomId);
        panels.ShowOnly(panels.BuyIn);
    }

    public void CloseChooseBuyIn() => CloseEverything();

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

    /// <summary>Seats are found by the menu, so the way to another table leads through it.</summary>
    private static void ChangeTable(string tableId, long chips, string? roomId)
    {
        if (PlayerNotices.Current.RequireChips(chips))
        {
            Matchmaker.Instance.StartRoutine(SitDownFromMenu());
            BackToMenuButtonAction();
        }

        IEnumerator SitDownFromMenu()
        {
            yield return Wait.Until(() => MainManuCanvasesController.instance.IsAlive());
            yield return null;
            MainManuCanvasesController.instance?.PlaySelectTableButtonAction(tableId, chips, roomId);
        }
    }

    private void BindPanels()
    {
        panels.MenuButton.Clicked = OpenCloseMenuButtons;
        panels.SettingsButton.Clicked = OpenSettings;
        panels.FriendsButton.Clicked = OpenFriendsCanvas;
        panels.Friends.CloseButton.Clicked = CloseFriendsCanvas;
        panels.LeaveButton.Clicked = BackToMenuButtonAction;
        panels.Settings.CloseButton.Clicked = CloseSettings;
        panels.LogButton.Clicked = panels.Log.CloseButton.Clicked = OpenCloseChatPanel;
        panels.RankingsButton.Clicked = panels.Rankings.CloseButton.Clicked = OpenCloseShowHandCardsList;
        panels.TipButton.Clicked = LeaveTipOnClickButton;
        panels.Blend.Clicked = panels.Menu.CloseButton.Clicked = CloseEverything;
    }
}
