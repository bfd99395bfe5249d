using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

// The three ways in which a panel opens. Each records exactly one step for the back key.
public sealed partial class MainManuCanvasesController
{
    private readonly Stack<(MenuPanel Panel, Widget From)> overlays = [];

    /// <summary>The panel of the main canvas that is on screen, or that returns when the overlays close.</summary>
    public MenuPanel currentMenuPanel { get; private set; }

    /// <summary>Holds the first-level panels, and stands for the current one of them.</summary>
    public Widget mainCanvasPanel => view.MainCanvas;

    /// <summary>What an overlay that opens now has to return to.</summary>
    public Widget Front => overlays.Count > 0 && !isJoinFlow ? overlays.Peek().Panel : mainCanvasPanel;

    public static void BackButtonAction() => EscapeButtonEventController.EscapeAction();

    public static void ShowBar(MenuBar bar)
    {
        bar.TakesInput = true;
        bar.Animator.SetTrigger("Show");
    }

    public static void HideBar(MenuBar bar, string trigger)
    {
        bar.TakesInput = false;
        bar.Animator.SetTrigger(trigger);
    }

    public void ShowCanvasGroup(Widget panel) => Resolve(panel).Show();

    public void HidePanel(Widget panel, string direction) => Resolve(panel).Hide(direction);

    public void HideAllBars() => ShowBars(MenuBars.None);

    public void ShowAllBars() => ShowBars(isJoinFlow ? MenuBars.None : currentMenuPanel.Bars);

    public void CheckIfShowMainCanvas(MenuPanel panelFrom, Widget panelTo)
    {
        panelFrom.Hide(MenuPanel.GoRight);
        ShowCanvasGroup(panelTo);
        if (Resolve(panelTo) == currentMenuPanel)
        {
            ShowAllBars();
        }
    }

    /// <summary>Takes a recorded step ahead of its turn, whatever popup is open. Nothing happens if it has been taken.</summary>
    private static void TakeBackStep(Action back)
    {
        if (EscapeButtonEventController.stack.RemoveFromEnd(back))
        {
            back();
        }
    }

    /// <summary>Opens a panel over whatever is on screen. Its step back hides it.</summary>
    private static void OpenDialog(MenuPanel dialog, Action back)
    {
        dialog.Show();
        EscapeButtonEventController.AddEscapeAction(back);
    }

    /// <summary>Goes one level deeper in the main canvas. The step back calls <see cref="ReturnTo"/>.</summary>
    private void GoTo(MenuPanel panel, Action back)
    {
        SwitchTo(panel, MenuPanel.GoLeft);
        EscapeButtonEventController.AddEscapeAction(back);
    }

    private void ReturnTo(MenuPanel panel) => SwitchTo(panel, MenuPanel.GoRight);

    /// <summary>Gives the whole screen to a panel. The step back calls <see cref="CloseOverlay"/>.</summary>
    private void OpenOverlay(MenuPanel overlay, Widget from, Action back)
    {
        HideAllBars();
        HidePanel(from, MenuPanel.GoLeft);
        overlays.Push((overlay, from));
        OpenDialog(overlay, back);
    }

    private void CloseOverlay()
    {
        if (overlays.TryPop(out var top))
        {
            CheckIfShowMainCanvas(top.Panel, top.From);
        }
    }

    private void SwitchTo(MenuPanel panel, string direction)
    {
        currentMenuPanel.Hide(direction);
        currentMenuPanel = panel;
        panel.Show();
        ShowAllBars();
    }

    private void ShowBars(MenuBars bars)
    {
        Place(view.topNormalBar, MenuBars.Top, MenuBar.HideUp);
        Place(view.topDailyBar, MenuBars.DailyTop, MenuBar.HideUp);
        Place(view.bottomBar, MenuBars.Bottom, MenuBar.HideDown);

        void Place(MenuBar bar, MenuBars kind, string exit)
        {
            if (bars.HasFlag(kind))
            {
                ShowBar(bar);
            }
            else
            {
                HideBar(bar, exit);
            }
        }
    }

    private MenuPanel Resolve(Widget panel) => panel as MenuPanel ?? currentMenuPanel;
}
