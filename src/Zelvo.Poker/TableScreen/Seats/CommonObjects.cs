/*
 * Builds the widgets that a seat needs whatever its kind: avatar, gem, stack, level, last action,
 * turn ring and dealer button. The constructor sizes the avatar and ring and nests two of the
 * pieces; the seat's view places the rest in its own tree. After that the seat's controller writes
 * texts, colours and pictures straight into these fields, so the same objects serve both layout
 * and updates.
 */
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The pieces that every seat has.</summary>
public sealed class CommonObjects
{
    private const float RingWidth = 6;

    private static readonly BoxStyle DealerButton =
        new(SKColors.White, 0xFFCBD3EA, BoxStyle.Round) { Border = Theme.Gold, BorderWidth = 2, Shadow = Theme.LowShadow };
    private static readonly BoxStyle Badge = new(Theme.Night, BoxStyle.Round) { Border = Theme.DimText.Faded(0.5f) };

    public readonly Widget avatarImage = new("Avatar")
    {
        Anchor = Anchor.Center,
        Background = new SvgArtwork(AvatarCatalogue.PictureOf(AvatarCatalogue.NeutralId)!),
    };

    public readonly Image gemImage = new(null, 26) { Anchor = Anchor.Center };
    public readonly Label money =
        new("", 17, FontWeight.Bold) { Name = "Stack", Fill = Axes.X, Align = Align.Center, Color = Theme.Gold };

    /// <summary>
    /// Height and minimum width are both 24, so a short level sits in a circle and a longer one
    /// stretches the badge into a pill.
    /// </summary>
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

    public readonly Label lastAction = new("", 14, FontWeight.Bold)
    {
        Name = "Action",
        MinWidth = 44,
        MaxWidth = 160,
        Align = Align.Center,
        Color = Theme.Night,
    };

    /// <summary>The coloured pill on which the last action is written.</summary>
    public readonly Row colorIndicator = new() { Anchor = Anchor.Center, Height = 24, Padding = (12, 0), Opacity = 0 };

    public readonly Ring timeImage = new("Timer") { Fill = Axes.Both, Thickness = RingWidth, TrackColor = Theme.Night };
    public readonly Widget timePanel = new() { Anchor = Anchor.Center, Opacity = 0 };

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

    /// <summary>
    /// The panel leaves room for the ring's 6 on both sides and 1 of air: an avatar of 72 gets 72 +
    /// 12 + 2 = 86.
    /// </summary>
    public CommonObjects(float avatarSize)
    {
        (avatarImage.Size, timePanel.Size) = (new(avatarSize), new(avatarSize + (2 * RingWidth) + 2));
        colorIndicator.Children.Add(lastAction);
        timePanel.Children.Add(timeImage);
    }
}
