/*
 * Fills the window with one BackgroundLights widget and fourteen faint suits at fixed places. The
 * animator loop calls Drift, which works out each suit's offset and rotation from the loop's
 * progress alone, so nothing adds up from frame to frame. The lights and the ColorSwitch share one
 * Material: the switch writes colours into it, and the lights repaint on its Changed event. The
 * switch also gets the animator, to speed it up.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The night behind the menu: two coloured lights, and card suits that drift and turn. It fills any window.</summary>
public sealed class AnimatedBackground : Widget
{
    private const float CycleSeconds = 90;
    private const float DriftRadius = 44;

    private static readonly string[] SuitNames = ["spades", "hearts", "clubs", "diamonds"];

    private static readonly (float X, float Y, float Size)[] Places =
    [
        (100, 130, 120), (330, 40, 56), (540, 120, 44), (800, 60, 84), (1010, 150, 52), (1200, 110, 104), (30, 400, 64),
        (640, 380, 132), (1250, 390, 60), (130, 630, 96), (400, 590, 56), (700, 670, 72), (950, 580, 48), (1160, 630, 128),
    ];

    private readonly Image[] suits = [.. Places.Select(CreateSuit)];

    public AnimatedBackground()
    {
        Fill = Axes.Both;
        Children.Add([new BackgroundLights(Material), .. suits]);
        var drift = AddComponent(new Animator().Loop("Drift", CycleSeconds, Drift));
        drift.Play("Drift");
        Colors = AddComponent(new ColorSwitch { bgAnim = drift });
    }

    public Material Material { get; } = new();

    public ColorSwitch Colors { get; }

    private static Image CreateSuit((float X, float Y, float Size) place, int index) =>
        new($"Art/Suits/{SuitNames[index % SuitNames.Length]}", place.Size)
        {
            Origin = Anchor.Center,
            Position = new Vector2(place.X, place.Y),
            Tint = SKColors.White.Faded(0.045f),
        };

    // Everything turns a whole number of times in a cycle, so that the loop has no seam.
    private void Drift(float cycle)
    {
        for (var i = 0; i < suits.Length; i++)
        {
            // Odd suits run backwards, and each starts 0.382 of a turn after the one before. Suit
            // 1 goes from 0.382 (137.5 degrees) to -0.618, which is the same angle. The factor 4
            // below makes two orbits for each turn.
            var turns = (cycle * (i % 2 == 0 ? 1 : -1)) + (i * 0.382f);
            suits[i].Offset = new Vector2(float.CosPi(4 * turns), float.SinPi(4 * turns)) * DriftRadius;
            suits[i].Rotation = 360 * turns;
        }
    }
}
