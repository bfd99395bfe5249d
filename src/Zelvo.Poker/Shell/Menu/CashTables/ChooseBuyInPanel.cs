/*
 * Fills the shared cash-table layout with the chosen buy-in, the blinds and two toggles. It holds
 * only widgets; ChooseBuyInPanelController sets their values and handles their input.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class ChooseBuyInPanel : CashTablePanel
{
    public readonly Label buyInText = CreateFigure("Amount", 56);
    public readonly Label Stakes = new("", 20, FontWeight.Bold) { Name = "Stakes" };
    public readonly Toggle autoRebuyButton = new("AutoRebuy");
    public readonly Toggle autoTopOffButton = new("AutoTopOff");

    public ChooseBuyInPanel() : base("BuyIn", "menu_buy_in", ChooseBuyInPanelController.InfoButtonAction)
    {
        Confirm.Localized("menu_sit_down");
        Details.Children.Add([
            Fact("menu_you_bring", buyInText),
            Line("menu_blinds", Stakes),
            Line("menu_auto_rebuy", autoRebuyButton),
            Line("menu_auto_top_off", autoTopOffButton),
        ]);
    }

    /// <summary>
    /// Three lines of 61, the fact of 136 and three gaps of 12 make 355, about level with the table
    /// scene of 356 beside them.
    /// </summary>
    private static Row Line(string captionId, Widget value) => new()
    {
        Fill = Axes.X,
        Height = 61,
        Padding = (20, 0),
        Spacing = 12,
        Background = Theme.Well,
        Children = { new Label("", 18) { Fill = Axes.X }.Localized(captionId), value },
    };
}
