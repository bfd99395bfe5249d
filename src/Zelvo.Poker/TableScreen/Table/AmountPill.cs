/*
 * Shows an amount as a chip stack with a short text beside it. It holds no copy of the number: the
 * stack's own is the only one, and the seat's controller reads it back as the current bet.
 */
using SkiaSharp;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>Chips on the felt, with what they come to. It is hidden at 0.</summary>
public sealed class AmountPill : Row
{
    private readonly ChipStack chips;
    private readonly Label text;

    /// <summary>
    /// Sizes follow the font: 17 gives a height of 28.9, rounded to 29.
    /// </summary>
    public AmountPill(string name, float fontSize, SKColor color) : base(name)
    {
        (Height, Padding, Spacing, Active) = (MathF.Round(fontSize * 1.7f), (0, 0, fontSize * 0.8f, 0), fontSize / 2, false);
        Background = new BoxStyle(Theme.Night.Faded(0.5f), BoxStyle.Round);
        Children.Add([
            chips = new ChipStack(Height) { Offset = new(-2, -3), Scale = 1.15f },
            text = new Label("", fontSize, FontWeight.Bold) { Name = "Amount", Color = color },
        ]);
    }

    public long Amount => chips.Amount;

    public void Show(long amount, string prefix = "")
    {
        // Pulses only on a rise, so it must compare before the assignment below replaces the old
        // amount.
        if (amount > Amount)
        {
            this.Animate(nameof(Scale), 1, 1.14f, Theme.Smooth, scale => Scale = scale, Ease.ThereAndBack);
        }

        (chips.Amount, text.Text, Active) = (amount, prefix + Money.Short(amount), amount != 0);
    }
}
