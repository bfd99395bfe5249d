using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Engine;

// Tips. Whether a later bet is all-in depends on them, so every client takes a tip at the same point among its tipper's
// blinds and bets: the point at which it arrived.
public sealed partial class Game
{
    public const int TipInBigBlinds = 5;

    private readonly List<HeldTip> heldTips = [];
    private int tipsPaidAhead;

    /// <summary>Tips that the local player sent to be taken on their return, and that have yet to come back.</summary>
    private int tipsOnTheirWay;

    /// <summary>His refill of this pause waits for the return of his tips.</summary>
    private bool isTopOffHeld;

    private long TipAmount => TipInBigBlinds * CurrentBlindValue;

    private bool CanLocalPlayerTip => SeatedLocalPlayer?.CanAfford(TipAmount) == true;

    /// <summary>The local player tips the dealer. The chips go to nobody.</summary>
    /// <returns>
    /// Whether the tip went out: he may tip only at a table that plays, with five big blinds, and not at a turn of his that has
    /// run out. The master folds him there, which may end the hand, and the clients would take the tip in different hands:
    /// those that the fold has reached after it, his own, and any other that it has yet to reach, inside.
    /// </returns>
    public bool Tip()
    {
        if (!Initialized || IsLeaving || !CanLocalPlayerTip || HasLocalTurnRunOut())
        {
            return false;
        }

        client.Call(TableCalls.Tip, CallTarget.All, LocalizationManager.currentLangId, LocalPlayer!.RoomSeat);

        // Inside a hand he may bet before the call is back. Between hands only its return tells whether it beat the next deal.
        if (IsHandOpen && !HasNextRoundParams)
        {
            tipsPaidAhead++;
            TakeTip(LocalPlayer);
        }
        else
        {
            tipsOnTheirWay++;
        }

        return true;
    }

    /// <summary>Receives the tip of a seat's holder.</summary>
    public void Tip(string langId, int seat)
    {
        if (GetPlayer(gameRoom.GetPlayerIdForSeat(seat)) is not { } tipper)
        {
            return;
        }

        if (tipper.isLocalPlayer && tipsPaidAhead > 0)
        {
            tipsPaidAhead--;
            TipEvent?.Invoke(langId, seat, CanLocalPlayerTip);
            return;
        }

        published.Of(tipper.id)?.NoteTip(seat, TipAmount);
        (tipper.unwrittenTips, tipper.lastRoomCash) = (tipper.unwrittenTips + 1, gameRoom.GetPlayerCashForSeat(seat));
        var earlyBets = nextHand?.EarlyBets ?? currentRound.queuedBets.AsEnumerable();
        var lastBetIndex = earlyBets.LastOrDefault(bet => bet.playerId == tipper.id)?.index ?? NoTurn;
        heldTips.Add(new HeldTip(tipper, langId, nextHand?.Parameters.index ?? currentRound.roundIndex, lastBetIndex));
        TakeDueTips();
        if (tipper.isLocalPlayer)
        {
            tipsOnTheirWay = Math.Max(tipsOnTheirWay - 1, 0);
            if (isTopOffHeld)
            {
                TopOffLocalPlayer();
            }
        }
    }

    /// <summary>The turn that this client is at is his, and too late for his bet: the room may have gone on from it.</summary>
    private bool HasLocalTurnRunOut()
    {
        RefreshRemainingBetTime();
        return IsHandOpen && CurrentBettingPlayerId == localPlayerId && RemainingBetTime < 0 && betTimeoutEnabled;
    }

    private void TakeDueTips()
    {
        while (heldTips.Count > 0 && heldTips.Find(IsDue) is { } tip)
        {
            heldTips.Remove(tip);
            TakeTip(tip.Tipper);
            TipEvent?.Invoke(tip.LangId, tip.Tipper.RoomSeat, CanLocalPlayerTip);
        }
    }

    private bool IsDue(HeldTip tip) => tip.RoundIndex < currentRound.roundIndex
        || (tip.RoundIndex == currentRound.roundIndex && (!IsHandOpen || currentRound.nextBetIndex > tip.AfterBetIndex));

    private void TakeTip(GamePlayer tipper)
    {
        if (tipper.CanAfford(TipAmount))
        {
            // The stored deal of this hand holds the stack after its blinds, and so any tip that came before them.
            tipper.tippedInHand += TipAmount;
            account.Tipped += tipper.isLocalPlayer && currentRound.phase > RoundPhase.Start ? TipAmount : 0;
            ChangePlayerCash(tipper, -TipAmount, CashSource.Tip, affectLocalPlayerData: true, allowBonus: true);
            KeepCountedStacks();
        }
    }

    /// <summary>A tip that came after a deal or a bet which this client has yet to reach.</summary>
    private sealed record HeldTip(GamePlayer Tipper, string LangId, int RoundIndex, int AfterBetIndex);
}
