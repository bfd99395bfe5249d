using Zelvo.Poker.Engine;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

/// <summary>Keeps its own books on one client's chip balance, so that anything paid twice or not at all shows.</summary>
/// <param name="hands">The hands as the table saw them end, for those that this client left before their pay-out.</param>
internal sealed class ProfileAudit(string name, PromiseChecker hands)
{
    private const int TipInBigBlinds = 5;

    private readonly Dictionary<(string Room, int Hand, int Seed), long> booked = [];
    private long expected = PlayerData.GetSoftLong();
    private GamePlayer? player;
    private int changesRead;
    private int level = PlayerData.ExpLv;

    /// <summary>The unfinished hand that the player left last, and its bets: the hand's books if it dies.</summary>
    private (string Room, int Hand, int Seed)? interrupted;

    /// <summary>
    /// The latest hand that he left before it paid him, his seat in it, which the hand goes on paying, and the tips that he
    /// made in it, which the others may never have seen.
    /// </summary>
    private (string Room, int Hand, int Seed, int Seat, long Tips)? leftUnpaid;

    /// <summary>Nobody else has claimed that seat since, so whoever sits down on it finds his chips as he left them.</summary>
    private bool isSeatStillHis;

    /// <summary>
    /// He has taken that seat back: what it received in the hand is his, and belongs in his profile. The table had dealt a later
    /// hand by then, or not.
    /// </summary>
    private (string Room, int Hand, int Seed, long Tips, bool IsDealtPast)? reclaimed;

    public void Expect(long change) => expected += change;

    public void Grant(long chips)
    {
        PlayerData.ChangeSoft(chips);
        Expect(chips);
    }

    /// <summary>Call it before the hand's experience is given: a level-up brings chips of its own.</summary>
    public void CheckHand(Game game)
    {
        if (!game.IsTournament)
        {
            var part = game.CurrentRound.GetPlayer(game.LocalRoomPlayer.ID);
            var factor = (decimal)PlayerData.VipStats.GetGlobalChipWinningBonus();
            Book(game, part is null ? 0 : (long)(part.winValue * factor) + part.returnedValue - part.BetValue);
        }

        Check($"after hand {game.CurrentRound.roundIndex} in {game.GameRoom.Name}", HandRecord.Of(game, replayed: false));
    }

    public void AcceptLevelUpGifts()
    {
        if (PlayerData.ExpLv > level)
        {
            (expected, level) = (PlayerData.GetSoftLong(), PlayerData.ExpLv);
        }
    }

    /// <summary>
    /// Who leaves in the middle of a hand has paid his bets so far. If he comes back in time, the hand is booked anew; if he
    /// comes back to his seat later, it is booked as the table saw it end. Otherwise his seat's pay-out is lost to him.
    /// </summary>
    public void CheckDeparture(Game game)
    {
        if (!game.IsTournament && game.GameRoom.IsValid)
        {
            if (game.IsHandOpen)
            {
                var part = game.CurrentRound.GetPlayer(game.LocalRoomPlayer.ID);
                Book(game, -part?.BetValue ?? 0);
                interrupted = HandOf(game);
                var round = game.CurrentRound;
                leftUnpaid = part is { winningsReceived: false }
                    ? (game.GameRoom.Name, round.roundIndex, round.deck.RNGSeed, part.seatIndex, game.LocalPlayer?.tippedInHand ?? 0)
                    : leftUnpaid;
            }

            BookTips(game);
            BookReplacedHand(game);
            Check($"on leaving {game.GameRoom.Name}");
        }
    }

    /// <summary>
    /// The player wanted his table back and didn't get it. If the table is gone, a hand that nobody played to its end has no
    /// winner, so its bets are his again; any other has gone on without him, as has every hand of a table that plays on.
    /// </summary>
    public void ExpectCallOff(bool isTableGone, Func<string, int, bool> hasEnded)
    {
        if (isTableGone && interrupted is { } hand && !hasEnded(hand.Room, hand.Hand))
        {
            Expect(-booked[hand]);
            booked[hand] = 0;
        }

        interrupted = null;
    }

    /// <summary>The player has given his table up, and with it whatever he has bet there.</summary>
    public void Forfeit() => interrupted = null;

    /// <summary>
    /// Call it as the game starts. One that died before he took his seat back took its note of what the seat owes him with it,
    /// and nothing of the hand is owed to the profile any longer but what the hand's books hold.
    /// </summary>
    public void NoteStart() => leftUnpaid = null;

    /// <summary>Call it as the client enters a room, before it claims a seat.</summary>
    public void NoteEntry(MultiplayerPokerRoom room) =>
        isSeatStillHis = leftUnpaid is { } left && room.Name == left.Room && room.GetPreviousIdForSeat(left.Seat) == name;

