/*
 * Lays out the special offer dialog and exposes the labels and the buy button that
 * SpecialOfferController fills and wires. The constructor joins two halves on the sheet: Showcase
 * on the left, with the gift and the bonus badge, and a column on the right with the title, the
 * amount, the points and the price. Fixed texts are set here, while the figures start empty.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A gift box on the left; on the right what is in it, and its price.</summary>
internal sealed class SpecialOfferPanel : MenuDialog
{
    public readonly Label softAmount = new("", 52, FontWeight.Bold) { Name = "Amount", MaxWidth = 320 };
    public readonly Label vipPointsAmount = new("", 20, FontWeight.Bold) { Name = "VipPoints", Padding = (16, 8), Color = Theme.Gold };
    public readonly Label priceWithoutPromo = new("", 20, FontWeight.Medium) { Name = "OldPrice", Color = Theme.DimText };
    public readonly Button price = new("Buy") { Fill = Axes.X, Height = 72, FontSize = 32, Style = Theme.GreenButton };

    /// <summary>
    /// Belongs to the showcase and not to the details column. It is anchored to the bottom, and the
    /// negative Y lifts it 28 off that edge.
    /// </summary>
    public readonly Label bonusPercent = new("", 26, FontWeight.Bold)
    {
        Name = "Bonus",
        Anchor = Anchor.Bottom,
        Y = -28,
        MaxWidth = 340,
        Padding = (24, 10),
        Color = Theme.GoldButton.Foreground,
        Background = Theme.GoldButton.Rounded().Box,
    };

    public SpecialOfferPanel() : base("SpecialOffer")
    {
        var gift = new Image(StoreItemLook.OfferPicture, 320) { Anchor = Anchor.Top, Y = 32 };
        var title = new Label("", 36, FontWeight.Bold) { MaxWidth = 380, Color = Theme.Gold }.Localized("special_offer_header");
        var amount = new Row { Spacing = 12, Margin = (0, 16, 0, 0), Children = { new Image("Art/Chips/red", 52), softAmount } };
        var close = MenuButtons.Round("Close", "close", EscapeButtonEventController.EscapeAction, Theme.GhostButton, side: 44);
        (close.Anchor, vipPointsAmount.Background) = (Anchor.TopRight, Theme.Well);
        // This width of 460 and the 380 of Showcase add up to the 840 of the content widget, so
        // changing one means changing the other. The side paddings leave 460 - 36 - 28 = 396,
        // which is the MaxWidth of the body text.
        var details = new Column
        {
            Anchor = Anchor.TopRight,
            Fill = Axes.Y,
            Width = 460,
            Padding = (36, 52, 28, 20),
            Spacing = 12,
            Children =
            {
                title,
                new Label("", 18) { MaxWidth = 396, Color = Theme.DimText }.Localized("special_offer_body"),
                amount,
                vipPointsAmount,
                new Spacer(),
                priceWithoutPromo,
                price,
            },
        };
        Sheet.Padding = 16;
        Sheet.Children.Add(new Widget { Size = new Vector2(840, 456), Children = { Showcase(gift), details, close } });
        SetEntry(gift, title, amount, vipPointsAmount, bonusPercent);
    }

    /// <summary>
    /// The sunburst is the first child, so the gift and the bonus badge lie over it.
    /// </summary>
    private Widget Showcase(Image gift) => new()
    {
        Fill = Axes.Y,
        Width = 380,
        Background = Theme.PurpleTile with { Radius = 16, Shadow = default },
        Children = { new Widget { Fill = Axes.Both, Background = new Sunburst(16, CenterY: 200) }, gift, bonusPercent },
    };
}
