using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Piles of chips that grow in number and height with a slider.</summary>
public sealed class ChipPiles : Widget
{
    private const float ChipWidth = 76;
    private const float ChipThickness = ChipWidth * 0.11f;

    // Back to front. The piles fill from the front, so the last one is never empty.
    private static readonly (string Color, float X, float Y, int Chips)[] Piles =
    [
        ("orange", -44, 6, 12), ("purple", 44, 6, 10), ("black", 126, 28, 7), ("green", -126, 28, 8), ("blue", 68, 54, 5),
        ("green", -72, 54, 4), ("red", 0, 62, 6),
    ];

    private readonly Image[][] piles = [.. Piles.Select(CreatePile)];

    public ChipPiles() => Children.Add([.. piles.SelectMany(pile => pile)]);

    public void Show(float fraction)
    {
        var left = (int)float.Lerp(piles[^1].Length / 2, Children.Count, fraction);
        for (var i = piles.Length - 1; i >= 0; i--)
        {
            foreach (var chip in piles[i])
            {
                chip.FadeTo(left-- > 0 ? 1 : 0, Theme.Quick);
            }
        }
    }

    private static Image[] CreatePile((string Color, float X, float Y, int Chips) pile) =>
    [
        .. Enumerable.Range(0, pile.Chips).Select(level => new Image($"Art/Chips/{pile.Color}-side")
        {
            Anchor = Anchor.Center,
            Width = ChipWidth,
            Position = new Vector2(pile.X + (level * 7 % 3) - 1, pile.Y - (level * ChipThickness)),
        }),
    ];
}
