using Zelvo.Poker.Foundation;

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

    public static string GetTag() => "[GamePlayer] ";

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

    public bool CanAfford(long amount) => cash >= amount;

    public bool CanAffordExactly(long amount) => cash == amount;

    public void MarkNewRoundStarted() => ChangeCash(0, "newround");

    public void SetQueuedBettingOption(QueuedBetOption option, long betHeight) => (queuedBetOption, queuedBetHeight) = (option, betHeight);

    public void ClearQueuedBet() => SetQueuedBettingOption(QueuedBetOption.None, 0);

    public string GetCashDebugString() => cashChanges.ToPrintableString(PrintDir.Vertical);

    public readonly record struct CashChange(long stateBefore, long delta, string source)
    {
        public override string ToString() => $"[CashChange: ({stateBefore}) {delta} from {source}]";
    }
}
