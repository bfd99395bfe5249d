/*
 * Draws a short film as a function of progress, so its owner decides the pace and the length.
 * ShowMoment places the falling chips anew on each call and picks the scene for that moment. Only
 * a change of scene starts animations, in CutTo, which slides the old scene out to the left while
 * the new one comes in from the right.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Device;

/// <summary>Three of the game's modes, one after another, in a shower of chips.</summary>
internal sealed class HouseAdFilm : Widget
{
    private const int ChipCount = 14;
    private const float Travel = 240;

    private static readonly string[] ChipColors = ["red", "blue", "green", "purple", "orange"];

    private readonly Image[] chips = [.. Enumerable.Range(0, ChipCount).Select(Chip)];
    private readonly Widget[] scenes =
        [Scene(1, "play", Theme.GreenTile), Scene(2, "tournaments", Theme.PurpleTile), Scene(3, "daily", Theme.OrangeTile)];

    /// <summary>
    /// -1 means that no scene is shown yet, so the first CutTo has none to fade out.
    /// </summary>
    private int current = -1;

    public HouseAdFilm() : base("Film")
    {
        Fill = Axes.Both;
        Children.Add([.. chips, .. scenes]);
        ShowMoment(0);
    }

    /// <param name="progress">From 0 at the first frame to 1 at the last.</param>
    public void ShowMoment(float progress)
    {
        for (var i = 0; i < chips.Length; i++)
        {
            // Chips start at spread heights and fall 0.8, 1.15 or 1.5 screens per film. Chip 1
            // starts at 0.618 and at half time is at 0.618 + 0.575 = 1.193, which wraps to 0.193.
            // The sine makes the opacity 0 at both ends, which hides the jump.
            var fall = ((i * 0.618f) + (progress * (0.8f + (i % 3 * 0.35f)))) % 1;
            (chips[i].Y, chips[i].Opacity) = (fall * (Viewport.Height - 60), 0.4f * MathF.Sin(fall * MathF.PI));
        }

        // Progress 1 gives index 3, one past the last scene, hence the cap.
        CutTo(Math.Min((int)(progress * scenes.Length), scenes.Length - 1));
    }

    private static Image Chip(int index) =>
        new($"Art/Chips/{ChipColors[index % ChipColors.Length]}", 36 + (index % 3 * 14)) { X = 12 + (index * 91) };

    private static Row Scene(int number, string picture, BoxStyle tile) => new()
    {
        Anchor = Anchor.Center,
        Size = new Vector2(960, 420),
        Padding = (56, 0),
        Spacing = 40,
        Opacity = 0,
        Offset = new Vector2(Travel, 0),
        Background = tile,
        Cached = true,
        Children =
        {
            new Image($"Art/Tiles/{picture}", 320),
            new Column
            {
                Fill = Axes.X,
                Spacing = 16,
                Align = Align.Start,
                Children =
                {
                    new Label("", 48, FontWeight.Bold) { Wrap = true, MaxLines = 3, Shadowed = true }.Localized($"house_ad_title_{number}"),
                    new Label("", 24, FontWeight.Medium) { Wrap = true, MaxLines = 3 }.Localized($"house_ad_body_{number}"),
                },
            },
        },
    };

    private void CutTo(int scene)
    {
        // ShowMoment calls this for every moment; without the return the animations would restart
        // each time.
        if (scene == current)
        {
            return;
        }

        if (current >= 0)
        {
            scenes[current].FadeTo(0).InRealTime();
            scenes[current].SlideTo(new Vector2(-Travel, 0)).InRealTime();
        }

        // A scene that has left stays at -Travel, so the entry from the right relies on progress
        // that only rises.
        current = scene;
        scenes[current].FadeTo(1).InRealTime();
        scenes[current].SlideTo(Vector2.Zero, 0.4f, Ease.OutBack).InRealTime();
    }
}
