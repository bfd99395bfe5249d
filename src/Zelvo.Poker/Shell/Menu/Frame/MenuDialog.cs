using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A panel that opens over the menu, which stays in sight behind a scrim.</summary>
public class MenuDialog : MenuPanel
{
    private const float HiddenScale = 0.9f;

    public MenuDialog(string name) : base(name, AddAnimator) => Children.Add([new Scrim(), Sheet]);

    /// <summary>The window in the middle, which takes the dialog's content.</summary>
    public Column Sheet { get; } = new("Sheet")
    {
        Anchor = Anchor.Center,
        Padding = 32,
        Spacing = 20,
        Scale = HiddenScale,
        Background = Theme.Sheet,
    };

    private static Animator AddAnimator(MenuPanel panel)
    {
        panel.Opacity = 0;
        return panel.AddComponent(new Animator()
            .State("Show", () => Move(1, 1, Theme.Smooth))
            .State(GoLeft, () => Move(0, HiddenScale, Theme.Quick))
            .Trigger(GoRight, GoLeft));

        void Move(float opacity, float scale, float seconds)
        {
            panel.FadeTo(opacity, seconds).InRealTime();
            ((MenuDialog)panel).Sheet.ScaleTo(scale, seconds).InRealTime();
        }
    }
}
