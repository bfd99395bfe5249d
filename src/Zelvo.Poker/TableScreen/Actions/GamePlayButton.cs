using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>An action button: bright during the player's turn, and outside it a dark switch that chooses an action ahead.</summary>
public sealed class GamePlayButton : Button
{
    private const float BoxSize = 20;

    private static readonly BoxStyle EmptyBox =
        new(Theme.Night.Faded(0.6f), 6) { Border = Theme.DimText.Faded(0.7f), BorderWidth = 1.5f };

    private readonly ButtonGamePlayInfo buttonInfo;
    private readonly Image tick = new("Art/Icons/check", BoxSize - 4) { Anchor = Anchor.Center, Tint = Theme.Night };

    public GamePlayButton(string name, ButtonGamePlayInfo.ButtonPosition position) : base(name)
    {
        var indicator = new Widget("Indicator") { Anchor = Anchor.Left, X = -BoxSize, Size = new(BoxSize), Children = { tick } };
        (Size, Sound) = (ActionBar.ButtonSize, null);
        Children.Add(indicator);
        buttonInfo = new ButtonGamePlayInfo(position, Caption.Localization(), indicator);
    }

    /// <summary>Chosen ahead of the turn.</summary>
    public bool isTurnOn { get; private set; }

    public ButtonGamePlayInfo GetButtonGamePlayInfo() => buttonInfo;

    public ButtonGamePlayInfo.ButtonPosition GetButtonPosition() => buttonInfo.buttonPosition;

    public void ShowAsAction(ButtonStyle style)
    {
        (isTurnOn, buttonInfo.indicator.Active) = (false, false);
        (Style, FontSize, Padding) = (style, 23, 0);
    }

    /// <param name="heldColor">The colour of the chosen action; none while this one is not chosen.</param>
    public void ShowAsSwitch(SKColor? heldColor)
    {
        (isTurnOn, tick.Active, buttonInfo.indicator.Active) = (heldColor is not null, heldColor is not null, Enabled);
        (FontSize, Padding) = (19, (Enabled ? BoxSize + 16 : 0, 0, 0, 0));
        buttonInfo.indicator.Background = heldColor is { } fill ? new BoxStyle(fill, 6) : EmptyBox;
        Style = heldColor is { } color
            ? new ButtonStyle(Theme.Plate with { Top = Theme.PanelLight.MixedWith(color, 0.3f), Border = color, BorderWidth = 2 }, Theme.Text)
            : Theme.DarkButton;
    }
}
