/*
 * Builds the widgets of a popup and plays its entrance and exit. The constructor lays a centred
 * panel over a scrim and registers the animations under the names Show and GoLeft. Attach then
 * hands the labels, icon, button row, cancel button and animator to a PanelPopup, which works on
 * them from there. AddAccountLine extends the body for popups that show accounts.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The look of a popup: a panel with an emblem, a title, a body and buttons, over a dimmed window.</summary>
internal sealed class PopupView : Widget
{
    private const float PanelWidth = 620;
    private const float EmblemSize = 76;
    /// <summary>
    /// Attach passes the same value to the popup as its exit time, so the popup and the animations
    /// below agree on how long leaving takes.
    /// </summary>
    private const float ExitTime = 0.2f;

    /// <summary>
    /// A changed copy of the gold button's box; the theme's own style stays as it is.
    /// </summary>
    private static readonly BoxStyle Emblem = Theme.GoldButton.Box! with
    {
        Radius = BoxStyle.Round,
        Shadow = new Shadow(Theme.Gold.Faded(0.35f), Blur: 20),
    };

    private readonly Scrim scrim = new();
    private readonly Image icon = new("Art/Icons/info", 42) { Anchor = Anchor.Center, Tint = Theme.GoldButton.Foreground };
    private readonly Label title = new("", 32, FontWeight.Bold) { Name = "Title", Align = Align.Center, Wrap = true, MaxLines = 2 };
    private readonly Label body = new BodyLabel { Name = "Body", Align = Align.Center, Wrap = true, MaxHeight = 320 };
    private readonly Row buttons = new("Buttons") { Fill = Axes.X, Spacing = 16, Justify = Align.Center, Margin = (0, 28, 0, 0) };
    private readonly Button cancel;
    private readonly Column bodyGroup;
    private readonly Widget panel;

    public PopupView(string name) : base(name)
    {
        // The scrim lets the pointer through while it is still transparent.
        (Fill, Bleed, BlocksPointer) = (Axes.Both, Edges.All, true);
        // Starts inactive, so the corner stays empty until a popup turns the button on.
        cancel = new Button("Cancel")
        {
            Active = false,
            Anchor = Anchor.TopRight,
            Margin = 16,
            Size = new Vector2(44),
            Style = Theme.GhostButton.Rounded(),
            Icon = "Art/Icons/close",
        };
        bodyGroup = new Column("BodyGroup") { Fill = Axes.X, Children = { body } };
        // The emblem is centred on the panel's top edge, so 38 of its 76 units stick out. Shifting
        // the panel by a quarter, 19, centres panel and emblem together.
        panel = new Panel
        {
            Anchor = Anchor.Center,
            Width = PanelWidth,
            Y = EmblemSize / 4,
            Cached = true,
            Children =
            {
                new Column { Fill = Axes.X, Padding = (40, 56, 40, 36), Children = { title, bodyGroup, buttons } },
                new Widget("Emblem")
                {
                    Anchor = Anchor.Top,
                    Origin = Anchor.Center,
                    Size = new Vector2(EmblemSize),
                    Background = Emblem,
                    Children = { icon },
                },
                cancel,
            },
        };
        // The scrim goes in first, so that the panel lies over it.
        Children.Add([scrim, panel]);
        AddComponent(new Animator().State("Show", Show).State("GoLeft", GoLeft));
    }

    /// <summary>Puts a popup in charge of this view.</summary>
    public PopupView Attach(PanelPopup popup)
    {
        popup.labelDisplay = title.Localization();
        popup.bodyDisplay = body.Localization();
        (popup.icon, popup.background, popup.bodyGroup, popup.buttonListParent) = (icon, scrim, bodyGroup, buttons);
        // The cancel button reports its presses through a PopupButton, just as the buttons in the
        // row do.
        popup.cancelButton = PopupTemplates.Wire(cancel);
        popup.animatorPanel = panel.AddFadeAnimator();
        popup.exitAnimationTime = ExitTime;
        return this.With(popup);
    }

    /// <summary>
    /// Adds the line below the body and below the lines added before it. The caller keeps the
    /// returned label, since the view holds no reference to it by itself.
    /// </summary>
    public LocalizedLabel AddAccountLine(string name)
    {
        var line = new Label("", 20) { Name = name, Fill = Axes.X, Margin = (0, 12, 0, 0), Padding = (20, 12), MayBeCut = true };
        (line.Background, line.Align) = (Theme.Well, Align.Center);
        bodyGroup.Children.Add(line);
        return line.Localization();
    }

    private void Show()
    {
        (scrim.Opacity, panel.Scale) = (0, 0.9f);
        scrim.FadeTo(1, ExitTime).InRealTime();
        // Starts from 0.9 of the full size. OutBack carries the scale slightly past 1 before it
        // settles.
        panel.ScaleTo(1, Theme.Smooth, Ease.OutBack).InRealTime();
        Sounds.Play(Sounds.Popup);
    }

    /// <summary>
    /// Scrim and panel fade out together while the panel moves 120 units to the left, slowly at
    /// first because of InCubic.
    /// </summary>
    private void GoLeft()
    {
        scrim.FadeTo(0, ExitTime).InRealTime();
        panel.FadeTo(0, ExitTime).InRealTime();
        panel.SlideTo(new Vector2(-120, 0), ExitTime, Ease.InCubic).InRealTime();
    }

    /// <summary>Takes no room while it is empty.</summary>
    private sealed class BodyLabel : Label
    {
        private const float Gap = 12;

        /// <summary>
        /// The text sits at the lower end of its box, so the extra Gap from MeasureContent shows
        /// above it, between title and body.
        /// </summary>
        public BodyLabel() : base("", 22, FontWeight.Medium) =>
            (Color, VerticalAlign) = (Theme.Text.MixedWith(Theme.DimText, 0.5f), Align.End);

        /// <summary>
        /// A text that measures 300 by 40 takes 300 by 52. An empty one takes nothing, not even the
        /// gap, which a fixed margin would still leave.
        /// </summary>
        protected override Vector2 MeasureContent(float maxWidth) =>
            Text.Length == 0 ? Vector2.Zero : base.MeasureContent(maxWidth) + new Vector2(0, Gap);
    }
}
