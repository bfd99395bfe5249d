using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

// Chips. Every client counts every stack as the hand runs. The room's count of a seat is written by its keeper alone: the
// holder while he is at the table, else the master. Between hands the others copy it, to learn of top-offs and newcomers.
public sealed partial class Game
{
    /// <summary>
    /// A refill must reach the service before the master announces the next hand, or the clients would deal different stacks.
    /// </summary>
    private const float LatestTopOff = 0.75f;

    private readonly HandAccount account = HandAccount.Current;
    private bool isWritingSeats;

    /// <summary>The one entry for chip changes during play. A tournament's never reach the profile.</summary>
    public void ChangePlayerCash(GamePlayer player, long delta, string source, bool affectLocalPlayerData, bool allowBonus)
    {
        player.ChangeCash(delta, source, affectLocalPlayerData && !IsTournament, allowBonus);
        if (delta == 0)
        {
            return;
        }

        player.isAheadOfRoom = true;
        WriteKeptSeats();
        if ((player.isLocalPlayer || IsMaster) && !IsPlayerCurrent(player.RoomSeat, player.id))
        {
            Log.Warning($"{Tag}Ignoring cash change for: {player.id} by: {delta} from: {source} "
                + $"because the seat has been taken by someone else: {gameRoom.GetPlayerIdForSeat(player.RoomSeat)}");
        }
    }

    public bool CanSyncPlayerCash() =>
        Initialized && !IsHandOpen && !HasNextRoundParams && gameRoom.NextRoundIndex != currentRound.roundIndex;

    /// <summary>Brings the room's count and the table's into line, whichever of them is behind.</summary>
    public void RefreshCash()
    {
        WriteKeptSeats();
        Log.Info($"{Tag}Refreshing all players cash{Lines(players, DescribeCashSync)}");
        foreach (var player in players)
        {
            if (ReadSettledCash(player) is { } cash)
            {
                player.SetCash(cash, CashSource.RoomSync);
                (player.isAheadOfRoom, player.cashOnItsWay, player.unwrittenTips) = (false, null, 0);
            }
        }
    }

    public void HandleTopOffs()
    {
        TopOffLocalPlayer();
        TopOffComputerPlayers();
    }

    /// <summary>
    /// A tip of his that is still on its way reaches the others before any count of his seat that he writes now, and they take
    /// that count for one that has had the tip. A refill then waits for the tip, so that it counts from the stack without it.
    /// </summary>
    private void TopOffLocalPlayer()
    {
        isTopOffHeld = tipsOnTheirWay > 0;
        if (allowBuyIns && SeatedLocalPlayer is { } player && !HasNextRoundParams && !IsHandOpen && !isTopOffHeld)
        {
            // Without chips he is dealt in only if the master has seen the refill, so that one is never too late.
            var isWanted = player.cash == 0
                ? PlayerData.AutoRebuyEnabled || PlayerData.AutoTopOffEnabled
                : PlayerData.AutoTopOffEnabled && TimeUntilNextRound >= LatestTopOff;
            if (isWanted)
            {
                TopOffPlayer(player);
            }
        }
    }

    /// <summary>Refills a stack to its buy-in. The profile doesn't move: its balance includes the chips on the table.</summary>
    public void TopOffPlayer(GamePlayer player)
    {
        var target = player.isLocalPlayer ? localRoomPlayer.BuyIn : gameRoom.TableBuyin;
        var funds = player.isLocalPlayer ? PlayerData.GetSoftLong() : long.MaxValue;

        // A balance that has fallen below the stack bounds the refill at nothing: a top-off never takes chips away.
        var refill = funds > 0 ? Math.Min(target, funds) - player.cash : 0;
        if (refill > 0)
        {
            Log.Info($"{Tag}Topping off player: {player.id} to {target} (delta: {refill})"
                + $"{(player.isLocalPlayer ? $" vs player funds: {funds}" : "")}");
            ChangePlayerCash(player, refill, CashSource.TopOff, affectLocalPlayerData: false, allowBonus: false);
        }
    }

    private void OnPlayersCashChanged()
    {
        foreach (var player in players)
        {
            if (player.unwrittenTips > 0 && gameRoom.GetPlayerCashForSeat(player.RoomSeat) is var cash && cash != player.lastRoomCash)
            {
                (player.unwrittenTips, player.lastRoomCash) = (cash == player.cash ? 0 : player.unwrittenTips - 1, cash);
            }
        }

        if (CanSyncPlayerCash() && !IsLeaving && !isWritingSeats)
        {
            RefreshCash();
        }
    }

