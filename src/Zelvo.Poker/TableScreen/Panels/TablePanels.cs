using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>What opens over the table, and the buttons that open it.</summary>
public sealed class TablePanels : Widget
{
    /// <summary>Keeps a panel clear of the buttons along the bottom.</summary>
    private const float AboveButtons = 84;

    public readonly Button MenuButton =
        new("MenuButton") { Margin = TableLayout.Inset, Size = new(56), Icon = "Art/Icons/menu", IconSize = 28 };
    public readonly Button LogButton = Small("LogButton", "list", "table_log");
    public readonly Button RankingsButton = Small("RankingsButton", "help", "table_hands");
    public readonly Button TipButton = Small("TipButton", "gift", "table_tip");
    public readonly Button SettingsButton = Entry("SettingsButton", "gear", "table_settings", Theme.GhostButton);
    public readonly Button FriendsButton = Entry("FriendsButton", "friends", "table_friends", Theme.GhostButton);
    public readonly Button LeaveButton = Entry("LeaveButton", "exit", "table_leave", Theme.RedButton);
    public readonly Scrim Blend = new("Blend") { Opacity = 0 };
    public readonly TableSheet Menu;
    public readonly TableSheet Settings;
    public readonly TableSheet Friends;
    public readonly TableSheet Log;
    public readonly TableSheet Rankings;
    public readonly OptionsView Options = new();
    public readonly ChatItemController ChatController;

    /// <summary>A layer of its own, which lies under the raise slider.</summary>
    public readonly Widget Buttons;

    internal readonly ChooseBuyInPanel BuyIn = new();

    /// <summary>The panels that dim the table. At most one of them is open.</summary>
    private readonly TableSheet[] modals;

    public TablePanels() : base("Panels")
    {
        var log = new ScrollView("LogLines") { Fill = Axes.X, Height = 280, Background = Theme.Well };
        (Fill, TipButton.Enabled) = (Axes.Both, false);
        ChatController = AddComponent(new ChatItemController(log));
        Menu =
            new TableSheet("TableMenu", "table_menu", 320, SettingsButton, FriendsButton, LeaveButton) { Margin = TableLayout.Inset };
        Settings = new TableSheet("Settings", "table_settings", 600, Options) { Anchor = Anchor.Center };
        Friends = new TableSheet("Friends", "table_friends", 920, new FriendsView()) { Anchor = Anchor.Center };
        Log = new TableSheet("Log", "table_log_title", 600, log)
        {
            Anchor = Anchor.BottomLeft,
            Position = new(TableLayout.Inset, -AboveButtons),
        };
        Rankings = new TableSheet("CardsPanel", "table_hands_title", 388, new HandRankings()) { Margin = TableLayout.Inset };
        modals = [Menu, Settings, Friends, Log];
        Children.Add([Rankings, Blend, .. modals, BuyIn]);
        Buttons = new Widget("PanelButtons")
        {
            Fill = Axes.Both,
            Children =
            {
                MenuButton,
                new Row
                {
                    Anchor = Anchor.BottomLeft,
                    Margin = TableLayout.Inset,
                    Spacing = 12,
                    Children = { LogButton, RankingsButton, TipButton },
                },
            },
        };
    }

    public bool IsAnyOpen => BuyIn.IsShown || Array.Exists(modals, panel => panel.IsOpen);

    public void ShowOnly(Widget? shown)
    {
        Array.ForEach(modals, panel => panel.IsOpen = panel == shown);
        if (shown == BuyIn)
        {
            BuyIn.Show();
        }
        else if (BuyIn.IsShown)
        {
            BuyIn.Hide(MenuPanel.GoLeft);
        }

        Blend.TakesInput = shown is not null;
        Blend.FadeTo(shown is null ? 0 : 1, Theme.Quick);
    }

    private static Button Small(string name, string icon, string textId) =>
        new Button(name) { Height = 52, FontSize = 16, Icon = $"Art/Icons/{icon}" }.Localized(textId);

    private static Button Entry(string name, string icon, string textId, ButtonStyle style) =>
        new Button(name) { Fill = Axes.X, FontSize = 19, Icon = $"Art/Icons/{icon}", Style = style }.Localized(textId);
}
