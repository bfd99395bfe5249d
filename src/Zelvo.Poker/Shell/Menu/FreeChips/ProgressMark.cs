/*
 * Pairs a fill bar with a round badge, whose filled disc lies over an outlined symbol. Show sets
 * the state without animation, Appear animates an undone mark to done, and TurnGold recolours it.
 * Show must come first, since it gives the disc its background and the bar its colour.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One collection on the way to the mega bonus: a stretch of the track and the disc at its end.</summary>
internal sealed class ProgressMark : Row
{
    private readonly FillBar track = new() { Fill = Axes.X, Height = 8 };
    private readonly Widget disc = new("Done") { Fill = Axes.Both, Opacity = 0 };

    public ProgressMark(bool isMegaBonus)
    {
        var (side, icon) = isMegaBonus ? (56, "star") : (40, "check");
        Fill = Axes.X;
        Children.Add([
            track,
            new Widget
            {
                Size = new Vector2(side),
                Background = Theme.Pill with { Border = isMegaBonus ? Theme.Gold : Theme.Hairline, BorderWidth = 2 },
                Children = { Symbol(isMegaBonus ? Theme.Gold : Theme.Hairline), disc },
            },
        ]);
        // The disc has its own bright symbol, which covers the dim one as the disc fades in.
        disc.Children.Add(Symbol(Theme.Text));

        Image Symbol(SKColor color) => new($"Art/Icons/{icon}", side * 0.6f) { Anchor = Anchor.Center, Tint = color };
    }

    /// <summary>Sets the mark at once.</summary>
    public void Show(bool done)
    {
        // A tween still running from an earlier Appear would overwrite the values set below.
        track.StopTweens();
        disc.StopTweens();
        (track.Value, disc.Opacity, disc.Scale) = (done ? 1 : 0, done ? 1 : 0, 1);
        Paint(Theme.GreenButton, Theme.Green);
    }

    public void Appear()
    {
        track.FillTo(1, Theme.Smooth);
        // The disc waits while the bar begins to fill, so the light seems to arrive along the
        // track.
        disc.FadeTo(1, Theme.Quick).After(Theme.Quick);
        Pop();
    }

    public void TurnGold()
    {
        Paint(Theme.GoldButton, Theme.Gold);
        Pop();
    }

    private void Paint(ButtonStyle style, SKColor color) => (disc.Background, track.Color) = (style.Rounded().Box, color);

    private void Pop()
    {
        // Jumps to one and a half times the size and shrinks back after the same delay as the fade
        // in Appear, so both start together.
        disc.Scale = 1.5f;
        disc.ScaleTo(1).After(Theme.Quick);
    }
}
