using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A slider of whole steps between a minus and a plus button.</summary>
public sealed class StepSlider : Row
{
    public readonly Button Less = MenuButtons.Round("Less", "minus");
    public readonly Button More = MenuButtons.Round("More", "plus");

    public StepSlider()
    {
        (Fill, Spacing) = (Axes.X, 16);
        Children.Add([Less, Slider, More]);
    }

    public Slider Slider { get; } = new("Slider") { Fill = Axes.X, Step = 1, Color = Theme.Gold };
}
