/*
 * Builds the banner, which starts transparent and 24 units above its resting place. ShowTips fills
 * in the tipper's name through tipTextLabel, then triggers Show and Hide on tipAnimator.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The dealer's thanks, which come down over his tray.</summary>
public sealed class TipBanner : Row
{
    private static readonly Vector2 Raised = new(0, -24);

    public readonly LocalizedLabel tipTextLabel;
    public readonly Animator tipAnimator;

    public TipBanner() : base("TipBanner")
    {
        var label = new Label("", 14) { Width = 150, Wrap = true, MaxLines = 3, MayBeCut = true };
        (Anchor, Y, Height, Padding, Spacing, Opacity, Offset) = (Anchor.Top, 16, 64, (10, 0), 6, 0, Raised);
        Background = Theme.Plate with { Border = Theme.Gold };
        Children.Add([new Image("Art/Icons/gift", 22) { Tint = Theme.Gold }, label]);
        // The empty string holds the name's place until ShowTips refreshes the label under the
        // same text id.
        tipTextLabel = label.Localized("table_tip_thanks", "").Localization();
        tipAnimator = AddComponent(new Animator()
            .State("Show", () => Move(Vector2.Zero, 1))
            .State("Hide", () => Move(Raised, 0)));
    }

    /// <summary>
    /// Slide and fade start together.
    /// </summary>
    private void Move(Vector2 offset, float opacity)
    {
        this.SlideTo(offset, ease: Ease.OutBack);
        this.FadeTo(opacity);
    }
}
