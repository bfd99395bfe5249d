/*
 * Draws one action button in one of four looks, each a named state of its Animator.
 * GamePlayButtonsController plays a state by name after each change, and the state's action calls
 * Show, which sets style, font, padding and tick box together. A choice made ahead goes through
 * TurnOn, which stores the colour and then plays "PressHold".
 */
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>An action button: bright during the player's turn, and outside it a dark switch that chooses an action ahead.</summary>
public sealed class GamePlayButton : Button
{
    private const float BoxSize = 20;
    private const float TurnFontSize = 23;
    private const float SwitchFontSize = 19;

    private static readonly BoxStyle EmptyBox =
        new(Theme.Night.Faded(0.6f), 6) { Border = Theme.DimText.Faded(0.7f), BorderWidth = 1.5f };

    public readonly Animator Animator;

    private readonly ButtonGamePlayInfo buttonInfo;
    private readonly Image tick = new("Art/Icons/check", BoxSize - 4) { Anchor = Anchor.Center, Tint = Theme.Night };
    /// <summary>
    /// Read by "PressHold" for the border, the plate's tint and the filled box. TurnOn is what sets
    /// it.
    /// </summary>
    private SKColor color;

    public GamePlayButton(string name, ButtonGamePlayInfo.ButtonPosition position, ButtonStyle turnStyle) : base(name)
    {
        var indicator = new Widget("Indicator") { Anchor = Anchor.Left, X = -BoxSize, Size = new(BoxSize), Children = { tick } };
        (Size, Sound, TurnStyle) = (ActionBar.ButtonSize, null, turnStyle);
        Children.Add(indicator);
        buttonInfo = new ButtonGamePlayInfo(position, Caption.Localization(), indicator);
        // The lambdas read TurnStyle and color when a state runs, not here. Setting TurnStyle
        // therefore repaints nothing until "NormalActive" runs again.
        Animator = AddComponent(new Animator()
            .State("NormalActive", () => Show(TurnStyle, TurnFontSize, box: null))
            .State("Normal", () => Show(Theme.DarkButton, SwitchFontSize, EmptyBox))
            .State("PressHold", () => Show(HeldStyle, SwitchFontSize, new BoxStyle(color, 6)))
            .State("Disable", () => Show(Theme.DarkButton, SwitchFontSize, box: null)));
    }

    /// <summary>The look of the state "NormalActive".</summary>
    public ButtonStyle TurnStyle { get; set; }

    /// <summary>Chosen ahead of the turn.</summary>
    public bool isTurnOn => Animator.CurrentState == "PressHold";

    /// <summary>
    /// Built anew on each read, since color changes with the chosen action.
    /// </summary>
    private ButtonStyle HeldStyle =>
        new(Theme.Plate with { Top = Theme.PanelLight.MixedWith(color, 0.3f), Border = color, BorderWidth = 2 }, Theme.Text);

    public ButtonGamePlayInfo GetButtonGamePlayInfo() => buttonInfo;

    public ButtonGamePlayInfo.ButtonPosition GetButtonPosition() => buttonInfo.buttonPosition;

    public void TurnOn(SKColor actionColor)
    {
        // Must precede Play, or the state would be drawn in the colour of the choice before.
        color = actionColor;
        Animator.Play("PressHold");
    }

    /// <summary>
    /// A null box hides the indicator and removes the left padding; otherwise the padding is 20 +
    /// 16 = 36, which keeps the caption clear of the box. The tick follows CurrentState, so that
    /// must already name the new state when this runs.
    /// </summary>
    private void Show(ButtonStyle style, float fontSize, BoxStyle? box)
    {
        (Style, FontSize, Padding) = (style, fontSize, (box is null ? 0 : BoxSize + 16, 0, 0, 0));
        (buttonInfo.indicator.Active, buttonInfo.indicator.Background, tick.Active) = (box is not null, box, isTurnOn);
    }
}
