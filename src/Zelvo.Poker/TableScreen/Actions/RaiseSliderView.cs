/*
 * Builds the raise panel and defines how it opens, closes and changes colour, with no betting
 * rules of its own. RaiseSliderController, attached to it as a component, handles its clicks, sets
 * its numbers and fires its animator's triggers. The panel starts transparent, lowered and deaf to
 * input until "GoUp" runs.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The bar for choosing a raise. It comes up beside the button that opens it, and covers nothing of the table.</summary>
public sealed class RaiseSliderView : Row
{
    private const float Rim = 8;

    /// <summary>
    /// The offset while closed; opening slides the panel from here to zero.
    /// </summary>
    private static readonly Vector2 Lowered = new(0, 48);

    public readonly Button halfPotButton = Preset("HalfPot", "table_half_pot");
    public readonly Button potButton = Preset("WholePot", "table_pot");
    public readonly Button AllIn = Preset("AllIn", "all_in");
    public readonly Button Less = Stepper("Less", "minus");
    public readonly Button More = Stepper("More", "plus");
    /// <summary>
    /// One step is one big blind.
    /// </summary>
    public readonly Slider slider = new("RaiseSlider") { Fill = Axes.X, Step = 1 };
    public readonly Label rightButtonText = new("", 14, FontWeight.Bold) { Name = "Verb" };
    public readonly Label raiseValueText = new("", 24, FontWeight.Bold) { Name = "RaiseAmount" };
    public readonly Button Confirm = new("ConfirmRaise") { Size = ActionBar.ButtonSize };
    public readonly Animator animator;

    public RaiseSliderView() : base("RaisePanel")
    {
        // The margins are smaller by Rim because the padding adds it back, which lines the content
        // up with the action buttons. On the right, 200 + 12 - 8 of margin and 8 of padding end
        // Confirm one Gap before the right button, which stays uncovered to close the panel.
        const float Edge = TableLayout.Inset - Rim;
        (Anchor, Fill, Margin) =
            (Anchor.Bottom, Axes.X, (Edge, 0, TableLayout.Inset + ActionBar.ButtonSize.X + ActionBar.Gap - Rim, Edge));
        (Padding, Spacing, Background, BlocksPointer) = ((2 * Rim, Rim, Rim, Rim), 8, Theme.Sheet with { Radius = 20 }, true);
        (Opacity, Offset, TakesInput) = (0, Lowered, false);
        Confirm.Children.Add(new Column { Anchor = Anchor.Center, Children = { rightButtonText, raiseValueText } });
        // Each spacer widens a gap from 8 to 8 + 8 + 8 = 24, setting the stepper group apart from
        // the presets and Confirm.
        Children.Add([halfPotButton, potButton, AllIn, Spacer(), Less, slider, More, Spacer(), Confirm]);
        // RaiseSliderController fires these names as strings, so a renamed state must be renamed
        // there too.
        animator = AddComponent(new Animator()
            .State("GoUp", () => Move(isOpen: true))
            .State("GoDown", () => Move(isOpen: false))
            .State("GoldColor", () => Tint(Theme.GoldButton, Theme.Gold))
            .State("NormalColor", () => Tint(Theme.BlueButton, Theme.Blue))
            .Flag("sizeUp", large => slider.KnobSize = large ? 38 : 32));
    }

    private static Widget Spacer() => new() { Width = 8 };

    private static Button Preset(string name, string textId) =>
        new Button(name) { Size = new(100, 48), FontSize = 17, Style = Theme.GhostButton }.Localized(textId);

    private static Button Stepper(string name, string icon) =>
        new(name) { Size = new(44), Icon = $"Art/Icons/{icon}", IconSize = 20, Style = Theme.GhostButton.Rounded() };

    private void Move(bool isOpen)
    {
        // Switched at once, not at the end of the fade, so a closing panel takes no more clicks.
        TakesInput = isOpen;
        this.SlideTo(isOpen ? Vector2.Zero : Lowered, Theme.Quick);
        this.FadeTo(isOpen ? 1 : 0, Theme.Quick);
    }

    private void Tint(ButtonStyle button, SKColor track)
    {
        (Confirm.Style, slider.Color) = (button, track);
        // The labels are children of Confirm with colours of their own, so they are given the new
        // style's foreground here.
        rightButtonText.Color = raiseValueText.Color = button.Foreground;
    }
}
