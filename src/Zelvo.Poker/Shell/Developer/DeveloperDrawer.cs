using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A handle on the left edge that opens and closes a developer panel. The panel is built when it is first opened.</summary>
internal sealed class DeveloperDrawer : Canvas
{
    private readonly Func<Widget> build;
    private Widget? panel;

    public DeveloperDrawer(Func<Widget> build) : base("Developer")
    {
        // Under the popups, which several of the buttons bring up.
        (this.build, SortOrder) = (build, SortOrders.Popups - 1);
        Children.Add(new Button("Dev")
        {
            Anchor = Anchor.Left,
            X = 4,
            Size = new(48, 32),
            Text = "DEV",
            FontSize = 12,
            Style = Theme.PurpleButton.Rounded(),
            Clicked = Toggle,
        });
    }

    public bool IsOpen => panel?.TakesInput == true;

    public void Toggle()
    {
        var opening = !IsOpen;
        if (panel is null)
        {
            Children.Add(panel = build());
            (panel.SiblingIndex, panel.Opacity) = (0, 0);
        }

        // Faded rather than switched off, so that a download or a routine goes on.
        panel.TakesInput = opening;
        panel.FadeTo(opening ? 1 : 0, Theme.Quick).InRealTime();
    }
}
