/*
 * Fills the shared cash-table layout with two speed buttons, the blinds and the buy-in range.
 * ChooseTablePanelController writes the figures and handles the buttons and slider.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class ChooseTablePanel : CashTablePanel
{
    public readonly Button normalSpeedButton = SpeedButton("Normal", "clock", "menu_speed_normal");
    public readonly Button fastSpeedButton = SpeedButton("Fast", "bolt", "menu_speed_fast");
    public readonly Label stakesText = CreateFigure("Stakes", 44);
    public readonly Label buyInRangeText = CreateFigure("BuyInRange", 36);

    public ChooseTablePanel() : base("Chooser", "menu_choose_table", ChooseTablePanelController.InfoButtonAction)
    {
        stakesText.Color = Theme.Gold;
        Confirm.Localized("menu_next");
        // Buttons of 52 with padding of 4 on both sides make 60; with two facts of 136 and two
        // gaps of 12 the column reaches 356, the height of the scene.
        var speeds = new Row { Fill = Axes.X, Padding = 4, Spacing = 4, Background = Theme.Well with { Radius = 20 } };
        speeds.Children.Add([normalSpeedButton, fastSpeedButton]);
        Details.Children.Add([speeds, Fact("menu_blinds", stakesText), Fact("menu_buy_in_range", buyInRangeText)]);
    }

    private static Button SpeedButton(string name, string icon, string textId) =>
        new Button(name) { Fill = Axes.X, Height = 52, Icon = $"Art/Icons/{icon}" }.Localized(textId);
}
