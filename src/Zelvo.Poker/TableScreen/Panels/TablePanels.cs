/*
 * Builds the table's panels and the buttons that open them, and decides which panel is on show.
 * ShowOnly is the single switch for the dimming sheets, the buy-in panel and the blend behind
 * them. The hand rankings lie outside it and are opened and closed through their own IsOpen. Click
 * handlers are not set here: GamePlayButtonsController binds them.
 */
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
    public readonly Button tipButton = Small("TipButton", "gift", "table_tip");
    public readonly Button SettingsButton = Entry("SettingsButton", "gear", "table_settings", Theme.GhostButton);
    public readonly Button FriendsButton = Entry("FriendsButton", "friends", "table_friends", Theme.GhostButton);
    public readonly Button LeaveButton = Entry("LeaveButton", "exit", "table_leave", Theme.RedButton);
    public readonly Scrim blend = new("Blend") { Opacity = 0 };
    public readonly TableSheet menuButtonsList;
    public readonly TableSheet Settings;
    public readonly TableSheet friendCanvasPanel;
    public readonly TableSheet chatPanel;
    public readonly TableSheet handCardsList;
    public readonly OptionsView Options = new();
    public readonly ChatItemController chatController;

    /// <summary>A layer of its own, which lies under the raise slider.</summary>
    public readonly Widget Buttons;

    internal readonly ChooseBuyInPanel chooseBuyInPanel = new();

    /// <summary>The panels that dim the table. At most one of them is open.</summary>
    private readonly TableSheet[] modals;

    public TablePanels() : base("Panels")
    {
        // Made first because two others share it: the chat controller fills it and the chat panel
        // shows it.
        var log = new ScrollView("LogLines") { Fill = Axes.X, Height = 280, Background = Theme.Well };
        (Fill, tipButton.Enabled) = (Axes.Both, false);
        chatController = AddComponent(new ChatItemController(log));
        menuButtonsList = new TableSheet("TableMenu", "table_menu", 320, SettingsButton, FriendsButton, LeaveButton)
        {
            Margin = TableLayout.Inset,
        };
        Settings = new TableSheet("Settings", "table_settings", 600, Options) { Anchor = Anchor.Center };
        friendCanvasPanel = new TableSheet("Friends", "table_friends", 920, new FriendsView()) { Anchor = Anchor.Center };
        chatPanel = new TableSheet("Log", "table_log_title", 600, log)
        {
            Anchor = Anchor.BottomLeft,
            Position = new(TableLayout.Inset, -AboveButtons),
        };
        handCardsList = new TableSheet("CardsPanel", "table_hands_title", 388, new HandRankings()) { Margin = TableLayout.Inset };
        // The rankings are left out so that ShowOnly never closes them. The buy-in panel is left
        // out because it is no TableSheet and opens through Show and Hide.
        modals = [menuButtonsList, Settings, friendCanvasPanel, chatPanel];
        // The order sets the layers: the rankings come before the blend and are dimmed by it,
        // while the modals and the buy-in panel come after it and stay clear.
        Children.Add([handCardsList, blend, .. modals, chooseBuyInPanel]);
        // Not among this widget's children, so whoever creates the panels has to place it as well.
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
                    Children = { LogButton, RankingsButton, tipButton },
                },
            },
        };
    }

    /// <summary>
    /// The rankings don't count. With only them open this is false, and the menu button or the back
    /// key opens the menu instead of closing them.
    /// </summary>
    public bool IsAnyOpen => chooseBuyInPanel.IsShown || Array.Exists(modals, panel => panel.IsOpen);

    /// <summary>
    /// Opens one panel and closes the others; null closes them all. Pass only one of the modals or
    /// the buy-in panel: any other widget would close these and still bring up the blend.
    /// </summary>
    public void ShowOnly(Widget? shown)
    {
        // Sheets already in the wanted state ignore the assignment. Going from the menu to the
        // settings therefore moves just those two.
        Array.ForEach(modals, panel => panel.IsOpen = panel == shown);
        if (shown == chooseBuyInPanel)
        {
            chooseBuyInPanel.Show();
        }
        else if (chooseBuyInPanel.IsShown)
        {
            chooseBuyInPanel.Hide(MenuPanel.GoLeft);
        }

        // Input changes at once while the opacity takes time, so a blend that is fading out no
        // longer catches clicks meant for the table.
        blend.TakesInput = shown is not null;
        blend.FadeTo(shown is null ? 0 : 1, Theme.Quick);
    }

    private static Button Small(string name, string icon, string textId) =>
        new Button(name) { Height = 52, FontSize = 16, Icon = $"Art/Icons/{icon}" }.Localized(textId);

    private static Button Entry(string name, string icon, string textId, ButtonStyle style) =>
        new Button(name) { Fill = Axes.X, FontSize = 19, Icon = $"Art/Icons/{icon}", Style = style }.Localized(textId);
}
