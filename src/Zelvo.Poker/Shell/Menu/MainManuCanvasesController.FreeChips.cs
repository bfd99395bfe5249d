/*
 * Opens the free chips as a dialog, so the bars and the panel underneath stay as they are, and
 * closes them through the back step that OpenDialog records.
 */
namespace Zelvo.Poker.Shell;

public sealed partial class MainManuCanvasesController
{
    private readonly FreeChipsPanel freeChipsPanel = new();
    private FreeChipsPanelController freeChips = null!;

    public void ShowFreeChipsAction() => OpenDialog(freeChipsPanel, BackFromFreeChipsAction);

    public void BackFromFreeChipsAction()
    {
        freeChipsPanel.Hide(MenuPanel.GoLeft);
        freeChips.HideFreeChipsPanel();
    }

    private void AddFreeChipsPanel()
    {
        view.Dialogs.Children.Add(freeChipsPanel);
        freeChips = freeChipsPanel.AddComponent(new FreeChipsPanelController(freeChipsPanel, view.bottomBar.FreeChips, this));
        // Added with +=, so any handler already on Collect is kept.
        view.bottomBar.FreeChips.Collect.Clicked += CheckIfStillShowTutorial;
    }
}
