/*
 * Holds two children that fill the same area, the Collect button with its amount badge and the
 * countdown row, and activates one of them at a time. It keeps no time itself:
 * FreeChipsPanelController sets the click action and calls ShowReady or ShowCountdown. The
 * constructor does not choose between the two, so one of those calls must come before the button
 * is seen.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The bottom bar's button for the free chips, whose place a countdown takes until they are due.</summary>
public sealed class FreeChipsButton : Widget
{
    private readonly Label freeChipsCloudText = new("", 16, FontWeight.Bold) { Name = "Amount" };
    /// <summary>
    /// The fixed width keeps the centred icon and text from shifting as the digits change.
    /// </summary>
    private readonly Label timerFreeChipsButtonText = new("", 20, FontWeight.Bold) { Name = "Timer", Width = 256, Color = Theme.DimText };
    private readonly Row countdown;

    public FreeChipsButton() : base("FreeChips")
    {
        Size = new Vector2(340, 64);
        // The badge is a child of the button, so it goes when the button does; its offset lets it
        // stick out over the top right corner.
        Collect.Children.Add(new Widget
        {
            Anchor = Anchor.TopRight,
            Position = new Vector2(8, -14),
            Padding = (12, 4),
            Background = Theme.RedButton.Rounded().Box,
            Children = { freeChipsCloudText },
        });
        countdown = new Row
        {
            Fill = Axes.Both,
            Spacing = 12,
            Justify = Align.Center,
            Background = Theme.Well with { Border = Theme.Hairline },
            Children = { new Image("Art/Icons/gift", 28) { Tint = Theme.Gold }, timerFreeChipsButtonText },
        };
        Children.Add([countdown, Collect]);
    }

    public Button Collect { get; } =
        new Button("Collect") { Fill = Axes.Both, FontSize = 22, Icon = "Art/Icons/gift", Style = Theme.GoldButton }
            .Localized("free_chips_collect");

    public void ShowReady(int chips) => (Collect.Active, countdown.Active, freeChipsCloudText.Text) = (true, false, $"{chips}");

    public void ShowCountdown(string timeLeft)
    {
        (Collect.Active, countdown.Active) = (false, true);
        timerFreeChipsButtonText.Localized("free_chips_in", timeLeft);
    }
}
