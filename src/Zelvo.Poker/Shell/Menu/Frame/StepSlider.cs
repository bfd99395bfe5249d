using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A slider of whole steps between a minus and a plus button.</summary>
public sealed class StepSlider : Row
{
    public StepSlider()
    {
        (Fill, Spacing) = (Axes.X, 16);
        Children.Add([
            MenuButtons.Round("Less", "minus", () => Slider.Value--),
            Slider,
            MenuButtons.Round("More", "plus", () => Slider.Value++),
        ]);
    }

    public Slider Slider { get; } = new("Slider") { Fill = Axes.X, Step = 1, Color = Theme.Gold };
}
