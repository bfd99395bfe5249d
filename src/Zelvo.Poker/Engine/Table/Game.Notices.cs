/*
 * Opens and closes the table's notices through shell. openNotices holds, for each open one, the
 * action that closes it, so Show passes over a kind that is already open and Hide does nothing for
 * one that isn't.
 */
namespace Zelvo.Poker.Engine;

// The table's popups, at most one of each kind.
public sealed partial class Game
{
    private readonly Dictionary<TableNotice, Action> openNotices = [];

    public void ShowWaitingForPlayersPopup()
    {
        TipAllowedChanged?.Invoke(false);
        Show(TableNotice.WaitingForOpponent);
    }

    public void HideWaitingForPlayersPopup()
    {
        // Raised even if no such popup is open, so PlayRound allows tips again at the start of
        // each hand.
        TipAllowedChanged?.Invoke(true);
        Hide(TableNotice.WaitingForOpponent);
    }

    public void ShowWaitingForNewRoundPopup() => Show(TableNotice.WaitingForRound);

    public void HideWaitingForNewRoundPopup() => Hide(TableNotice.WaitingForRound);

    public void ShowNoMoneyPopup() => Show(TableNotice.NoMoney);

    public void HideNoMoneyPopup() => Hide(TableNotice.NoMoney);

    public void PhotonConnectionFailure() => Show(TableNotice.ConnectionFailure);

    private void Show(TableNotice notice)
    {
        if (!openNotices.ContainsKey(notice))
        {
            Log.Info($"{Tag}Showing {notice}Popup");
            openNotices[notice] = shell.Show(notice, LeaveGame);
        }
    }

    private void Hide(TableNotice notice)
    {
        // The entry is gone before the closing action runs, so a Show during it opens a new popup.
        if (openNotices.Remove(notice, out var close))
        {
            Log.Info($"{Tag}Hiding {notice}Popup");
            close();
        }
    }
}
