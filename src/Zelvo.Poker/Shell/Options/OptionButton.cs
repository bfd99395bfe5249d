/*
 * Shows an option as a clickable row of icon, title, hint, state word and switch. The row only
 * displays: OptionsView sets what a click does, and OptionsPanelController calls SwitchButton with
 * the stored value afterwards.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One option: what it does, and its switch. The whole row takes the click.</summary>
internal sealed class OptionButton : Button
{
    /// <summary>
    /// Takes no input, so that a click on the switch goes to the whole button instead of flipping
    /// the toggle alone.
    /// </summary>
    private readonly Toggle toggle = new("Switch") { TakesInput = false };
    /// <summary>
    /// The fixed width keeps the switch in place when the word changes.
    /// </summary>
    private readonly Label state = new("", 16, FontWeight.SemiBold) { Width = 52, Align = Align.End };

    public OptionButton(string name, string langId, string icon, ButtonStyle color) : base(name)
    {
        (Fill, Height) = (Axes.X, 92);
        var title = new Label("", 22, FontWeight.Bold) { Fill = Axes.X }.Localized(langId);
        // The hint's text id is derived: "option_sound" needs an "option_sound_hint" beside it.
        var hint = new Label("", 15) { Fill = Axes.X, Wrap = true, MaxLines = 2, Color = Theme.DimText }.Localized($"{langId}_hint");
        Children.Add(new Row
        {
            Fill = Axes.Both,
            Padding = (20, 0),
            Spacing = 16,
            Children =
            {
                new Image(icon, 52) { Padding = 12, Background = color.Box },
                new Column { Fill = Axes.X, Spacing = 2, Children = { title, hint } },
                state,
                toggle,
            },
        });
    }

    public void SwitchButton(bool isTurnOn)
    {
        (toggle.IsOn, state.Color) = (isTurnOn, isTurnOn ? Theme.Green : Theme.DimText);
        state.Localized(isTurnOn ? "option_on" : "option_off");
    }
}
