namespace Zelvo.Ui;

/// <summary>The animators that most panels and their elements use.</summary>
public static class Animators
{
    private const float SlideDistance = 160;
    private const float RiseDistance = 24;

    /// <summary>Gives a panel the states "Show", "GoLeft" and "GoRight": it slides and fades in from where it last went.</summary>
    public static Animator AddSlideAnimator(this Widget panel, bool shown = true)
    {
        if (!shown)
        {
            (panel.Opacity, panel.Offset) = (0, new Vector2(SlideDistance, 0));
        }

        return panel.AddComponent(new Animator()
            .State("Show", () => Move(panel, Vector2.Zero, 1, Theme.Smooth))
            .State("GoLeft", () => Move(panel, new Vector2(-SlideDistance, 0), 0, Theme.Smooth * 0.7f))
            .State("GoRight", () => Move(panel, new Vector2(SlideDistance, 0), 0, Theme.Smooth * 0.7f)));
    }

    /// <summary>Gives an element the states "Hide", which is immediate, and "FadeIn", in which it rises into place.</summary>
    public static Animator AddFadeAnimator(this Widget element) => element.AddComponent(new Animator()
        .State("Hide", () =>
        {
            element.StopTween(nameof(element.Opacity));
            element.StopTween(nameof(element.Offset));
            (element.Opacity, element.Offset) = (0, new Vector2(0, RiseDistance));
        })
        .State("FadeIn", () => Move(element, Vector2.Zero, 1, Theme.Smooth)));

    private static void Move(Widget widget, Vector2 offset, float opacity, float seconds)
    {
        widget.SlideTo(offset, seconds).InRealTime();
        widget.FadeTo(opacity, seconds).InRealTime();
    }
}