    /// <summary>Call it as the table first stands, with the player's own stack taken over.</summary>
    public void NoteArrival(Game game)
    {
        if (leftUnpaid is not { } left || left.Room != game.GameRoom.Name)
        {
            return;
        }

        // A hand that is still on goes on here, and is booked as this client sees it end.
        var isGoingOn = game.CurrentRound.roundIndex == left.Hand && game.CurrentRound.deck.RNGSeed == left.Seed;
        if (!isGoingOn && isSeatStillHis && game.LocalPlayer?.RoomSeat == left.Seat)
        {
            reclaimed = (left.Room, left.Hand, left.Seed, left.Tips, game.CurrentRound.roundIndex > left.Hand);
        }

        leftUnpaid = null;
    }

    /// <param name="seen">The hand that this client has just seen end, which the table's books may not hold yet.</param>
    public void Check(string when, HandRecord? seen = null)
    {
        BookReclaimedHand(seen);
        BreachException.Require(
            PlayerData.Soft == expected, () => $"The profile of {name} holds {PlayerData.Soft} {when}, and should hold {expected}.");
    }

    private static (string Room, int Hand, int Seed) HandOf(Game game) =>
        (game.GameRoom.Name, game.CurrentRound.roundIndex, game.CurrentRound.deck.RNGSeed);

    private void Book(Game game, long net)
    {
        var hand = HandOf(game);
        interrupted = null;
        Book(hand, net);
        BookTips(game);
    }

    private void Book((string Room, int Hand, int Seed) hand, long net)
    {
        Expect(net - booked.GetValueOrDefault(hand));
        booked[hand] = net;
    }

    /// <summary>
    /// What the seat received, as all the clients that saw the hand end agree: its net leaves out the tips, whichever hand each
    /// client counted them to. His own tips in it were booked as he took them, and one that was lost with his link never left
    /// the seat, which gives it back to the profile.
    /// A hand of the same number dealt from another deck means that the one he left reached nobody else and died with his link:
    /// the table dealt its own in its place, from the stacks before his, so its bets never left the seat and are his again. He
    /// may see that one end himself, before the table's books hold it.
    /// Where the only client that saw the hand end lost his link right after, the checker holds no record of it but the one
    /// that it kept unchecked from him. Once the table has dealt on, nothing can change that end any more: a bet that never
    /// reached the room is missing from it for good, and never left the seat either.
    /// A table that held no hand yet as he took the seat back may still load the very hand that he left, over, and play it to its
    /// end: it goes on here after all, and his game settles it from its own books, as it does any hand that it sees end.
    /// Where nobody saw the hand that he left end, not even unchecked, by the time he sees a later one of that table end, it
    /// reached nobody else: the table dealt on from the stacks before it, so its bets never left the seat and are his again.
    /// </summary>
    private void BookReclaimedHand(HandRecord? seen)
    {
        if (reclaimed is { } left && seen is { } end && (end.Room, end.Hand, end.Seed) == (left.Room, left.Hand, left.Seed))
        {
            reclaimed = null;
        }

        if (reclaimed is { } hand
            && (hands.Find(hand.Room, hand.Hand)
                ?? (seen is { } own && own.Room == hand.Room && own.Hand == hand.Hand && own.Seed != hand.Seed ? own : null)
                ?? (hand.IsDealtPast ? hands.FindKept(hand.Room, hand.Hand, hand.Seed) : null)
                ?? (seen is { } later && later.Room == hand.Room && later.Hand > hand.Hand ? later : null))
            is { } record)
        {
            var part = Array.Find(record.Players, part => part.Id == name);
            long? net = (record.Hand, record.Seed) != (hand.Hand, hand.Seed) ? 0 : part?.Net;
            if (net is { } seatNet)
            {
                BookReclaimed(hand, seatNet, record.BigBlind);
            }

            reclaimed = null;
        }
    }

    /// <summary>
    /// His game gives back the bets of a hand that died with his link as soon as the table deals its own in its place, and he
    /// may leave before that one ends, so before the table's books hold it.
    /// </summary>
    private void BookReplacedHand(Game game)
    {
        var round = game.CurrentRound;
        if (reclaimed is { } hand && (hand.Room, hand.Hand) == (game.GameRoom.Name, round.roundIndex)
            && hand.Seed != round.deck.RNGSeed)
        {
            BookReclaimed(hand, net: 0, game.CurrentBlindValue);
            reclaimed = null;
        }
    }

    private void BookReclaimed((string Room, int Hand, int Seed, long Tips, bool IsDealtPast) hand, long net, long bigBlind)
    {
        Book((hand.Room, hand.Hand, hand.Seed), net);
        var lostTips = PlayerData.GetSoftLong() - expected;
        var isLostTips = lostTips > 0 && lostTips <= hand.Tips && lostTips % (TipInBigBlinds * bigBlind) == 0;
        Expect(isLostTips ? lostTips : 0);
    }

    private void BookTips(Game game)
    {
        (player, changesRead) = game.LocalPlayer is { } local && local != player ? (local, 0) : (player, changesRead);
        var changes = player?.cashChanges ?? [];
        Expect(changes.Skip(changesRead).Where(change => change.source == CashSource.Tip).Sum(change => change.delta));
        changesRead = changes.Count;
    }
}
