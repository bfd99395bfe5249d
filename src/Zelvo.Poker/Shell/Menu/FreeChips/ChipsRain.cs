using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Chips that fall across the whole screen for as long as it is active.</summary>
internal sealed class ChipsRain : Widget
{
    private const int Count = 28;
    private const float FallSeconds = 5;

    private static readonly string[] Colors = ["red", "blue", "green", "purple", "orange"];

    private readonly Image[] chips = [.. Enumerable.Range(0, Count).Select(CreateChip)];

    public ChipsRain() : base("ChipsRain")
    {
        Fill = Axes.Both;
        Children.Add(chips);
        AddComponent(new Animator().Loop("Fall", FallSeconds, Fall)).Play("Fall");
    }

    private static Image CreateChip(int index) => new($"Art/Chips/{Colors[index % Colors.Length]}", 32 + (index % 3 * 10))
    {
        Origin = Anchor.Center,
        X = (index + 0.5f) * Viewport.Width / Count,
    };

    // Every chip falls a whole number of times in a cycle, so that the loop has no seam.
    private void Fall(float cycle)
    {
        for (var i = 0; i < chips.Length; i++)
        {
            var fallen = ((cycle * (2 + (i % 2))) + (i * i * 0.137f)) % 1;
            chips[i].Y = fallen * Viewport.Height;
            chips[i].Opacity = Math.Min(1, 8 * Math.Min(fallen, 1 - fallen));
        }
    }
}
