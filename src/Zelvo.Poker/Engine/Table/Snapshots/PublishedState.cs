using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Engine;

/// <summary>
/// A snapshot as another client published it, with the room's chips at the moment it arrived. Its author writes chips first and
/// the snapshot after them, so for the seats that he keeps the two belong together.
/// </summary>
internal sealed class PublishedState
{
    /// <summary>How many of its author's states before it one keeps: he publishes again after each tip.</summary>
    private const int KeptEarlier = 4;

    private readonly long[] seatCash = new long[GameRules.maxTablePositions];
    private readonly long[] tipsSince = new long[GameRules.maxTablePositions];
    private string? unread;
    private PublishedState? earlier;

    /// <param name="earlier">The state that its author published before it.</param>
    public PublishedState(string text, long checksum, MultiplayerPokerRoom room, PublishedState? earlier = null)
    {
        (unread, Checksum, this.earlier) = (text, checksum, earlier);
        for (var seat = 0; seat < seatCash.Length; seat++)
        {
            seatCash[seat] = room.GetPlayerCashForSeat(seat);
        }

        var last = earlier;
        for (var kept = 1; kept < KeptEarlier && last is not null; kept++)
        {
            last = last.earlier;
        }

        last?.earlier = null;
    }

    public long Checksum { get; }

    /// <summary>
    /// It was in the room when this client came in, so the chips read with it are the room's count as of then, not as of its
    /// arrival: its author may have written his seat with a bet of his after it and lost his link before the snapshot with it.
    /// </summary>
    public bool IsFoundOnArrival { get; init; }

    /// <summary>None for a damaged one. It is read on first use, and most are never used.</summary>
    public GameSnapshot? Snapshot
    {
        get
        {
            if (unread is { } text)
            {
                (field, unread) = (Read(text), null);
            }

            return field;
        }
    }

    public long GetCashForSeat(int seat) => seatCash[seat];

    /// <summary>
    /// The room's count of a seat is one that arrived with the end of the hand that this state holds, here or with an earlier
    /// state of the same end, before or after the tips noted since.
    /// </summary>
    public bool CameWithEnd(int seat, long count)
    {
        var end = Snapshot?.roundSnapshot;
        for (var state = this; state?.Snapshot?.roundSnapshot is { IsOver: true } round; state = state.earlier)
        {
            var isSameEnd = round.roundIndex == end!.roundIndex && round.deckSeed == end.deckSeed;
            if (isSameEnd && (count == state.seatCash[seat] || count == state.seatCash[seat] + state.tipsSince[seat]))
            {
                return true;
            }
        }

        return false;
    }

    public void NoteTip(int seat, long amount)
    {
        seatCash[seat] -= amount;
        tipsSince[seat] += amount;
    }

    private GameSnapshot? Read(string text)
    {
        if (GameSnapshot.GetChecksum(text) == Checksum && GameSnapshot.DeserializeFromJson(text) is { } snapshot
            && snapshot.IsConsistent())
        {
            return snapshot;
        }

        Log.Error($"{Game.GetTag()}Snapshot is invalid:\n{text}");
        return null;
    }
}
