/*
 * Connects the table's buttons and the back key to its panels, and handles tips, leaving, changing
 * tables and the first-turn tutorial. The dimming panels and the buy-in panel open and close
 * through ShowOnly, which also keeps the back key's stack in step. The hand rankings are toggled
 * apart from them and can stay open beside them. A change of table starts in the buy-in panel,
 * which calls ChangeTable, and is finished by a routine that waits for the menu.
 */
using System.Diagnostics.CodeAnalysis;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

// The table's menu, its panels and the first-turn tutorial.
public sealed partial class GamePlayButtonsController : IFriendTableJoiner
{
    private const string TutorialKey = "game_play_tutoria";

    /// <summary>
    /// A field initializer can't use instance members, so ChangeTable has to stay static to be
    /// passed here.
    /// </summary>
    private readonly ChooseBuyInPanelController buyIn =
        panels.chooseBuyInPanel.AddComponent(new ChooseBuyInPanelController(panels.chooseBuyInPanel, ChangeTable));
    private TutorialHandControll? tutorial;

    /// <summary>The list of hand rankings is open.</summary>
    public bool cardsIsOpen => panels.handCardsList.IsOpen;

    /// <summary>
    /// True only while the tutorial exists and has not been destroyed; the attribute lets callers
    /// use the field after this check without a null test.
    /// </summary>
    [MemberNotNullWhen(true, nameof(tutorial))]
    private bool tutorialShow => tutorial.IsAlive();

    public void LeaveTipOnClickButton()
    {
        // Switched off before the event goes out, so a second click can't send another tip
        // meanwhile.
        panels.tipButton.Enabled = false;
        GamePlayUIInterface.Instance.SendTipEvent();
    }

    public static void BackToMenuButtonAction() => GamePlayUIInterface.Instance.LocalPlayerLeaveTable();

    /// <summary>The back key comes here too, so it first closes whatever panel is open.</summary>
    public void OpenCloseMenuButtons() => ShowOnly(panels.IsAnyOpen ? null : panels.menuButtonsList);

    public void OpenCloseChatPanel()
    {
        ShowOnly(panels.chatPanel.IsOpen ? null : panels.chatPanel);
        panels.chatController.ScrollDown();
    }

    public void OpenSettings()
    {
        panels.Options.Controller.Populate();
        ShowOnly(panels.Settings);
    }

    public void CloseSettings() => CloseEverything();

    public void OpenFriendsCanvas()
    {
        ShowOnly(panels.friendCanvasPanel);
        // Must follow ShowOnly, which takes this same action off the stack; in the other order the
        // step would be lost at once.
        EscapeButtonEventController.AddEscapeAction(CloseFriendsCanvas);
    }

    public void CloseFriendsCanvas() => CloseEverything();

    public void JoinGame(string tableId, string roomId)
    {
        Log.Info($"JoinGame, tableId: {tableId}, roomId: {roomId}");
        // Happens even when the table is not found, in which case no other panel opens.
        CloseFriendsCanvas();
        if (GameData.Instance.FindTable(tableId) is { } table)
        {
            BuyInPanelShowAction(tableId, table.stakes, table.buyIn, table.buyInMax, roomId);
        }
    }

    public void BuyInPanelShowAction(string tableId, long bigBlind, long minBuyIn, long maxBuyIn, string roomId)
    {
        buyIn.SetSlider(tableId, bigBlind, minBuyIn, maxBuyIn, roomId);
        ShowOnly(panels.chooseBuyInPanel);
    }

    public void CloseChooseBuyIn() => CloseEverything();

    public void OpenCloseShowHandCardsList()
    {
        // While the tutorial is up, the click that would close the rankings goes to the tutorial
        // instead. The click that opens them is handled the usual way in either case.
        if (tutorialShow && cardsIsOpen)
        {
            tutorial.HideCardsAfterClick();
        }
        else
        {
            panels.handCardsList.IsOpen = !cardsIsOpen;
        }
    }

    /// <summary>The rankings stay: they are there to be read during a turn.</summary>
    public void CloseEverything() => ShowOnly(null);

    public void CheckIfShowTutorial()
    {
        if (Preferences.GetInt(TutorialKey) == 0)
        {
            // Stored when the tutorial starts, not when it ends, so one that is broken off is not
            // shown again.
            Preferences.SetInt(TutorialKey, 1);
            var view = new TutorialView();
            panels.Children.Add(view);
            tutorial = view.AddComponent(new TutorialHandControll(view, panels.handCardsList));
        }
    }

    public void IfTutorialDestroy()
    {
        if (tutorialShow)
        {
            tutorial.GameObject.Destroy();
        }
    }

    protected override void OnStarted() => EscapeButtonEventController.emptyStackAction += OpenCloseMenuButtons;

    /// <summary>
    /// The event is static: without this it would keep the destroyed controller in memory and the
    /// back key would go on calling it.
    /// </summary>
    protected override void OnDestroyed() => EscapeButtonEventController.emptyStackAction -= OpenCloseMenuButtons;

    /// <summary>Seats are found by the menu, so the way to another table leads through it.</summary>
    private static void ChangeTable(string tableId, long chips, string? roomId)
    {
        // When this is false nothing else happens, and the player stays at the present table.
        if (PlayerNotices.Current.RequireChips(chips))
        {
            // The routine runs on the Matchmaker and not on this component, so that it can outlast
            // the table screen that is about to be left.
            Matchmaker.Instance.StartRoutine(SitDownFromMenu());
            BackToMenuButtonAction();
        }

        IEnumerator SitDownFromMenu()
        {
            // Waits until the menu exists and then one frame more before using it. The menu is
            // looked up again after that frame, hence the null check.
            yield return Wait.Until(() => MainManuCanvasesController.instance.IsAlive());
            yield return null;
            MainManuCanvasesController.instance?.PlaySelectTableButtonAction(tableId, chips, roomId);
        }
    }

    private void ShowOnly(Widget? panel)
    {
        // However the friends go, their step back goes with them, or the next back key would seem to do nothing.
        EscapeButtonEventController.stack.RemoveFromEnd(CloseFriendsCanvas);
        panels.ShowOnly(panel);
    }

    private void BindPanels()
    {
        panels.MenuButton.Clicked = OpenCloseMenuButtons;
        panels.SettingsButton.Clicked = OpenSettings;
        panels.FriendsButton.Clicked = OpenFriendsCanvas;
        panels.friendCanvasPanel.CloseButton.Clicked = CloseFriendsCanvas;
        panels.LeaveButton.Clicked = BackToMenuButtonAction;
        panels.Settings.CloseButton.Clicked = CloseSettings;
        // One toggle serves both the button that opens the log and the one that closes it; the
        // rankings below work the same way.
        panels.LogButton.Clicked = panels.chatPanel.CloseButton.Clicked = OpenCloseChatPanel;
        panels.RankingsButton.Clicked = panels.handCardsList.CloseButton.Clicked = OpenCloseShowHandCardsList;
        panels.tipButton.Clicked = LeaveTipOnClickButton;
        panels.blend.Clicked = panels.menuButtonsList.CloseButton.Clicked = CloseEverything;
    }
}
