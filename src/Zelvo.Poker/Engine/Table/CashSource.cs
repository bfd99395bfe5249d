/*
 * Labels why a player's stack changed, with fixed strings or, for a logged bet, a word joined to
 * its index.
 */
using System.Globalization;

namespace Zelvo.Poker.Engine;

/// <summary>The reasons in a player's log of chip changes.</summary>
public static class CashSource
{
    public const string Blind = "initbet";
    public const string Tip = "tip";
    public const string TopOff = "topoff";
    public const string RoomSync = "roomsync";
    public const string SnapshotSync = "snapshotsync";
    public const string DebugReverse = "debugreverse";

    /// <summary>
    /// Any chips paid read as a bet, even for a call: amount 50 at index 7 gives bet7, amount 0
    /// gives call7.
    /// </summary>
    public static string Of(BettingResult bet) =>
        (bet.chosenOption == BetOption.Fold ? "fold" : bet.amount > 0 ? "bet" : "call")
            + bet.betIndex.ToString(CultureInfo.InvariantCulture);
}
