/*
 * Builds the confirmation sheet for one product: a header, a summary of the product, a note that
 * nothing is charged, and two buttons. Cancel goes through the inherited Dismiss, while Buy hands
 * Confirmed to the inherited Leave. The sheet grants and records nothing itself; the store does
 * that in the callbacks it supplies.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Device;

/// <summary>Asks the player to confirm a purchase, and tells him that it is free.</summary>
internal sealed class PurchaseSheet : SystemOverlay
{
    public PurchaseSheet(Product product) : base("PurchaseSheet")
    {
        var cancel = Answer("Cancel", "cancel_popup_button", Theme.DarkButton, Dismiss);
        // The lambda reads Confirmed at the click. The store sets that property in an object
        // initializer, which runs after this constructor, so passing its value here would pass
        // null.
        var buy = Answer("Buy", "billing_buy", Theme.GreenButton, () => Leave(Confirmed));
        var sheet = new Column
        {
            Anchor = Anchor.Center,
            Width = 680,
            Padding = 36,
            Spacing = 20,
            Background = Theme.Sheet,
            Offset = new Vector2(0, 60),
            Children =
            {
                new Label("", 32, FontWeight.Bold) { Fill = Axes.X, Align = Align.Center }.Localized("billing_header"),
                Summary(product),
                Reassurance(),
                new Row { Fill = Axes.X, Spacing = 16, Margin = (0, 8, 0, 0), Children = { cancel, buy } },
            },
        };
        Content.Children.Add([new Scrim(), sheet]);
        // Brings the sheet from its starting offset of 60 to its resting place in the centre.
        sheet.SlideTo(Vector2.Zero).InRealTime();
    }

    public Action? Confirmed { get; init; }

    /// <summary>
    /// Makes both buttons alike; they differ only in name, text, style and action.
    /// </summary>
    private static Button Answer(string name, string textId, ButtonStyle style, Action clicked) =>
        new Button(name) { Fill = Axes.X, Height = 64, FontSize = 24, Style = style, Clicked = clicked }.Localized(textId);

    /// <summary>
    /// The title is a function called here, so its text is fixed when the sheet opens, whereas the
    /// price is shown just as the catalogue gives it.
    /// </summary>
    private static Row Summary(Product product) => new()
    {
        Fill = Axes.X,
        Padding = (20, 12, 28, 12),
        Spacing = 20,
        Background = Theme.Well,
        Children =
        {
            new Image(product.Picture, 124),
            new Label(product.Title(), 28, FontWeight.Bold) { Name = "Product", Fill = Axes.X },
            new Label(product.Price, 28, FontWeight.Bold) { Name = "Price", Color = Theme.Gold },
        },
    };

    private static Row Reassurance() => new()
    {
        Fill = Axes.X,
        Padding = (20, 16),
        Spacing = 16,
        Background = new BoxStyle(Theme.Green.Faded(0.14f), 16),
        Children =
        {
            new Image("Art/Icons/info", 32) { Tint = Theme.Green },
            new Label("", 20, FontWeight.Medium) { Fill = Axes.X, Wrap = true }.Localized("billing_no_charge"),
        },
    };
}
