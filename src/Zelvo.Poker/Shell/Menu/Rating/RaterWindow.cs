namespace Zelvo.Poker.Shell;

/// <summary>Opens the menu's rating dialog, and hands its answer to the rater.</summary>
public sealed class RaterWindow(MainManuCanvasesController menu) : Component
{
    public const int Later = 0, Low = 1, High = 2;

    /// <summary>None outside the menu.</summary>
    public static RaterWindow? instance => Application.Shared<Slot>().Window is var window && window.IsAlive() ? window : null;

    public void ShowRater() => menu.RaterShowAction();

    /// <summary>Any other number than the three answers only closes the dialog.</summary>
    public void RateAction(int i)
    {
        var rater = StandardRater.Instance;
        Action? answer = i switch { High => rater.HighAction, Low => rater.LowAction, Later => rater.NoAction, _ => null };
        if (answer is not null)
        {
            answer();
            GameObject.Active = false;
        }

        menu.BackFromRater();
    }

    protected override void OnCreated() => Application.Shared<Slot>().Window = this;

    private sealed class Slot
    {
        public RaterWindow? Window;
    }
}
