using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

/// <summary>The state of one seat.</summary>
public sealed class SeatUpdateInformation
{
    /// <summary>The seat on the screen: 0 is the local player's, and the rest follow clockwise.</summary>
    public int seatNumber;

    /// <summary>Fold also stands for a seat that is empty or not in the hand.</summary>
    public BetOption lastAction;

    /// <summary>The hand's current bet.</summary>
    public long lastActionValue;
    public long money;

    /// <summary>The chips put in on this street.</summary>
    public long postMoney;
    public int level;

    /// <summary>The log entry behind <see cref="lastAction"/>. It tells a check from a call, and a bet from a raise.</summary>
    public BettingResult? lastBet;

    /// <summary>The player's role: which blind he posted, if he posted one.</summary>
    public bool isBigBlind;

    public override string ToString() =>
        $"[SeatUpdateInformation: seatNumber={seatNumber}, lastAction={lastAction}, lastActionValue={lastActionValue}, " +
        $"money={money}, postMoney={postMoney}]";
}
