/*
 * Shows one weekday's tokens in one of three states: claimable, without tokens, or claimed.
 * SetCanClaim, SetNotYet and SetClaimed each choose the state; they set the look through SetBlock
 * and then decide which parts of the footer are visible. The image, day name and amount are set
 * separately and stay the same across states.
 */
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One weekday's tile: its tokens and the chips that they are worth.</summary>
internal sealed class ChipsCollectionController : Column
{
    public readonly Button button = new("Claim") { Fill = Axes.X, Height = 48, FontSize = 18, Style = Theme.GreenButton };

    private const float BlockedBrightness = 0.6f;

    private readonly Image chipsImage = new(null, 104);
    private readonly Label dayText = new("", 18, FontWeight.Bold) { Fill = Axes.X, Height = 24, Align = Align.Center };
    private readonly Label amountText = new("", 28, FontWeight.Bold) { Name = "Tokens" };
    private readonly Label worthText = new("", 20, FontWeight.Bold)
    {
        Name = "Worth",
        Fill = Axes.X,
        Align = Align.Center,
        Color = Theme.Gold,
    };
    private readonly Label hint = new("", 14) { Fill = Axes.Both, Align = Align.Center, Wrap = true, Color = Theme.DimText };

    public ChipsCollectionController(DayOfWeek day) : base($"{day}Tile")
    {
        (Width, Padding, Spacing) = (152, (12, 20, 12, 12), 12);
        var claim = new Column { Anchor = Anchor.Bottom, Fill = Axes.X, Spacing = 8, Children = { worthText, button } };
        // The hint and the claim column share this fixed area, so tiles keep one height in every
        // state; each state shows only one of the two.
        var footer = new Widget { Fill = Axes.X, Height = 80, Children = { hint.Localized("collection_no_tokens"), claim } };
        Children.Add([dayText, chipsImage, amountText, footer]);
    }

    public void SetChipsImage(string sprite) => chipsImage.Source = sprite;

    public void SetDayText(string langId) => dayText.Localized(langId);

    public void SetAmount(int amount) => amountText.Text = "x" + Figures.Plain(amount);

    public void SetCanClaim(long money)
    {
        // SetBlock decides whether the button can be pressed, and the lines after it whether it is
        // seen.
        SetBlock(Theme.Text, isBlocked: false);
        button.Localized("collection_claim");
        worthText.Text = ChipText.Full(money);
        (button.Active, button.Icon, worthText.Active, hint.Active) = (true, null, true, false);
    }

    /// <summary>
    /// Removes the button and the worth, which leaves the footer to the hint.
    /// </summary>
    public void SetNotYet()
    {
        SetBlock(Theme.DimText, isBlocked: true);
        (button.Active, worthText.Active, hint.Active) = (false, false, true);
    }

    /// <summary>
    /// Keeps the button in sight as a disabled label with a check mark. SetCanClaim clears that
    /// icon, so a tile can go back to being claimable.
    /// </summary>
    public void SetClaimed()
    {
        SetBlock(Theme.DimText, isBlocked: true);
        button.Localized("collection_claimed");
        (button.Active, button.Icon, worthText.Active, hint.Active) = (true, "Art/Icons/check", false, false);
    }

    /// <summary>
    /// Dims and partly greys a blocked tile and disables its button; an open one gets full colour
    /// and a gold border. The text colour comes from the caller and does not follow from isBlocked.
    /// </summary>
    public void SetBlock(SKColor color, bool isBlocked)
    {
        (button.Enabled, dayText.Color, amountText.Color) = (!isBlocked, color, color);
        (chipsImage.Brightness, chipsImage.Grayscale) = isBlocked ? (BlockedBrightness, 0.35f) : (1, 0);
        Background = isBlocked ? Theme.Plate : Theme.Plate with { Border = Theme.Gold, BorderWidth = 2 };
    }
}
