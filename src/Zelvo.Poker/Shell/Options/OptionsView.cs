/*
 * Stacks the four option buttons and wires each to its own OptionsPanelController. The view
 * creates that controller itself, so whoever places the view gets working switches without further
 * setup. A click goes from the button through ButtonClick to the profile, and comes back as a
 * repaint.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The four switches, for the menu and for the table.</summary>
public sealed class OptionsView : Column
{
    /// <summary>
    /// The second argument is both the title's text id and the stem of the hint's id.
    /// </summary>
    internal readonly OptionButton soundButton = new("Sound", "option_sound", "Art/Icons/sound", Theme.BlueButton);
    internal readonly OptionButton vibrationButton = new("Vibration", "option_vibration", "Art/Icons/vibration", Theme.PurpleButton);
    internal readonly OptionButton autoRebuyButton = new("AutoRebuy", "menu_auto_rebuy", "Art/Icons/refresh", Theme.GreenButton);
    internal readonly OptionButton autoTopOffButton = new("AutoTopOff", "menu_auto_top_off", "Art/Icons/arrow-up", Theme.RedButton);

    public OptionsView() : base("Switches")
    {
        (Width, Spacing) = (560, 12);
        Children.Add([soundButton, vibrationButton, autoRebuyButton, autoTopOffButton]);
        // The controller reaches the buttons through this view; they are field initializers, so
        // they exist before this constructor body runs.
        Controller = AddComponent(new OptionsPanelController(this));
        soundButton.Clicked = () => Controller.ButtonClick(OptionsPanelController.Sound);
        vibrationButton.Clicked = () => Controller.ButtonClick(OptionsPanelController.Vibration);
        autoRebuyButton.Clicked = () => Controller.ButtonClick(OptionsPanelController.AutoRebuy);
        autoTopOffButton.Clicked = () => Controller.ButtonClick(OptionsPanelController.AutoTopOff);
    }

    public OptionsPanelController Controller { get; }
}
