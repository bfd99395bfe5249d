/*
 * Lays out the card of one pack: a face with picture, amount and VIP points, a buy button, and a
 * tag on top. The constructor only arranges the widgets; ShopItemController fills them through the
 * public fields.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One pack's card.</summary>
internal sealed class ShopItemView : Widget
{
    /// <summary>
    /// Both backgrounds are static and shared between cards. The with expression makes a changed
    /// copy, so the tile in Theme keeps its own values.
    /// </summary>
    public static readonly BoxStyle plainBackground = Theme.BlueTile with { Top = new SKColor(0xFF3A4A9A), Bottom = Theme.Panel };
    public static readonly BoxStyle specialBackground = Theme.PurpleTile with { Border = Theme.Gold, BorderWidth = 2 };

    /// <summary>
    /// A widget of its own, so that SetCloud can swap the background without touching the button or
    /// the tag.
    /// </summary>
    public readonly Widget background = new("Face") { Fill = Axes.Both, Background = plainBackground, Cached = true };
    public readonly Image mainImage = new(null, 196) { Anchor = Anchor.Top, Y = 24 };
    public readonly Image smallImage = new(null, 28);
    public readonly Label moneyInGameText = new("", 26, FontWeight.Bold) { Name = "Amount", MaxWidth = 168, Shadowed = true };
    public readonly Label vipPointsText = new("", 16, FontWeight.Bold) { Name = "VipPoints", MaxWidth = 172, Color = Theme.Gold };
    public readonly Button buyButton = new("Buy") { Anchor = Anchor.Bottom, Fill = Axes.X, Height = 60, Margin = 16, FontSize = 24 };

    /// <summary>
    /// Inactive until SetCloud gives it a text. With its centre as origin and the card's top as
    /// anchor, it straddles the upper edge.
    /// </summary>
    public readonly Label cloudTextLabel = new("", 16, FontWeight.Bold)
    {
        Name = "Tag",
        Active = false,
        Anchor = Anchor.Top,
        Origin = Anchor.Center,
        MaxWidth = 200,
        Padding = (16, 6),
        Color = Theme.GoldButton.Foreground,
        Background = Theme.GoldButton.Rounded().Box,
    };

    public ShopItemView(string name) : base(name)
    {
        // ShopPanel sizes its list to this height, so change the two together.
        Size = new Vector2(224, 404);
        background.Children.Add([
            new Widget { Fill = Axes.Both, Background = new Sunburst(plainBackground.Radius, CenterY: 140) },
            mainImage,
            new Row { Anchor = Anchor.Top, Y = 232, Spacing = 8, Children = { smallImage, moneyInGameText } },
            new Row
            {
                Anchor = Anchor.Top,
                Y = 276,
                Padding = (12, 6),
                Background = Theme.Well,
                Children = { vipPointsText },
            },
        ]);
        Children.Add([background, buyButton, cloudTextLabel]);
    }
}
