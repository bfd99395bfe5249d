using Extensions.Printables;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

/// <summary>One seated player, human or computer, for the whole of his stay at a table.</summary>
public sealed class GamePlayer
{
    public string id = "";
    public string nickName = "";

    /// <summary>The chips at the table.</summary>
    public long cash;

    /// <summary>The initial chips plus every change as it reached the profile, that is with the bonus on wins.</summary>
    public long cashWithBonuses;

    public bool isLocalPlayer;
    public bool isAi;
    public bool isMaster;
    public bool isMissing;
    public QueuedBetOption queuedBetOption;
    public long queuedBetHeight;

    /// <summary>The seat on the screen; 0 for the local player.</summary>
    public int uiSeatIndex;

    /// <summary>The seat in the room; 9 or more while an earlier player still holds it.</summary>
    public int seatIndex;

    /// <summary>The trophy gem shown with the player; 0 for none.</summary>
    public int gemIndex;
    public int level;
    public string avatarId = "";
    public string facebookId = "";
    public int howMuchAICanRebuy;

    /// <summary>Every change of <see cref="cash"/>, oldest first.</summary>
    public readonly List<CashChange> cashChanges = [];

    /// <summary>What he has tipped since he was last dealt in.</summary>
    public long tippedInHand;

    /// <summary>The table has changed the stack since the room's count was last seen to match it.</summary>
    internal bool isAheadOfRoom;

    /// <summary>The last count written for him by compare-and-set, which this client's copy of the room shows only later.</summary>
    internal long? cashOnItsWay;

    /// <summary>A tip's call travels ahead of its chips, and the room's count is out of date until it has moved for each.</summary>
    internal int unwrittenTips;

    internal long lastRoomCash;

    /// <summary>
    /// The hand that paid him while his own game, which keeps his seat, may not have heard its end, and the room's count of the
    /// seat then, which was his stack before the pay-out.
    /// </summary>
    internal (int Hand, long Count)? unheardPayOut;

    /// <summary>The seat in the room, also while he is waiting for it.</summary>
    public int RoomSeat => seatIndex % GameRules.maxTablePositions;

    public static string GetTag() => "[GamePlayer] ";

    /// <summary>What a win brings the local player's profile.</summary>
    public static long WithBonus(long win) => VipFactor.RoundedDown(win, PlayerData.VipStats.GetGlobalChipWinningBonus());

    public void SetInitialCash(long initialCash)
    {
        cashChanges.Add(new CashChange(cash, initialCash, "initial"));
        cash = cashWithBonuses = initialCash;
    }

    /// <summary>Moves the table chips alone.</summary>
    public void ChangeCash(long cashDelta, string source)
    {
        cashChanges.Add(new CashChange(cash, cashDelta, source));
        cash += cashDelta;
    }

    /// <param name="affectLocalPlayerData">Moves the local player's profile too, which includes his stack.</param>
    public void ChangeCash(long cashDelta, string source, bool affectLocalPlayerData, bool allowBonus)
    {
        ChangeCash(cashDelta, source);
        if (affectLocalPlayerData && isLocalPlayer)
        {
            ChangeProfile(cashDelta, withBonus: cashDelta > 0 && allowBonus);
        }
    }

    /// <summary>Corrects the table chips alone.</summary>
    public void SetCash(long newCash, string source)
    {
        if (newCash != cash)
        {
            ChangeCash(newCash - cash, source);
        }
    }

    /// <summary>Moves the local player's profile alone.</summary>
    internal void ChangeProfile(long delta, bool withBonus = false)
    {
        if (delta != 0)
        {
            var mirrored = withBonus ? WithBonus(delta) : delta;
            Log.Info($"{GetTag()}Changing local player cash: from {PlayerData.Soft} by {delta} "
                + $"(*{(withBonus ? PlayerData.VipStats.GetGlobalChipWinningBonus() : 1)} = {mirrored})");
            cashWithBonuses += mirrored;
            PlayerData.ChangeSoft(mirrored);
            Log.Info($"{GetTag()}PlayerData GamePlay {PlayerData.Soft}");
        }
    }

    public bool CanAfford(long amount) => cash >= amount;

    public bool CanAffordExactly(long amount) => cash == amount;

    public void MarkNewRoundStarted() => ChangeCash(0, "newround");

    public void SetQueuedBettingOption(QueuedBetOption option, long betHeight) =>
        (queuedBetOption, queuedBetHeight) = (option, betHeight);

    public void ClearQueuedBet() => SetQueuedBettingOption(QueuedBetOption.None, 0);

    public string GetCashDebugString() => cashChanges.ToPrintableString(PrintDir.Vertical);

    public readonly record struct CashChange(long stateBefore, long delta, string source)
    {
        public override string ToString() => $"[CashChange: ({stateBefore}) {delta} from {source}]";
    }
}
