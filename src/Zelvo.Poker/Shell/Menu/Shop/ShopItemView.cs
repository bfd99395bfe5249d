using System.Numerics;
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One pack's card.</summary>
internal sealed class ShopItemView : Widget
{
    public static readonly BoxStyle Plain = Theme.BlueTile with { Top = new SKColor(0xFF3A4A9A), Bottom = Theme.Panel };
    public static readonly BoxStyle Special = Theme.PurpleTile with { Border = Theme.Gold, BorderWidth = 2 };

    public readonly Widget Face = new("Face") { Fill = Axes.Both, Background = Plain, Cached = true };
    public readonly Image Picture = new(null, 196) { Anchor = Anchor.Top, Y = 24 };
    public readonly Image Currency = new(null, 28);
    public readonly Label Amount = new("", 26, FontWeight.Bold) { Name = "Amount", MaxWidth = 168, Shadowed = true };
    public readonly Label VipPoints = new("", 16, FontWeight.Bold) { Name = "VipPoints", MaxWidth = 172, Color = Theme.Gold };
    public readonly Button Buy = new("Buy") { Anchor = Anchor.Bottom, Fill = Axes.X, Height = 60, Margin = 16, FontSize = 24 };

    public readonly Label Tag = new("", 16, FontWeight.Bold)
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
        Size = new Vector2(224, 404);
        Face.Children.Add([
            new Widget { Fill = Axes.Both, Background = new Sunburst(Plain.Radius, CenterY: 140) },
            Picture,
            new Row { Anchor = Anchor.Top, Y = 232, Spacing = 8, Children = { Currency, Amount } },
            new Row
            {
                Anchor = Anchor.Top,
                Y = 276,
                Padding = (12, 6),
                Background = Theme.Well,
                Children = { VipPoints },
            },
        ]);
        Children.Add([Face, Buy, Tag]);
    }
}
