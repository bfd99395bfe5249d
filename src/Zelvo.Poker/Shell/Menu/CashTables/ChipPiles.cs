/*
 * Draws seven piles of chips and shows as many of each as a slider's fraction calls for. All
 * images are created once from the Piles table, and Show only fades them in or out, so moving the
 * slider adds or removes no widgets.
 */
using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Piles of chips that grow in number and height with a slider.</summary>
public sealed class ChipPiles : Widget
{
    private const float ChipWidth = 76;
    private const float ChipThickness = ChipWidth * 0.11f;

    // Back to front. A pile starts to grow at its own point of the slider's range.
    private static readonly Pile[] Piles =
    [
        new("orange", -80, 4, Chips: 11, Start: 0.55f), new("purple", 80, 4, Chips: 10, Start: 0.7f),
        new("black", 0, 6, Chips: 13, Start: 0.2f), new("blue", -122, 42, Chips: 7, Start: 0.1f),
        new("green", 122, 42, Chips: 8, Start: 0.25f), new("blue", 42, 46, Chips: 5, Start: -0.4f),
        new("red", -40, 48, Chips: 6, Start: -0.8f),
    ];

    /// <summary>
    /// Keeps the order of Piles, because Show pairs the two by position.
    /// </summary>
    private readonly Image[][] chips = [.. Piles.Select(CreatePile)];

    public ChipPiles() => Children.Add([.. chips.SelectMany(pile => pile)]);

    public void Show(float fraction)
    {
        foreach (var (pile, images) in Piles.Zip(chips))
        {
            // Grows from 0 at the pile's start to all its chips at 1. At 0.6 the black pile gets
            // 13 * 0.4 / 0.8 = 6.5, so levels 0 to 6 show, seven chips. A negative start leaves
            // chips at 0: the red pile gets about 2.7 and shows three.
            var height = pile.Chips * (fraction - pile.Start) / (1 - pile.Start);
            for (var level = 0; level < images.Length; level++)
            {
                images[level].FadeTo(level < height ? 1 : 0, Theme.Quick);
            }
        }
    }

    /// <summary>
    /// Each chip lies 8.36 above the last and shifts sideways by -1, 0 or 1 in turn, so that the
    /// pile looks stacked by hand.
    /// </summary>
    private static Image[] CreatePile(Pile pile) =>
    [
        .. Enumerable.Range(0, pile.Chips).Select(level => new Image($"Art/Chips/{pile.Color}-side")
        {
            Anchor = Anchor.Center,
            Width = ChipWidth,
            Position = new Vector2(pile.X + (level * 7 % 3) - 1, pile.Y - (level * ChipThickness)),
        }),
    ];

    private sealed record Pile(string Color, float X, float Y, int Chips, float Start);
}
