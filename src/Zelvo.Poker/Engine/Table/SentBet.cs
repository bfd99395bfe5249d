using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

/// <summary>
/// The local player's latest bet, stored before it leaves. A game that dies before anybody could answer it may come back to a
/// room that still waits for that turn, and whoever heard the bet has gone on with it: only the same bet keeps them in step.
/// </summary>
internal sealed class SentBet
{
    private (string Room, int Hand, int Seed, int Index) turn = ("", 0, 0, 0);
    private BetOption option;
    private long raise;

    public static SentBet Current => Application.Shared<SentBet>();

    public void Note(string room, GameRound round, BetOption chosen, long raiseAmount)
    {
        (turn, option, raise) = (TurnOf(room, round), chosen, raiseAmount);
        PlayerData.SaveGrefs1();
    }

    /// <summary>The bet has been taken back, so the turn is open again.</summary>
    public void Forget()
    {
        turn = ("", 0, 0, 0);
        PlayerData.SaveGrefs1();
    }

    /// <summary>The bet sent at the hand's next turn, if this player has sent one there.</summary>
    public (BetOption Option, long Raise)? Recall(string room, GameRound round) =>
        room.Length > 0 && turn == TurnOf(room, round) ? (option, raise) : null;

    /// <summary>This player has sent a bet at the turn that follows the log.</summary>
    public bool IsSentAfter(string room, RoundSnapshot log) =>
        room.Length > 0 && turn == (room, log.roundIndex, log.deckSeed, log.bets is [.., var last] ? last.betIndex + 1 : 0);

    /// <summary>Stored with the record of the room being played. Nothing is written before the first bet.</summary>
    internal void ListMembers(GroupMembers members)
    {
        var isKept = turn.Room.Length > 0;
        var (room, hand, seed, index) = turn;
        var chosen = (int)option;
        members.KeptText("BetRoom", ref room, isKept);
        members.KeptNumber("BetHand", ref hand, isKept);
        members.KeptNumber("BetSeed", ref seed, isKept);
        members.KeptNumber("BetIndex", ref index, isKept);
        members.KeptNumber("BetOption", ref chosen, isKept);
        members.KeptNumber("BetRaise", ref raise, isKept);
        (turn, option) = ((room, hand, seed, index), (BetOption)chosen);
    }

    private static (string, int, int, int) TurnOf(string room, GameRound round) =>
        (room, round.roundIndex, round.deck.RNGSeed, round.nextBetIndex);
}
