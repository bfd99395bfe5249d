using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Engine;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A playing card of any size. It shows its back until it has a card and is face up.</summary>
public sealed class CardView : Widget
{
    public const float HeightToWidth = 1.4f;

    private const float DimBrightness = 0.66f;

    private static readonly SvgArtwork Back = new("Art/Cards/back");

    private readonly Widget glow;
    private readonly Widget side;

    public CardView(float width, Card? card = null)
    {
        var corner = width / 10;
        var rim = Math.Max(2, width / 24);
        Size = new(width, width * HeightToWidth);
        Background = new BoxStyle(SKColors.Transparent, corner) { Shadow = new(Theme.LowShadow.Color, corner, corner / 3) };
        Children.Add(glow = new Widget
        {
            Background = new BoxStyle(Theme.Gold, corner + rim) { Shadow = new(Theme.Gold, corner * 1.6f) },
            Anchor = Anchor.Center,
            Size = Size + new Vector2(2 * rim),
            Opacity = 0,
        });
        Children.Add(side = new Widget { Background = Back, Fill = Axes.Both });
        Card = card;
        FaceUp = card is not null;
    }

    public Card? Card
    {
        get;
        set
        {
            field = value;
            ShowSide();
        }
    }

    /// <summary>The side that lies up, or will when a flip has ended. Setting it turns the card at once.</summary>
    public bool FaceUp
    {
        get;
        set
        {
            field = value;
            this.StopTween(nameof(ScaleX));
            ScaleX = 1;
            ShowSide();
        }
    }

    /// <summary>Lights a golden rim, as for a card of the winning hand.</summary>
    public bool Highlighted
    {
        get;
        set
        {
            field = value;
            glow.FadeTo(value ? 1 : 0);
        }
    }

    public bool Dimmed
    {
        get;
        set
        {
            field = value;
            side.BrightenTo(value ? DimBrightness : 1);
        }
    }

    /// <summary>Turns the card over; the other side appears halfway, while it stands on its edge.</summary>
    public Tween Flip(bool faceUp = true, float seconds = Theme.Smooth)
    {
        var before = side.Background;
        FaceUp = faceUp;
        side.Background = before;
        return this.Animate(nameof(ScaleX), 0, MathF.PI, seconds, Turn, Ease.InOutSine);

        void Turn(float angle)
        {
            ScaleX = Math.Abs(MathF.Cos(angle));
            if (angle >= MathF.PI / 2)
            {
                ShowSide();
            }
        }
    }

    private void ShowSide() => side.Background = FaceUp && Card is not null ? new CardFace(Card) : Back;
}
