/*
 * Carries the local player's input from the screen to the game, and tips back from the game to the
 * screen. ListenToInput connects the events and StopListeningToInput must undo each of them. A bet
 * passes through AddLocalPlayerBetAction, which may drop it, and then PassBet, which delays it,
 * hands it to the game and blocks further bets for a moment.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.TableScreen;

// The local player's bets, tips and leaving.
public sealed partial class GameUIBridge
{
    private const float BetDelay = 0.1f;

    /// <summary>The next turn may be the player's again, and must not be played by the second half of a double click.</summary>
    private const float BetLock = 0.5f;

    /// <summary>
    /// Up from the start of PassBet until BetLock has run out, about 0.6 seconds in all. Bets made
    /// meanwhile are dropped, not queued.
    /// </summary>
    private bool isPassingPlayerAction;

    /// <summary>
    /// A handler added here needs its removal in StopListeningToInput.
    /// </summary>
    private void ListenToInput()
    {
        game.TipEvent += TipAction;
        game.TipAllowedChanged += AllowTips;
        screen.LocalPlayerTipEvent += AddLocalPlayerTipAction;
        screen.LocalPlayerActionEvent += AddLocalPlayerBetAction;
        screen.LocalPlayerWillLeave += LocalPlayerWillLeaveGame;
        screen.SpawnDebugMenuEvent += SpawnDebugMenu;
        PopupRequests.LeaveTable += screen.LocalPlayerLeaveTable;
        PlayerNotices.Current.LeaveTableRequested += screen.LocalPlayerLeaveTable;
    }

    /// <summary>
    /// Removal works only on the same objects, so game, screen and PlayerNotices.Current must still
    /// be those that ListenToInput used.
    /// </summary>
    private void StopListeningToInput()
    {
        game.TipEvent -= TipAction;
        game.TipAllowedChanged -= AllowTips;
        screen.LocalPlayerTipEvent -= AddLocalPlayerTipAction;
        screen.LocalPlayerActionEvent -= AddLocalPlayerBetAction;
        screen.LocalPlayerWillLeave -= LocalPlayerWillLeaveGame;
        screen.SpawnDebugMenuEvent -= SpawnDebugMenu;
        PopupRequests.LeaveTable -= screen.LocalPlayerLeaveTable;
        PlayerNotices.Current.LeaveTableRequested -= screen.LocalPlayerLeaveTable;
    }

    /// <summary>
    /// A bet is also ignored, without a log line, when there is no local player.
    /// </summary>
    private void AddLocalPlayerBetAction(BetOption option, long value)
    {
        if (game.FastForwarding)
        {
            Log.Warning($"{Tag}Ignoring player input, game is still fast-forwarding");
        }
        else if (isPassingPlayerAction)
        {
            Log.Warning($"{Tag}Ignoring passed action, going too fast: {option} {value}");
        }
        else if (GetLocalPlayer() is { } player)
        {
            StartRoutine(PassBet(player.id, option, value));
        }
    }

    private IEnumerator PassBet(string playerId, BetOption option, long value)
    {
        isPassingPlayerAction = true;
        Log.Info($"{Tag}Adding local player bet action after delay: {option} -> {value}");
        yield return Wait.RealSeconds(BetDelay);

        Log.Info($"{Tag}Adding local player bet action: {option} -> {value}");
        if (option == BetOption.CallFold)
        {
            // Decided after the delay, so that it uses the price at the moment of betting. A price
            // of 0 becomes a call that costs nothing, which is a check; a price of 200 becomes a
            // fold.
            option = GetCallPriceForLocalPlayer() == 0 ? BetOption.Call : BetOption.Fold;
            Log.Info($"{Tag}... which turns into: {option}");
        }

        game.AddBet(playerId, option, value);
        // Comes after AddBet, so that the new bet is among those shown.
        ShowNewBets();
        yield return Wait.RealSeconds(BetLock);
        isPassingPlayerAction = false;
    }

    /// <summary>
    /// Shows nothing itself; the screen displays a tip when TipEvent reaches TipAction.
    /// </summary>
    private void AddLocalPlayerTipAction() => game.Tip();

    private void AllowTips(bool allowed) => screen.GetTipButton().Enabled = allowed;

    private void TipAction(string langId, int roomSeat, bool tipEnabled)
    {
        // The game counts seats by room, the screen by its own index, so the player is looked up
        // to translate. A tip from a seat without a player is not shown.
        if (GetPlayerForGlobalSeat(roomSeat) is { } tipper)
        {
            screen.ReceiveTip(langId, tipper.nickName, tipper.uiSeatIndex, tipper.cash, tipEnabled);
        }
    }

    private void LocalPlayerWillLeaveGame() => game.LeaveGame();

    private void SpawnDebugMenu()
    {
        // Repeated requests leave the one marker that is already there.
        if (GameObject.GetComponent<GameDebugMenu>() is null)
        {
            GameObject.AddComponent(new GameDebugMenu { game = game });
        }
    }
}
