/*
 * Turns a table's notice into a popup and gives the table an action that takes that popup down
 * again. Notices that only offer the way back to the menu are built here, the others by
 * PopupContent.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Shell;

/// <summary>The popups behind a table's notices.</summary>
public static class TablePopups
{
    private const int WaitingPriority = 100;
    /// <summary>
    /// Lies over the waiting popups at 100 and under a connection failure at 150.
    /// </summary>
    private const int NoMoneyPriority = 105;

    /// <inheritdoc cref="ITableShell.Show"/>
    public static Action Show(TableNotice notice, Action leaveTable)
    {
        var popup = notice switch
        {
            TableNotice.WaitingForOpponent => PopupContent.WaitingForOpponentPopup(),
            TableNotice.WaitingForRound => BackToMenu("clock", "round_waiting", WaitingPriority, leaveTable),
            TableNotice.NoMoney => BackToMenu("shop", "not_enough_money", NoMoneyPriority, leaveTable),
            TableNotice.ConnectionFailure => PopupContent.CreateConnectionFailurePopup(),
            _ => PopupContent.AFKPopup(),
        };
        return () =>
        {
            // The player may have closed the popup already, and the table may call this action
            // more than once.
            if (popup.IsAlive())
            {
                popup.ForceClose();
            }
        };
    }

    /// <summary>
    /// The only button leaves the table and is the default, so the back key leaves too.
    /// </summary>
    private static Popup BackToMenu(string icon, string bodyId, int priority, Action leaveTable) => PopupManager.Instance.NewPopup()
        .SetIcon(icon)
        .HideLabel()
        .SetBody(bodyId)
        .SetAlwaysOnTop(true, priority)
        .SetCloseableViaEscape(true)
        .SetAnimated(true, true)
        .SetButtons(new PopupButtonParams(PopupButton.Variant.Normal, leaveTable, "back_menu").SetDefault())
        .Finish();
}
