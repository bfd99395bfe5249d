/*
 * Draws one column of the VIP table: a head with badge, name and threshold, then five bonus cells,
 * with a "your level" tag over the top edge. It holds no logic of its own; VipTierPanelController
 * fills the public parts and swaps the face between Plain and Current. VipPanel builds its legend
 * from the same constants and StripeOf, which keeps both sides aligned.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One VIP level's column.</summary>
internal sealed class VipTierView : Widget
{
    public const float Breadth = 132;
    public const float HeadHeight = 208;
    public const float RowHeight = 60;

    /// <summary>
    /// Must equal the number of entries in VipPanel.Bonuses, and cover the indices 0 to 4 that
    /// VipTierPanelController writes.
    /// </summary>
    private const int BonusCount = 5;

    public static readonly BoxStyle Plain = Theme.Plate with { Radius = 20 };
    public static readonly BoxStyle Current = Theme.PurpleTile with { Radius = 20, Border = Theme.Gold, BorderWidth = 2 };

    public readonly Column background = new("Face") { Fill = Axes.Both, Padding = (2, 0), Background = Plain, Cached = true };
    public readonly Image tierImage = new(null, 116);
    public readonly Label tierName = new("", 20, FontWeight.Bold) { Name = "Name", MaxWidth = Breadth - 12 };
    public readonly Label tierExpNeed = new("", 16, FontWeight.Bold) { Name = "Threshold", Color = Theme.Gold };
    public readonly Label[] texts = [.. Enumerable.Range(0, BonusCount).Select(Bonus)];

    /// <summary>
    /// Its centre is pinned to the column's top edge, so half of it stands out above.
    /// VipPanelController hides it on each new column through SetNormalBackground.
    /// </summary>
    public readonly Label currentLevel = new Label("", 14, FontWeight.Bold)
    {
        Name = "CurrentLevel",
        Anchor = Anchor.Top,
        Origin = Anchor.Center,
        MaxWidth = Breadth,
        Padding = (12, 4),
        Color = Theme.GoldButton.Foreground,
        Background = Theme.GoldButton.Rounded().Box,
    }.Localized("vip_your_level");

    public VipTierView(string name) : base(name)
    {
        // The height is 208 + 5 * 60 + 20 = 528.
        Size = new Vector2(Breadth, HeadHeight + (BonusCount * RowHeight) + 20);
        var needed = new Row { Spacing = 4, Children = { new Image("Art/Icons/crown", 16) { Tint = Theme.Gold }, tierExpNeed } };
        var head = new Column { Height = HeadHeight, Padding = (0, 16, 0, 0), Spacing = 6, Children = { tierImage, tierName, needed } };
        // The head comes first with a fixed height, so the cells start at the same height in each
        // column, however tall the name is.
        background.Children.Add([head, .. texts]);
        // The tag follows the face, so that it is drawn over it.
        Children.Add([background, currentLevel]);
    }

    /// <summary>Every other row is shaded, so that the eye can follow it across the table.</summary>
    public static BoxStyle? StripeOf(int row, float radius = 0) => row % 2 == 0 ? new BoxStyle(SKColors.White.Faded(0.06f), radius) : null;

    private static Label Bonus(int row) => new("", 20, FontWeight.Bold)
    {
        Fill = Axes.X,
        Height = RowHeight,
        Align = Align.Center,
        VerticalAlign = Align.Center,
        Background = StripeOf(row),
    };
}
