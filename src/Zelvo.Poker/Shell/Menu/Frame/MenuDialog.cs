using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A panel that opens over the menu, which stays in sight behind a scrim.</summary>
public class MenuDialog : MenuPanel
{
    private const float HiddenScale = 0.9f;
    private const float BarelyVisible = 0.001f;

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
            .State("Show", Enter)
            .State(GoLeft, () => Move(0, HiddenScale, Theme.Quick))
            .Trigger(GoRight, GoLeft));

        // The pointer passes through what is wholly transparent, and a second click can come before the next frame.
        void Enter()
        {
            panel.Opacity = Math.Max(panel.Opacity, BarelyVisible);
            Move(1, 1, Theme.Smooth);
        }

        void Move(float opacity, float scale, float seconds)
        {
            panel.FadeTo(opacity, seconds).InRealTime();
            ((MenuDialog)panel).Sheet.ScaleTo(scale, seconds).InRealTime();
        }
    }
}
