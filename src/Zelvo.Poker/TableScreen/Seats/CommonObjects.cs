using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The pieces that every seat has.</summary>
public sealed class CommonObjects(float avatarSize)
{
    private const float RingWidth = 6;

    private static readonly BoxStyle DealerButton =
        new(SKColors.White, 0xFFCBD3EA, BoxStyle.Round) { Border = Theme.Gold, BorderWidth = 2, Shadow = Theme.LowShadow };
    private static readonly BoxStyle Badge = new(Theme.Night, BoxStyle.Round) { Border = Theme.DimText.Faded(0.5f) };

    public readonly Widget avatarImage = new("Avatar")
    {
        Anchor = Anchor.Center,
        Size = new(avatarSize),
        Background = new SvgArtwork(AvatarCatalogue.PictureOf(AvatarCatalogue.NeutralId)!),
    };

    public readonly Image gemImage = new(null, 26) { Anchor = Anchor.Center };
    public readonly Label money =
        new("", 17, FontWeight.Bold) { Name = "Stack", Fill = Axes.X, Align = Align.Center, Color = Theme.Gold };

    public readonly Label level = new("", 12, FontWeight.Bold)
    {
        Name = "Level",
        Anchor = Anchor.Center,
        Height = 24,
        MinWidth = 24,
        Padding = (4, 0),
        Align = Align.Center,
        Background = Badge,
    };

    /// <summary>Its background is the colour indicator.</summary>
    public readonly Label lastAction = new("", 14, FontWeight.Bold)
    {
        Name = "Action",
        Anchor = Anchor.Center,
        Height = 24,
        MinWidth = 68,
        MaxWidth = 184,
        Padding = (12, 0),
        Align = Align.Center,
        Color = Theme.Night,
        Opacity = 0,
    };

    public readonly Ring timeImage = new("Timer")
    {
        Anchor = Anchor.Center,
        Size = new(avatarSize + (2 * RingWidth) + 2),
        Thickness = RingWidth,
        TrackColor = Theme.Night,
        Opacity = 0,
    };

    public readonly Label dealer = new("D", 15, FontWeight.Bold)
    {
        Name = "Dealer",
        Anchor = Anchor.Center,
        Size = new(28),
        Align = Align.Center,
        Color = Theme.Night,
        Background = DealerButton,
        Active = false,
    };
}
