/*
 * Lays out seat 0, the local player's: a wide plate with name and stack on the left and the
 * strength meter on the right. The base constructor has to run first, since this one resizes its
 * plate and adds to its body and animator. The seat's controller then drives the label, the bar
 * and the "Show" and "Hide" states, and fades the meter through Strength.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The local player: larger, with his cards open beside him and a meter of their strength under them.</summary>
public sealed class LocalSeatView : SeatView
{
    private const float AvatarSize = 88;
    private const float CardWidth = 82;
    private const int DotCount = 3;

    private static readonly BoxStyle EmptyMeter = new(Theme.Night.Faded(0.4f), BoxStyle.Round);

    /// <summary>
    /// The same poses serve as held and as shown, so a showdown has no other place for these cards.
    /// </summary>
    private static readonly CardPose[] Poses =
        [new(TableLayout.Seats[0] + new Vector2(108, -14), -4), new(TableLayout.Seats[0] + new Vector2(180, -13), 5)];

    public readonly Label cardStrengthName =
        new("", 14, FontWeight.Bold) { Name = "StrengthName", Anchor = Anchor.Top, Y = 9, Fill = Axes.X, Align = Align.Center };
    public readonly FillBar cardStrengthImage = new("StrengthBar") { Anchor = Anchor.Top, Y = 34, Fill = Axes.X, Height = 10 };

    /// <summary>"Show" puts dots in the place of the hand's name while its strength is worked out; "Hide" takes them away.</summary>
    public readonly Animator handStrengthAnimator;

    public LocalSeatView() : base(0, AvatarSize, cardSide: 1, new PlayersCardController(CardWidth, Poses, Poses))
    {
        var dots = new Row("Dots")
        {
            Anchor = Anchor.Top,
            Y = 15,
            Spacing = 6,
            Opacity = 0,
            Children = { Enumerable.Range(0, DotCount).Select(_ => Dot()) },
        };
        (Plate.Size, Plate.X, Common.money.FontSize) = (new(304, 56), 80, 20);
        // The empty track hangs on the plate, not in Strength, so it stays when the meter fades
        // out. It repeats the bar's height, Y, width and right margin so that the two coincide;
        // change them together.
        Plate.Children.Add([
            new Column { Anchor = Anchor.Left, Width = 144, Padding = (8, 3, 8, 0), Children = { nickName, Common.money } },
            new Widget
            {
                Anchor = Anchor.TopRight,
                Position = new(-14, cardStrengthImage.Y),
                Size = new(144, cardStrengthImage.Height),
                Background = EmptyMeter,
            },
            Strength = new Widget("Strength")
            {
                Anchor = Anchor.Right,
                X = -14,
                Width = 144,
                Fill = Axes.Y,
                Children = { cardStrengthName, dots, cardStrengthImage },
            },
        ]);
        handStrengthAnimator = AddComponent(new Animator()
            .Loop("Show", 0.9f, phase => ShowDots(dots, phase))
            .State("Hide", () => (dots.Opacity, cardStrengthName.Opacity) = (0, 1)));
        AddRipple();
    }

    /// <summary>The meter with its caption.</summary>
    public Widget Strength { get; }

    private static Widget Dot() => new() { Size = new(6), Background = new BoxStyle(Theme.Text, BoxStyle.Round) };

    private void AddRipple()
    {
        // The ring has its own looping animator and is seen only while the "wave" flag is on.
        // Halfway through a loop it has scale 1.1 + 0.3 = 1.4 and opacity 0.5.
        var ripple = new Ring("Ripple")
        {
            Anchor = Anchor.Center,
            Size = new(AvatarSize),
            Thickness = 3,
            Value = 1,
            TrackColor = SKColors.Transparent,
            Active = false,
        };
        var wave = new Animator().Loop("Wave", 1.2f, t => (ripple.Scale, ripple.Opacity) = (1.1f + (0.6f * t), 1 - t));
        ripple.AddComponent(wave).Play("Wave");
        Body.Children.Add(ripple);
        // Added last, it would come after the avatar; index 0 moves it before the body's other
        // children.
        ripple.SiblingIndex = 0;
        Animator.Flag("wave", on => ripple.Active = on);
    }

    private void ShowDots(Row dots, float phase)
    {
        (dots.Opacity, cardStrengthName.Opacity) = (1, 0);
        // A phase of 0.5 gives 1.5, cut to 1, so the middle dot is bright and its neighbours stay
        // at 0.35.
        for (var i = 0; i < DotCount; i++)
        {
            ((Widget)dots.Children[i]).Opacity = (int)(phase * DotCount) == i ? 1 : 0.35f;
        }
    }
}
