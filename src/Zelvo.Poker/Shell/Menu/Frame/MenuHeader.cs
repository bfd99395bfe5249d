using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>What a full-screen panel has in place of the top bar: back button, title and both balances.</summary>
public sealed class MenuHeader : MenuBar
{
    public MenuHeader(string titleId, Action? showInfo = null) : base("Header", Edges.Top)
    {
        Title = new MenuTitle(titleId, showInfo) { Anchor = Anchor.Left, Position = default };
        Children.Add([Title, new Row { Anchor = Anchor.Right, Spacing = 12, Children = { Chips, Gold } }]);
    }

    public MenuTitle Title { get; }

    public BalancePill Chips { get; } = BalancePill.ForChips();

    public BalancePill Gold { get; } = BalancePill.ForGold();
}