    /// <summary>The master has kept the seat until now, and may have paid a win into it since the player sat down.</summary>
    private void TakeOverOwnSeat()
    {
        if (SeatedLocalPlayer is { } player && currentRound.GetPlayer(player.id) is null)
        {
            player.SetCash(gameRoom.GetPlayerCashForSeat(player.RoomSeat), CashSource.RoomSync);
        }
    }

    /// <summary>The seat that he keeps again may have been paid while he was away from it.</summary>
    private void SettleUnpaidHand()
    {
        if (!IsTournament && SeatedLocalPlayer is { } player)
        {
            var stack = currentRound.GetPlayer(player.id)?.startingCash ?? player.cash;
            account.SettleUnpaidHand(gameRoom.Name, currentRound, player, stack);
        }
    }

    private void Charge(GamePlayer player, BettingResult bet, string source)
    {
        account.Charged += player.isLocalPlayer && !IsTournament ? bet.amount : 0;
        ChangePlayerCash(player, -bet.amount, source, affectLocalPlayerData: true, allowBonus: true);
    }

    /// <summary>A crash keeps all of the pay-out and its note in the hand's books, or none: it is made once.</summary>
    private void GiveWinningsToPlayers() => PlayerData.Atomically(() =>
    {
        // A stack and the profile can differ in whether they have had a loaded hand's pay-out, so then each is paid on its own.
        var paysProfile = !account.WasLoaded;
        var counted = players.ToDictionary(player => player, player => player.cash);
        currentRound.GiveWinningsToPlayers((id, amount, source, allowBonus) =>
            ChangePlayerCash(GetPlayer(id)!, amount, source, paysProfile, allowBonus));
        if (!IsTournament && LocalPlayer is { } local)
        {
            account.SettleWinnings(local, currentRound.GetPlayer(local.id));
        }

        foreach (var (player, before) in counted)
        {
            player.unheardPayOut = !IsTournament && !player.isLocalPlayer && !player.isAi && player.cash > before
                && KeepsOwnSeat(player) && IsSeatStillHis(player) && gameRoom.GetPlayerCashForSeat(player.RoomSeat) == before
                    ? (currentRound.roundIndex, before)
                    : null;
        }
    });

    /// <summary>
    /// Another human of the hand that has just ended keeps his own seat, and writes his pay-out there himself. If the count is
    /// still the stack that the log left him as the next hand is dealt, his link may have died before he heard the last bet, and
    /// the service drops it only later. Should whoever saw that end leave too before he is back, nothing in the room would hold
    /// the pay-out but this note, which goes out with the new hand.
    /// </summary>
    private UnwrittenPayOut? FindUnwrittenPayOut(GamePlayer player) =>
        !IsTournament && !player.isLocalPlayer && !player.isAi
        && currentRound.GetPlayer(player.id) is { winningsReceived: true, TotalWinnings: > 0 and var won }
        && KeepsOwnSeat(player) && IsSeatStillHis(player)
        && gameRoom.GetPlayerCashForSeat(player.RoomSeat) is var count && count == player.cash - won
            ? new UnwrittenPayOut { playerId = player.id, count = count, amount = won }
            : null;

    /// <summary>
    /// Only his own game writes the seat of a player who is at the table, but his link may have died before the end of the hand
    /// that paid him reached it, and the room would lose that pay-out with the master's game. So as the master deals the next
    /// hand he writes the stack after its blinds into the seat of a winner whose game has published nothing of that end, over
    /// the count from before the pay-out alone: any count that the holder's game has written since stands.
    /// </summary>
    private void WriteUnheardPayOuts()
    {
        foreach (var player in players)
        {
            if (player.unheardPayOut is var (hand, count) && IsMaster && KeepsOwnSeat(player) && IsSeatStillHis(player)
                && gameRoom.GetPlayerCashForSeat(player.RoomSeat) == count
                && published.Of(player.id)?.Snapshot?.roundSnapshot is { IsOver: false } own && own.roundIndex == hand)
            {
                Log.Info($"{Tag}Writing the pay-out of hand {hand} to the seat of {player.id}, who has not heard its end");
                gameRoom.SetCashWhileStillCounted(player.RoomSeat, player.cash);
            }

            player.unheardPayOut = null;
        }
    }

