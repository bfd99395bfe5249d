using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Engine;

/// <summary>
/// A snapshot as another client published it, with the room's chips at the moment it arrived. Its author writes chips first and
/// the snapshot after them, so for the seats that he keeps the two belong together.
/// </summary>
internal sealed class PublishedState
{
    private readonly long[] seatCash = new long[GameRules.maxTablePositions];
    private string? unread;

    public PublishedState(string text, long checksum, MultiplayerPokerRoom room)
    {
        (unread, Checksum) = (text, checksum);
        for (var seat = 0; seat < seatCash.Length; seat++)
        {
            seatCash[seat] = room.GetPlayerCashForSeat(seat);
        }
    }

    public long Checksum { get; }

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

    public void NoteTip(int seat, long amount) => seatCash[seat] -= amount;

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
