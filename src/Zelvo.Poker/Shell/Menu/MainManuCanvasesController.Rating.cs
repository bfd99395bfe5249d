/*
 * Shows the rating dialog and passes the player's answer to a RaterWindow, which sits on an object
 * of its own and holds this controller.
 */
namespace Zelvo.Poker.Shell;

public sealed partial class MainManuCanvasesController
{
    private readonly RaterPanel raterCanvasPanel = new();

    public void RaterShowAction() => OpenDialog(raterCanvasPanel, BackFromRater);

    /// <summary>
    /// Delegates with the same target and method are equal, so naming the method again matches the
    /// step that OpenDialog recorded.
    /// </summary>
    public void BackFromRater()
    {
        // An answer closes the dialog without the back key, which must not find its step afterwards.
        EscapeButtonEventController.stack.RemoveFromEnd(BackFromRater);
        raterCanvasPanel.Hide(MenuPanel.GoLeft);
    }

    private static void TryShowRater()
    {
        Log.Info($"Rater {StandardRater.Instance.GetDebugString()}");
        StandardRater.Instance.Show("show_apprater_1");
    }

    private void AddRaterPanel()
    {
        view.Dialogs.Children.Add(raterCanvasPanel);
        raterCanvasPanel.Answered = new GameObject(nameof(RaterWindow)).AddComponent(new RaterWindow(this)).RateAction;
    }
}
