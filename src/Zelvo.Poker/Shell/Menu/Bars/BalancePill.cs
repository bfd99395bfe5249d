using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The player's chips or gold. <see cref="BarInfoController"/> keeps every one in the menu current.</summary>
public sealed class BalancePill : Row
{
    private BalancePill(string name, bool showsGold, float width) : base(name)
    {
        (ShowsGold, Size, Padding, Spacing) = (showsGold, new Vector2(width, 48), 6, 6);
        Background = new BoxStyle(Theme.Night.Faded(0.7f), BoxStyle.Round) { Border = Theme.Hairline };
        Children.Add([new Image(showsGold ? "Art/coin" : "Art/Chips/red", 36), Amount, Buy]);
    }

    public bool ShowsGold { get; }

    public Label Amount { get; } =
        new("", 22, FontWeight.Bold) { Name = "Amount", Fill = Axes.X, Align = Align.Center, Color = Theme.Gold };

    /// <summary>Leads to the shop; hidden unless a bar switches it on.</summary>
    public Button Buy { get; } = CreateBuyButton();

    public static BalancePill ForChips() => new("Chips", showsGold: false, 260);

    public static BalancePill ForGold() => new("Gold", showsGold: true, 168);

    private static Button CreateBuyButton()
    {
        var button = MenuButtons.Round("Buy", "plus", null, Theme.GreenButton, side: 36);
        button.Active = false;
        return button;
    }
}
