/*
 * Lays out the VIP table from fixed coordinates: the player's standing and a legend on the left,
 * the level columns on the right, and a segmented bar above them. The columns' row starts empty;
 * VipPanelController adds one VipTierView per level, then calls CompleteEntry, and later writes to
 * progressBar and expText. Legend and columns are separate widgets that line up only because both
 * take their measures from VipTierView.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A table of the VIP levels and their bonuses, under a bar that has one segment over each level.</summary>
internal sealed class VipPanel : MenuPanel
{
    private const float LegendLeft = 32;
    private const float TiersLeft = 272;
    private const float TiersTop = 164;
    private const float Gap = 8;
    /// <summary>
    /// Seven columns of 132 with gaps of 8 make 7 * 140 - 8 = 972; the last column has no gap after
    /// it.
    /// </summary>
    private const float TiersWidth = (VipTiers.Count * (VipTierView.Breadth + Gap)) - Gap;

    /// <summary>
    /// The order is a contract: the position here is the legend row, and VipTierPanelController
    /// writes each bonus to the same index in VipTierView.texts.
    /// </summary>
    private static readonly (string Picture, string TextId)[] Bonuses =
    [
        ("Art/Tiles/play", "vip_chip_winnings"),
        ("Art/Shop/chips-2", "vip_chip_purchases"),
        ("Art/Shop/gold-2", "vip_gold_purchases"),
        ("Art/Tiles/daily", "vip_daily_tries"),
        ("Art/Shop/offer", "vip_free_chips"),
    ];

    public readonly Row vipTierPanelParent = new("Tiers") { Position = new Vector2(TiersLeft, TiersTop), Spacing = Gap };
    public readonly FillBar progressBar = new("VipProgress") { Fill = Axes.Both, Color = Theme.Gold, TrackColor = Theme.PanelLight };
    public readonly Label expText = new("", 44, FontWeight.Bold) { Name = "VipPoints", MaxWidth = 200, Color = Theme.Gold };

    private readonly Widget[] frame;

    public VipPanel() : base("VipPanel")
    {
        // The parts are kept in a field because CompleteEntry needs them again, after the columns
        // exist.
        frame = [Standing(), Bar(), Legend()];
        Children.Add([.. frame, vipTierPanelParent, new MenuHeader("vipclub_popup_header", VipPanelController.InfoButtonAction)]);
    }

    /// <summary>Call once, when the levels have been added.</summary>
    public void CompleteEntry() => SetEntry([.. frame, .. vipTierPanelParent.Children.OfType<Widget>()]);

    private static Column Legend()
    {
        // Starts below the column heads, at 164 + 208 = 372, so that each legend row sits level
        // with its bonus row.
        var legend = new Column("Legend") { Position = new Vector2(LegendLeft, TiersTop + VipTierView.HeadHeight) };
        legend.Children.Add(Bonuses.Select((bonus, row) => new Row
        {
            Size = new Vector2(TiersLeft - LegendLeft - Gap, VipTierView.RowHeight),
            Padding = (8, 0),
            Spacing = 8,
            Background = VipTierView.StripeOf(row, radius: 12),
            Children =
            {
                new Image(bonus.Picture, 48),
                new Label("", 17, FontWeight.Medium) { Fill = Axes.X, Wrap = true, MaxLines = 2 }.Localized(bonus.TextId),
            },
        }));
        return legend;
    }

    private Column Standing() => new("Standing")
    {
        Position = new Vector2(LegendLeft, 112),
        Size = new Vector2(TiersLeft - LegendLeft - 16, 244),
        Padding = 16,
        Spacing = 8,
        Justify = Align.Center,
        Background = Theme.Plate with { Radius = 20 },
        Children =
        {
            new Image("Art/Icons/crown", 44) { Tint = Theme.Gold },
            new Label("", 18, FontWeight.Bold) { Fill = Axes.X, Align = Align.Center }.Localized("vip_your_points"),
            expText,
            new Label("", 14) { Wrap = true, MaxLines = 3, Align = Align.Center, Color = Theme.DimText }.Localized("vip_how_to_earn"),
        },
    };

    private Widget Bar()
    {
        // Each segment is 972 / 7, about 138.9 wide, while columns repeat every 140, so each
        // divider still falls within the gap between two columns.
        const float Segment = TiersWidth / VipTiers.Count;
        var bar = new Widget("Bar") { Position = new(TiersLeft, 116), Size = new(TiersWidth, 16), Children = { progressBar } };
        // Seven segments need six dividers, added after progressBar so that they lie over its
        // fill. Subtracting 2 centres the 4-wide strip on its boundary.
        bar.Children.Add(Enumerable.Range(1, VipTiers.Count - 1).Select(boundary => new Widget
        {
            Position = new Vector2((boundary * Segment) - 2, 0),
            Size = new Vector2(4, 16),
            Background = new BoxStyle(Theme.Night),
        }));
        return bar;
    }
}
