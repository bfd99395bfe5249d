using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>What opens over the table, and the buttons that open it.</summary>
public sealed class TablePanels : Widget
{
    /// <summary>Keeps a panel clear of the buttons along the bottom.</summary>
    private const float AboveButtons = 84;

    public readonly Button MenuButton = new("MenuButton") { Margin = TableLayout.Inset, Size = new(56), Icon = "Art/Icons/menu", IconSize = 28 };
    public readonly Button LogButton = Small("LogButton", "list", "table_log");
    public readonly Button RankingsButton = Small("RankingsButton", "help", "table_hands");
    public readonly Button TipButton = Small("TipButton", "gift", "table_tip");
    public readonly Button SettingsButton = Entry("SettingsButton", "gear", "table_settings", Theme.GhostButton);
    public readonly Button LeaveButton = Entry("LeaveButton", "exit", "table_leave", Theme.RedButton);
    public readonly Scrim Blend = new("Blend") { Opacity = 0 };
    public readonly TableSheet Menu;
    public readonly TableSheet Settings;
    public readonly TableSheet Log;
    public readonly TableSheet Rankings;
    public readonly ChatItemController ChatController;

    /// <summary>A layer of its own, which lies under the raise slider.</summary>
    public readonly Widget Buttons;

    /// <summary>The panels that dim the table. At most one of them is open.</summary>
    private readonly TableSheet[] modals;

    public TablePanels() : base("Panels")
    {
        var log = new ScrollView("LogLines") { Fill = Axes.X, Height = 280, Background = Theme.Well };
        var leftCorner = new Vector2(TableLayout.Inset, -AboveButtons);
        (Fill, TipButton.Enabled) = (Axes.Both, false);
        ChatController = AddComponent(new ChatItemController(log));
        Menu = new TableSheet("TableMenu", "table_menu", 320, SettingsButton, LeaveButton) { Margin = TableLayout.Inset };
        Settings = new TableSheet("Settings", "table_settings", 600) { Anchor = Anchor.Center };
        Log = new TableSheet("Log", "table_log_title", 520, log) { Anchor = Anchor.BottomLeft, Position = leftCorner };
        Rankings = new TableSheet("CardsPanel", "table_hands_title", 388, new HandRankings()) { Anchor = Anchor.BottomLeft, Position = leftCorner };
        modals = [Menu, Settings, Log];
        Children.Add([Rankings, Blend, .. modals]);
        Buttons = new Widget("PanelButtons")
        {
            Fill = Axes.Both,
            Children =
            {
                MenuButton,
                new Row { Anchor = Anchor.BottomLeft, Margin = TableLayout.Inset, Spacing = 12, Children = { LogButton, RankingsButton, TipButton } },
            },
        };
    }

    public bool IsAnyOpen => Array.Exists(modals, panel => panel.IsOpen);

    public void ShowOnly(TableSheet? shown)
    {
        Array.ForEach(modals, panel => panel.IsOpen = panel == shown);
        Blend.TakesInput = shown is not null;
        Blend.FadeTo(shown is null ? 0 : 1, Theme.Quick);
    }

    public void Close(TableSheet panel)
    {
        if (panel.IsOpen)
        {
            ShowOnly(null);
        }
    }

    private static Button Small(string name, string icon, string textId) =>
        new Button(name) { Height = 52, FontSize = 16, Icon = $"Art/Icons/{icon}" }.Localized(textId);

    private static Button Entry(string name, string icon, string textId, ButtonStyle style) =>
        new Button(name) { Fill = Axes.X, FontSize = 19, Icon = $"Art/Icons/{icon}", Style = style }.Localized(textId);
}
