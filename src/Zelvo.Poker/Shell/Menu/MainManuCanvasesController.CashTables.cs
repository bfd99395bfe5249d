/*
 * Takes the player from the game types to a table and a buy-in, and hands both to
 * PlayTableController. The buy-in panel has two entries: the chooser's Confirm button, and
 * JoinGame, which brings a table and a room. panelBeforeJoin tells them apart, and so decides
 * where the step back leads. AddCashTablePanels has to run first, because it creates the
 * controllers that the other methods use.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

// Choosing a cash table and a buy-in, or a buy-in alone for a friend's table.
public sealed partial class MainManuCanvasesController
{
    private readonly ChooseTablePanel chooseTablePanel = new();
    private readonly ChooseBuyInPanel chooseBuyInPanel = new();
    private ChooseTablePanelController chooseTable = null!;
    private ChooseBuyInPanelController chooseBuyIn = null!;
    /// <summary>
    /// The main canvas panel to restore when the player backs out of a join; null in the ordinary
    /// flow.
    /// </summary>
    private MenuPanel? panelBeforeJoin;

    /// <summary>The buy-in panel is open for a given room, in place of the overlay that named it.</summary>
    public bool isJoinFlow => panelBeforeJoin is not null;

    public void SelectTableShowAction() => GoTo(chooseTablePanel, BackFromSelectTableAction);

    public void BackFromSelectTableAction() => ReturnTo(chooseGameTypePanel);

    public void BuyInPanelShowAction()
    {
        // Chips equal to the buy-in are enough; only a larger buy-in is refused.
        if (chooseTable.Chosen.buyIn > PlayerData.Soft)
        {
            PopupContent.NotEnoughSoftPopup();
            return;
        }

        // The empty table id sends the other overload into its else branch, which uses the
        // chooser's table.
        BuyInPanelShowAction("", 0, 0, 0, null);
    }

    /// <summary>Opens the buy-in for the given table and room; without a table, for the one in the chooser.</summary>
    public void BuyInPanelShowAction(string tableId, long bigBlind, long minBuyIn, long maxBuyIn, string? roomId)
    {
        if (tableId.Length > 0 && bigBlind != 0 && minBuyIn != 0 && (maxBuyIn != 0 || isJoinFlow))
        {
            chooseBuyIn.SetSlider(tableId, bigBlind, minBuyIn, maxBuyIn, roomId);
            // Front has to be read before panelBeforeJoin is set. After that isJoinFlow makes it
            // return the main canvas, and an open overlay would stay on screen.
            HidePanel(Front, MenuPanel.GoLeft);
            // A second join keeps the first panel, since currentMenuPanel is by then the buy-in
            // panel itself.
            panelBeforeJoin ??= currentMenuPanel;
        }
        else
        {
            chooseBuyIn.SetSlider();
            panelBeforeJoin = null;
        }

        GoTo(chooseBuyInPanel, BackFromBuyInPanelAction);
    }

    public void BackFromBuyInPanelAction()
    {
        if (panelBeforeJoin is null)
        {
            ReturnTo(chooseTablePanel);
            return;
        }

        (currentMenuPanel, panelBeforeJoin) = (panelBeforeJoin, null);
        // With panelBeforeJoin cleared, Front names the overlay again. The bars return only when
        // no overlay is open.
        CheckIfShowMainCanvas(chooseBuyInPanel, Front);
    }

    public void JoinGame(string tableId, string roomId)
    {
        Log.Info($"JoinGame, tableId: {tableId}, roomId: {roomId}");
        // A null result and a table of another mode both fail this pattern and end in the popup.
        if (GameData.Instance.FindTable(tableId) is { mode: Table.Mode.Holdem } table)
        {
            BuyInPanelShowAction(tableId, table.stakes, table.buyIn, table.buyInMax, roomId);
        }
        else
        {
            PopupContent.SearchCancelErrorPopup();
        }
    }

    public void PlaySelectTableButtonAction(string tableId, long buyin, string? roomId)
    {
        Log.Info($"buyin {buyin}");
        var stats = new TableStats { table = GameData.Instance.FindTable(tableId), buyIn = buyin };
        ShowLoadingIfSearching(PlayTableController.StartTable(stats, StarGamePlay, ConnectingError, roomId));
    }

    private void AddCashTablePanels()
    {
        view.MainCanvas.Children.Add([chooseTablePanel, chooseBuyInPanel]);
        chooseTable = chooseTablePanel.AddComponent(new ChooseTablePanelController(chooseTablePanel));
        chooseBuyIn = chooseBuyInPanel.AddComponent(new ChooseBuyInPanelController(chooseBuyInPanel, PlaySelectTableButtonAction));
        chooseBuyIn.chooseTable = chooseTable;
        chooseGameTypePanel.ChooseTable.Clicked = SelectTableShowAction;
        chooseTablePanel.Confirm.Clicked = BuyInPanelShowAction;
    }
}