    /// <summary>The room's count of the player's stack; none while it is behind the table's.</summary>
    private long? ReadSettledCash(GamePlayer player)
    {
        var cash = gameRoom.GetPlayerCashForSeat(player.RoomSeat);
        if (player.isLocalPlayer || !IsSeatStillHis(player) || (player.unwrittenTips > 0 && cash != player.cash))
        {
            return null;
        }

        var isAhead = IsHandOpen ? currentRound.GetPlayer(player.id) is not null : player.isAheadOfRoom && cash != player.cash;
        return !isAhead || HasKeeperFinishedHand(player) ? cash : null;
    }

    /// <summary>A keeper publishes his snapshot after his chip changes, so the room holds all that the snapshot does.</summary>
    private bool HasKeeperFinishedHand(GamePlayer player)
    {
        var state = KeepsOwnSeat(player) ? published.Of(player.id) : IsMaster || !published.IsSettled ? null : published.Master;
        return state?.Snapshot?.roundSnapshot is { } round
            && (round.roundIndex > currentRound.roundIndex || (round.IsOver && round.AgreesWith(currentRound)));
    }

    private bool KeepsOwnSeat(GamePlayer player) => !player.isMissing && IsPlayerLoaded(gameRoom.GetPlayer(player.id));

    private bool IsSeatStillHis(GamePlayer player) => gameRoom.GetPlayerIdForSeat(player.RoomSeat) is { Length: > 0 } holder
        ? holder == player.id
        : gameRoom.GetPreviousIdForSeat(player.RoomSeat) == player.id;

    private bool KeepsSeatOf(GamePlayer player) =>
        Initialized && !IsLeaving && (player.isLocalPlayer || (IsMaster && !KeepsOwnSeat(player))) && IsSeatStillHis(player);

    /// <summary>Inside a hand the chips go out with the frame's snapshot, since a late joiner reads the one by the other.</summary>
    private void WriteKeptSeats()
    {
        if (IsHandOpen)
        {
            snapshotIsDirty |= players.Exists(NeedsWriting);
        }
        else if (QueueKeptSeats())
        {
            snapshotIsDirty = true;
            ApplySeatChanges();
        }
    }

    private bool NeedsWriting(GamePlayer player) => (player.isAheadOfRoom || player.isLocalPlayer)
        && (gameRoom.GetPlayerCashForSeat(player.RoomSeat) != player.cash || (player.cashOnItsWay ?? player.cash) != player.cash)
        && KeepsSeatOf(player);

    /// <summary>
    /// Writes the stacks themselves, not their changes: a change could be lost or doubled when the keeper changes.
    /// </summary>
    private bool QueueKeptSeats()
    {
        var outdated = players.FindAll(NeedsWriting);
        outdated.AddRange(departedPlayers.Values.Where(IsLeftUnwritten));
        foreach (var player in outdated)
        {
            // An absent human's seat may be claimed at any moment, and the newcomer's chips must not be overwritten.
            var isContested = !player.isLocalPlayer && !player.isAi && !tournamentStarted;
            player.cashOnItsWay = isContested ? player.cash : null;
            if (isContested)
            {
                gameRoom.SetCashWhileSeatIsUnclaimed(player.RoomSeat, player.cash);
            }
            else
            {
                gameRoom.SetPlayerCashForSeat(player.RoomSeat, player.cash);
            }
        }

        return outdated.Count > 0;
    }

    /// <summary>
    /// A player of the hand who left its table after its pay-out, while the master's link was dead as well, is dropped as the
    /// next hand is prepared, before the service hands the table to a new master. His empty seat still waits for the pay-out,
    /// which that master knows until it deals. A loaded hand that counts him anew leaves the dropped count behind, and while
    /// tips of his have yet to reach the room's count, that count is left to his own game.
    /// </summary>
    private bool IsLeftUnwritten(GamePlayer player) =>
        !player.isLocalPlayer && !tournamentStarted && !IsHandOpen && player.unwrittenTips == 0
        && currentRound.GetPlayer(player.id) is not null && GetPlayer(player.id) is null
        && string.IsNullOrEmpty(gameRoom.GetPlayerIdForSeat(player.RoomSeat)) && NeedsWriting(player);

    private void ApplySeatChanges()
    {
        isWritingSeats = true;
        gameRoom.ApplyChanges();
        isWritingSeats = false;
    }
}
