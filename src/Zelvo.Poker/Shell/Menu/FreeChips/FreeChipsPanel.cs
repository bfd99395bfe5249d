/*
 * Lays out the result dialog and leaves its values to FreeChipsPanelController, which fills the
 * labels, adds the progress marks and runs the two effects. The content stands in the sheet that
 * MenuDialog provides, while the rain of chips covers the whole dialog.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>What a collection of free chips has paid, and how far it is to the mega bonus.</summary>
internal sealed class FreeChipsPanel : MenuDialog
{
    public readonly Label title = new("", 30, FontWeight.Bold);
    public readonly Label softAmountText = new("", 44, FontWeight.Bold) { Name = "Amount", Color = Theme.Gold, Shadowed = true };
    public readonly Label vipMultiplier = new("", 16, FontWeight.Bold) { Name = "Multiplier", Color = Theme.Gold };
    /// <summary>
    /// Empty here, because the number of marks comes from the game data; the controller adds them
    /// when it is created.
    /// </summary>
    public readonly Row checkmarkParent = new("Marks") { Fill = Axes.X };
    public readonly ChipsRain chipsRain = new() { Active = false };
    /// <summary>
    /// Transparent until the controller fades it in for a mega bonus. It comes before the image in
    /// the picture's children, so it shines from behind.
    /// </summary>
    public readonly Widget glow = new() { Fill = Axes.Both, Opacity = 0, Background = Theme.Glow(Theme.Gold.Faded(0.7f)) };

    public FreeChipsPanel() : base("FreeChipsResult")
    {
        var picture = new Widget
        {
            Size = new Vector2(420, 176),
            Children = { glow, new Image("Art/Tiles/tables", 196) { Anchor = Anchor.Center } },
        };
        var bonus = new Row
        {
            Spacing = 8,
            Children =
            {
                new Image("Art/Icons/crown", 20) { Tint = Theme.Gold },
                new Label("", 16) { Color = Theme.DimText }.Localized("free_chips_vip_bonus"),
                vipMultiplier,
            },
        };
        var progress = new Column
        {
            Fill = Axes.X,
            Padding = (24, 16),
            Spacing = 12,
            Background = Theme.Well,
            Children = { new Label("", 16) { Color = Theme.DimText }.Localized("free_chips_progress"), checkmarkParent },
        };
        var close = new Button("Close") { Width = 240, Style = Theme.GreenButton, Clicked = EscapeButtonEventController.EscapeAction };
        (Sheet.Width, Sheet.Spacing) = (620, 16);
        Sheet.Children.Add([title, picture, softAmountText, bonus, progress, close.Localized("popup_ok")]);
        // Added to the dialog and not to the sheet, so that the chips fall across the screen, in
        // front of the window.
        Children.Add(chipsRain);
        // These fade in one after another in this order; the title and the close button are left
        // out and come with the sheet.
        SetEntry(picture, softAmountText, bonus, progress);
    }
}
