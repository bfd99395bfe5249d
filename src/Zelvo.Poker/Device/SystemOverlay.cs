using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Device;

/// <summary>A screen that a device service lays over the game. The game gets neither pointer nor keys while it is up.</summary>
internal abstract class SystemOverlay : Canvas
{
    private bool leaving;

    protected SystemOverlay(string name) : base(name)
    {
        (SortOrder, SurvivesSceneLoads, Bleed, BlocksPointer) = (SortOrders.Overlay, true, Edges.All, true);
        Children.Add(Content);
        Content.FadeTo(1, Theme.Quick).InRealTime();
        Stage.Current.Input.CaptureKeys(this, key =>
        {
            if (key == Key.Escape)
            {
                Dismiss();
            }
        });
    }

    /// <summary>The player has closed it with its own button or with the back key.</summary>
    public Action? Dismissed { get; init; }

    protected Widget Content { get; } = new("Content") { Fill = Axes.Both, Opacity = 0 };

    protected void Dismiss() => Leave(Dismissed);

    /// <summary>Reports the player's answer and fades away. Only the first answer counts.</summary>
    protected void Leave(Action? answer)
    {
        if (!leaving)
        {
            leaving = true;
            this.StopTweens();
            Content.TakesInput = false;
            Content.FadeTo(0, Theme.Quick).InRealTime().Then(Destroy);
            answer?.Invoke();
        }
    }
}
