using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class ChooseTablePanel : CashTablePanel
{
    public readonly Button NormalSpeed = SpeedButton("Normal", "clock", "menu_speed_normal");
    public readonly Button FastSpeed = SpeedButton("Fast", "bolt", "menu_speed_fast");
    public readonly Label Stakes = CreateFigure("Stakes", 44);
    public readonly Label BuyInRange = CreateFigure("BuyInRange", 36);

    public ChooseTablePanel() : base("Chooser", "menu_choose_table", ChooseTablePanelController.InfoButtonAction)
    {
        Stakes.Color = Theme.Gold;
        Confirm.Localized("menu_next");
        var speeds = new Row { Fill = Axes.X, Padding = 4, Spacing = 4, Background = Theme.Well with { Radius = 20 } };
        speeds.Children.Add([NormalSpeed, FastSpeed]);
        Details.Children.Add([speeds, Fact("menu_blinds", Stakes), Fact("menu_buy_in_range", BuyInRange)]);
    }

    private static Button SpeedButton(string name, string icon, string textId) =>
        new Button(name) { Fill = Axes.X, Height = 52, Icon = $"Art/Icons/{icon}" }.Localized(textId);
}
