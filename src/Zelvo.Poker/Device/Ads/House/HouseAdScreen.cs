/*
 * Plays the house film over the game and counts down to its end. One linear animation, started in
 * the constructor, drives the film, the ring and the seconds through ShowMoment, then calls
 * Finish. Finish swaps the clock for the button that closes the screen and reports through
 * Finished. The close button dismisses the screen at any time and does not itself call Finished.
 */
using System.Globalization;
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Device;

/// <summary>The house advertisement's player: the film, the time left, and a way out at any moment.</summary>
internal sealed class HouseAdScreen : SystemOverlay
{
    /// <summary>
    /// In seconds. The animation runs from 0 to this value over the same time, so ShowMoment
    /// receives the seconds elapsed.
    /// </summary>
    public const float Length = 6;

    private readonly HouseAdFilm film = new();
    private readonly Ring clock = new() { Size = new Vector2(48), Thickness = 4, TrackColor = Theme.Hairline };
    private readonly Label secondsLeft = new("", 20, FontWeight.Bold) { Anchor = Anchor.Center };
    private readonly Label hint = new("", 20) { Anchor = Anchor.Bottom, Y = -48, Color = Theme.DimText, MaxWidth = 1100 };
    private readonly Button done = new("Done")
    {
        Active = false,
        Anchor = Anchor.Bottom,
        Y = -32,
        MinWidth = 320,
        Height = 64,
        FontSize = 24,
        Style = Theme.GoldButton,
    };

    /// <summary>
    /// An object initializer sets Finished only after this body has run; that is in time, as Finish
    /// reads it when the animation ends.
    /// </summary>
    public HouseAdScreen(bool rewards) : base("HouseAd")
    {
        var close = new Button("Close") { Size = new Vector2(48), Style = Theme.GhostButton.Rounded(), Icon = "Art/Icons/close" };
        close.Clicked = done.Clicked = Dismiss;
        clock.Children.Add(secondsLeft);
        hint.Localized("house_ad_hint").Active = rewards;
        done.Localized(rewards ? "house_ad_collect" : "house_ad_continue");
        (Content.Background, Content.Bleed) = (new NightSky(), Edges.All);
        Content.Children.Add([film, Heading(close), hint, done]);
        this.Animate("Film", 0, Length, Length, ShowMoment, Ease.Linear).InRealTime().Then(Finish);
    }

    /// <summary>The film has run to its end.</summary>
    public Action? Finished { get; init; }

    private Row Heading(Button close) => new()
    {
        Fill = Axes.X,
        Padding = (28, 20),
        Spacing = 12,
        Children =
        {
            new Image(HouseAdUnit.Logo, 48),
            new Label("Zelvo Poker", 24, FontWeight.Bold),
            new Label("", 14) { Padding = (12, 6), Background = Theme.Pill, Color = Theme.DimText }.Localized("house_ad_label"),
            new Spacer(),
            clock,
            close,
        },
    };

    private void ShowMoment(float seconds)
    {
        film.ShowMoment(seconds / Length);
        clock.Value = 1 - (seconds / Length);
        // Rounded up, so the display opens at 6, still shows 1 with 0.8 seconds left, and reaches
        // 0 only at the end.
        secondsLeft.Text = ((int)MathF.Ceiling(Length - seconds)).ToString(CultureInfo.InvariantCulture);
    }

    private void Finish()
    {
        (clock.Active, hint.Active, done.Active, done.Scale) = (false, false, true, 0.8f);
        done.ScaleTo(1, Theme.Smooth, Ease.OutBack).InRealTime();
        Finished?.Invoke();
    }
}
