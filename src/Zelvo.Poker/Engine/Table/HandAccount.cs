using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

/// <summary>
/// What the profile has paid and received for the local player's latest hand. It outlives the table, so that a hand which is
/// loaded again, after losing step or after reconnecting, moves the profile only by what is still owed. Its books are stored
/// with the balance, in the same write as the chips that they account for, so that they outlive the game as well.
/// </summary>
internal sealed class HandAccount
{
    private (string Room, int Index, int Seed) hand = ("", 0, 0);
    private long charged;
    private long tipped;

    /// <summary>Each room that this run has sat at, with the latest hand that it dealt or loaded there; 0 for none yet.</summary>
    private readonly Dictionary<string, int> rooms = [];

    /// <summary>Unknown when the pay-out was made to a run of the game that has ended since.</summary>
    private long? credited;

    private bool isClosed;

    /// <summary>The hand's pay-out, even one of nothing, has reached the profile.</summary>
    private bool isPaidOut;

    /// <summary>The books were opened or loaded by this run of the game, not read from storage.</summary>
    private bool isOfThisRun;

    /// <summary>
    /// The books of the latest hand, while the table goes on from an earlier one that a dead link published. The table may load
    /// the latest hand again from the others, and then it has cost what these books hold, not nothing.
    /// </summary>
    private SetAsideBooks? setAside;

    private long? interruptedResult;
    private (long Least, long Most)? interruptedStack;
    private (string Room, GameSnapshot Hand)? leftHand;

    public static HandAccount Current => Application.Shared<HandAccount>();

    /// <summary>Raise it before the chips leave the profile, whose save then stores both.</summary>
    public long Charged
    {
        get => charged;
        set => charged = value;
    }

    /// <summary>
    /// The tips that left the profile after the hand was dealt, and so after its stored deal. Raise it before the chips leave.
    /// </summary>
    public long Tipped
    {
        get => tipped;
        set => tipped = value;
    }

    public bool WasLoaded { get; private set; }

    /// <summary>The hand's end has been announced.</summary>
    public bool IsClosed
    {
        get => isClosed;
        set
        {
            if (value != isClosed)
            {
                isClosed = value;
                Save();
            }
        }
    }

    /// <summary>The open hand as the player left it, with its stacks.</summary>
    public GameSnapshot? InterruptedHand { private get; set; }

    public void Open(string room, GameRound round)
    {
        setAside = null;
        (hand, charged, credited, WasLoaded, isClosed) = ((room, round.roundIndex, round.deck.RNGSeed), 0, 0, false, false);
        (isPaidOut, isOfThisRun, tipped) = (false, true, 0);
        Save();
        rooms[room] = Math.Max(rooms.GetValueOrDefault(room), round.roundIndex);
    }

    /// <summary>
    /// The player takes a seat. Until he has been dealt in, every hand of the room is one that this run has paid nothing for,
    /// unless it is the room that an ended run was playing when this one started.
    /// </summary>
    public void Enter(string room)
    {
        if (rooms.Count > 0 || room != PlayerData.RoomId)
        {
            rooms.TryAdd(room, 0);
        }
    }

    /// <summary>Takes a loaded hand as the truth about the player's bets.</summary>
    /// <param name="payer">None at a table whose chips stand apart from the profile.</param>
    public void Load(string room, GameRound round, bool isOver, GamePlayer? payer) => PlayerData.Atomically(() =>
    {
        var part = round.GetPlayer(payer?.id);
        var bets = part?.BetValue ?? 0;

        // The hand that he left unpaid goes on here after all, and pays him itself.
        unpaidHand = unpaidHand is { } left && (left.Room, left.Index, left.Seed) == (room, round.roundIndex, round.deck.RNGSeed)
            ? null
            : unpaidHand;
        var loaded = (room, round.roundIndex, round.deck.RNGSeed);
        if (setAside is { } kept && kept.Hand == loaded && hand != loaded)
        {
            // Back from a dead link's earlier hand to the one that the books were put aside for: they still hold what it cost.
            (hand, charged, credited, tipped, isClosed, isPaidOut, setAside) =
                (kept.Hand, kept.Charged, kept.Credited, kept.Tipped, kept.IsClosed, kept.IsPaidOut, null);
        }
        else if (hand != loaded)
        {
            // Only a later hand of a room that this run sits at is sure to have cost nothing yet. An earlier one comes from a
            // dead link, and one of a room that it has left may have been paid before it left.
            var isEarlier = hand.Room == room && round.roundIndex < hand.Index;
            var isLater = hand.Room == room ? !isEarlier : rooms.TryGetValue(room, out var latest) && round.roundIndex > latest;
            var hasNoMemory = !isEarlier && !isLater;
            var later = isEarlier ? new SetAsideBooks(hand, charged, credited, tipped, isClosed, isPaidOut) : setAside;
            Open(room, round);
            setAside = later;
            if (hasNoMemory || isEarlier)
            {
                (charged, credited, isClosed) = (bets, isEarlier || part?.winningsReceived == true ? null : 0, isEarlier);
            }
        }

        // A client whose link was down may have played the hand to an end that it never had.
        var takenBack = isOver ? 0 : credited ?? 0;
        var owed = charged - bets - takenBack;
        (charged, credited, WasLoaded, isOfThisRun) = (bets, credited - takenBack, true, true);
        isPaidOut &= isOver;
        Save();
        payer?.ChangeProfile(owed);
    });

    /// <summary>
    /// Gives back the bets of a cash table's unfinished hand. Should the hand be loaded after all, they are owed again. A hand
    /// whose end this client saw, and which it then loaded again from a log that stops short of that end, is unfinished once
    /// more: the load took its pay-out back.
    /// </summary>
    /// <param name="gone">What the room left when it was deleted, if known: the others may have played the hand to its end.</param>
    public void CallOff(string room, MultiplayerPokerRoom? gone = null)
    {
        var hasEnded = gone is not null && (gone.HasPaidOut(hand.Index) || gone.ShowsEnd(hand.Index, hand.Seed));
        if (room == hand.Room && !isPaidOut && credited == 0 && charged != 0 && !hasEnded)
        {
            var refund = charged;
            charged = 0;
            PlayerData.ChangeSoft(refund);
        }
    }

    /// <summary>
    /// Gives back the bets of a hand that an earlier run of the game left unfinished, on services that ended with that run:
    /// nobody is left who could win its pot.
    /// </summary>
    public void CallOffEarlierRun(string room)
    {
        if (!isOfThisRun)
        {
            CallOff(room);
        }
    }

    /// <summary>
    /// Called at the pay-out, inside the same atomic change. A hand that was not loaded has paid the profile together with the
    /// stack.
    /// </summary>
    public void SettleWinnings(GamePlayer player, RoundPlayer? part)
    {
        var due = part is null ? 0 : GamePlayer.WithBonus(part.winValue) + part.returnedValue;
        var owed = WasLoaded ? due - (credited ?? due) : 0;
        (credited, isPaidOut) = (due, true);
        Save();
        player.ChangeProfile(owed);
    }

    /// <param name="result">The running result, unless the player chose to leave.</param>
    /// <param name="stack">The chips that he had for the hand's bets.</param>
    /// <param name="doubtfulTips">Taken from that stack, but never confirmed by the service.</param>
    public void NoteDeparture(long? result, long? stack, long doubtfulTips) =>
        (interruptedResult, interruptedStack) = (result, stack is { } least ? (least, least + doubtfulTips) : null);

    /// <summary>The chips that the player had for that hand's bets, if it is the one that he left.</summary>
    public (long Least, long Most)? RecallStack(string room, RoundSnapshot round) =>
        hand == (room, round.roundIndex, round.deckSeed) ? interruptedStack : null;

    /// <summary>The bets that the profile has paid for that hand, if it is the latest one: those that left his stack with them.</summary>
    public long? RecallCharges(string room, RoundSnapshot round) =>
        hand == (room, round.roundIndex, round.deckSeed) ? charged : null;

    /// <summary>The tips that the player took from his stack after the deal of that hand, if it is the latest one.</summary>
    public long RecallTips(string room, RoundSnapshot round) =>
        hand == (room, round.roundIndex, round.deckSeed) ? tipped : 0;

    /// <summary>This run of the game, or an ended one, played that hand to its end.</summary>
    public bool HasClosed(string room, RoundSnapshot round) => isClosed && hand == (room, round.roundIndex, round.deckSeed);

    /// <summary>The latest hand that the player left, open or over, with its stacks.</summary>
    public void NoteLeftHand(string room, GameSnapshot hand) => leftHand = (room, hand);

    /// <summary>
    /// Another player's stack in a loaded hand, from the hand as the player left it, if the loaded one has gone on from there.
    /// A departing master's last chips may never have reached the room, and nothing but the hand moves those of a computer player.
    /// </summary>
    public (long Cash, bool IsPaid)? RecallStackInLeftHand(string room, RoundSnapshot loaded, string id) =>
        leftHand is var (leftRoom, hand) && leftRoom == room ? hand.StackIn(loaded, id) : null;

    /// <summary>As <see cref="RecallStackInLeftHand"/>, if the player left that hand before its end.</summary>
    public (long Cash, bool IsPaid)? RecallStackInOpenLeftHand(string room, RoundSnapshot loaded, string id) =>
        leftHand is var (_, hand) && !hand.roundSnapshot.IsOver ? RecallStackInLeftHand(room, loaded, id) : null;

    /// <summary>The loaded log holds bets of that player which the open hand that the player left lacks.</summary>
    public bool HasBetsSinceOpenLeftHand(string room, RoundSnapshot loaded, string id) =>
        leftHand is var (leftRoom, hand) && leftRoom == room && !hand.roundSnapshot.IsOver
        && loaded.bets.Count(bet => bet.playerId == id) > hand.roundSnapshot.bets.Count(bet => bet.playerId == id);

    /// <summary>
    /// Another player's stack after the pay-out of the hand that the player left over, if a loaded log stops short of that end.
    /// </summary>
    public long? RecallStackAfterPayOut(string room, RoundSnapshot loaded, string id) =>
        leftHand is var (leftRoom, hand) && leftRoom == room && !loaded.IsOver ? hand.StackAfterPayOut(loaded, id) : null;

    /// <summary>
    /// A player's stack at the end of a loaded log, as this client counted it in the hand that it left, if that went on from it.
    /// </summary>
    public long? RecallStackAt(string room, RoundSnapshot loaded, string id) =>
        leftHand is var (leftRoom, hand) && leftRoom == room ? hand.StackAt(loaded, id) : null;

    /// <summary>The player's chips as he left the latest hand, if the loaded one was dealt after it.</summary>
    public long? RecallStackLeftBefore(string room, RoundSnapshot loaded, string id) =>
        leftHand is var (leftRoom, hand) && leftRoom == room && hand.roundSnapshot.roundIndex < loaded.roundIndex
        && Array.Find(hand.players, player => player.id == id) is { } known
            ? known.moneys
            : null;

    /// <summary>
    /// The counts of the player's seat that his own game may have left in the latest hand, if he left it before the loaded one
    /// was dealt: his stack as he left it, or before any of his last bets there, whose writes may have gone with his link.
    /// </summary>
    public IEnumerable<long>? RecallOwnCountsLeftBefore(string room, RoundSnapshot loaded, string id)
    {
        if (leftHand is not var (leftRoom, hand) || leftRoom != room || hand.roundSnapshot.roundIndex >= loaded.roundIndex
            || Array.Find(hand.players, player => player.id == id) is not { } known)
        {
            return null;
        }

        var bets = hand.roundSnapshot.bets.Where(bet => bet.playerId == id).Select(bet => bet.amount).Reverse();
        return bets.Aggregate(new List<long> { known.moneys }, (counts, bet) => [.. counts, counts[^1] + bet]);
    }

    /// <summary>A player's chips at the end of that hand, if it is the one that the player left over.</summary>
    public long? RecallStackAtLeftEnd(string room, RoundSnapshot round, string id) =>
        leftHand is var (leftRoom, hand) && leftRoom == room && hand.roundSnapshot is { IsOver: true } end
        && end.roundIndex == round.roundIndex && end.deckSeed == round.deckSeed
        && Array.Find(hand.players, player => player.id == id) is { } known
            ? known.moneys
            : null;

    public GameSnapshot? RecallHand(string room, int index) =>
        room == hand.Room && InterruptedHand?.roundSnapshot.roundIndex == index ? InterruptedHand : null;

    /// <summary>A player who comes back after being cut off goes on with his running result.</summary>
    public void NoteArrival(string room, GamePlayer? player)
    {
        if (player is not null && room == hand.Room && interruptedResult is { } result)
        {
            player.cashWithBonuses = result;
        }
    }

    /// <summary>The stored books, in the balance's group. Nothing is written before the first hand.</summary>
    internal void ListMembers(GroupMembers members)
    {
        var isKept = hand.Room.Length > 0;
        var (room, index, seed) = hand;
        members.KeptText("HandRoom", ref room, isKept);
        members.KeptNumber("HandIndex", ref index, isKept);
        members.KeptNumber("HandSeed", ref seed, isKept);
        members.KeptNumber("HandCharged", ref charged, isKept);
        members.KeptNumber("HandTipped", ref tipped, isKept);
        members.Member("HandCredited", ref credited, null, value => isKept ? Written(value) : null, ReadCredit);
        Flag("HandClosed", ref isClosed);
        Flag("HandPaidOut", ref isPaidOut);
        hand = (room, index, seed);

        void Flag(string name, ref bool value) =>
            members.Member(name, ref value, false, on => isKept ? (on ? "1" : "0") : null, (string text, out bool read) =>
            {
                read = text == "1";
                return text is "0" or "1";
            });

        // An unknown credit is stored as an empty text, since an absent member reads as unknown too.
        static string Written(long? value) => value is { } known ? GroupMembers.Format(known) : "";

        static bool ReadCredit(string text, out long? read)
        {
            var isKnown = GroupMembers.Parse(text, out long known);
            read = isKnown ? known : null;
            return isKnown || text.Length == 0;
        }
    }

    private static void Save() => PlayerData.SaveGrefsCurrency();

    // A hand goes on without a player who has left it, and pays his seat as it would pay him. Whoever takes that seat back takes
    // its chips back, and the profile holds them. A seat that he never takes back keeps what it was paid.

    /// <summary>
    /// The latest hand that the player left before its pay-out, with his seat, his stack and his bets as he left them, the
    /// buy-in that he brought to it since, if he left it empty, and how it was dealt.
    /// </summary>
    private (string Room, int Index, int Seed, int Seat, long Cash, long Bets, long? BuyIn, DealtSeats Deal)? unpaidHand;

    public void NoteUnpaidHand(string room, GameRound round, GamePlayer player)
    {
        var bets = round.GetPlayer(player.id)?.BetValue ?? 0;
        var deal = new DealtSeats(
            [.. round.participatingPlayers.Select(part => part.id)], [.. round.lastRoundParticipantIds], round.DealerSeatIndex);
        unpaidHand = (room, round.roundIndex, round.deck.RNGSeed, player.RoomSeat, player.cash, bets, null, deal);
    }

    /// <summary>
    /// His stack after the end of the hand that he left unpaid, as another client published that end, while the room's count
    /// of the seat is still the buy-in that he brought back to it empty. His own game kept the seat and died with his link
    /// before that end, so nobody wrote the pay-out there, yet a master who saw the end dealt on from it.
    /// </summary>
    public long? RecallStackAfterUnpaidEnd(
        string room, string id, int seat, long count, GameSnapshot end, CardHandEvaluator evaluator)
    {
        var round = end.roundSnapshot;
        return unpaidHand is { BuyIn: { } buyIn } left && (left.Room, left.Seat) == (room, seat) && count == buyIn
            && round.IsOver && (round.roundIndex, round.deckSeed) == (left.Index, left.Seed)
            && round.IsPaid(id) && end.PayOutOf(id, evaluator) is { } payOut
            ? left.Cash + left.Bets - round.GetBetValue(id) + payOut
            : null;
    }

    /// <summary>The seat may hold chips that have yet to reach the profile.</summary>
    public bool MayOwe(string room, int seat) => unpaidHand is { } left && left.Room == room && left.Seat == seat;

    /// <summary>The seat that the player came back to last, while only his own game has written its chips since he left it.</summary>
    private (string Room, int Seat)? untouchedSeat;

    /// <param name="isUntouched">The seat still named him: no master who saw him go had purged it, to keep it himself.</param>
    public void NoteReturn(string room, int seat, bool isUntouched) => untouchedSeat = isUntouched ? (room, seat) : null;

    /// <summary>A master's purge of the player's seat came after all, and that master keeps it until the player's table stands.</summary>
    public void NoteTakeOver() => untouchedSeat = null;

    public bool IsUntouched(string room, int seat) => untouchedSeat == (room, seat);

    /// <summary>The buy-in that the player's latest claim of a seat brought to it, if it brought one.</summary>
    private (string Room, int Seat, long BuyIn)? claimedBuyIn;

    /// <summary>The player claims a seat with the chips that it holds.</summary>
    public void NoteClaim() => claimedBuyIn = null;

    /// <summary>
    /// The seat's count is still the buy-in that the player's latest claim brought to it: no hand has written it since.
    /// </summary>
    public bool IsClaimedBuyIn(string room, int seat, long count) => claimedBuyIn == (room, seat, count);

    /// <summary>
    /// A buy-in replaces the seat's chips, which are no longer his to take back. Only on the seat that he left empty may the
    /// room still be waiting for its keeper to write the pay-out, which then replaces the buy-in in turn.
    /// </summary>
    public void NoteBuyIn(string room, int seat, bool isOwnSeat, long buyIn)
    {
        claimedBuyIn = (room, seat, buyIn);
        if (unpaidHand is { } left && left.Room == room)
        {
            unpaidHand = isOwnSeat && left.Seat == seat && left.Cash == 0 ? left with { BuyIn = buyIn } : null;
        }
    }

    /// <summary>
    /// Called once the player keeps his own seat again, and at each hand dealt or loaded after that. What the seat has received
    /// since he left it is his, unless the hand is still going on here and so pays him itself. Only a hand dealt after the one that he left
    /// starts from what that one paid. An earlier one, which the room may still show when the one that he left died with his
    /// link, leaves it to the next deal: the table deals that hand anew, and his bets in the one that died are his again. So they
    /// are when the table gave up its number instead, and dealt the next one from the hand before.
    /// </summary>
    /// <param name="stack">His chips before any bet of the current hand.</param>
    public void SettleUnpaidHand(string room, GameRound current, GamePlayer player, long stack)
    {
        if (unpaidHand is not { } left || left.Room != room || current.roundIndex < left.Index)
        {
            return;
        }

        unpaidHand = null;
        var isPaid = stack != left.BuyIn;
        var isDealtAnew = current.roundIndex == left.Index && current.deck.RNGSeed != left.Seed;

        // The master who deals the very next hand counts the players of the one before it, unless that one never reached him:
        // everybody who knew it left in the middle of it, and it was void. Its pot went to nobody.
        var isVoided = current.roundIndex == left.Index + 1 && current.lastRoundParticipantIds.Count == 0;
        var hasDied = isDealtAnew || isVoided || (current.roundIndex == left.Index + 1 && left.Deal.IsReplacedBy(current));
        if (isPaid && player.RoomSeat == left.Seat && (isDealtAnew || current.roundIndex > left.Index))
        {
            // What the seat's count holds above his stack as he left it never left the seat. His bets in a hand that died
            // reached no pot, even those that his own game, which kept the seat, wrote into that count before he left.
            var received = stack - left.Cash;
            player.ChangeProfile(hasDied ? Math.Max(received, left.Bets) : received);
        }
    }

    /// <summary>Who a hand dealt in, who the one before it had dealt in, and its button.</summary>
    private sealed record DealtSeats(string[] Players, string[] PreviousPlayers, int Dealer)
    {
        /// <summary>
        /// The next hand was dealt on from the one before this, as this one was: nobody who knew this one stayed to finish it,
        /// and the master who came next gave its number up. A deal names who the hand before it dealt in, and a button that
        /// goes on from this one would have left its seat.
        /// </summary>
        public bool IsReplacedBy(GameRound next)
        {
            var previous = next.lastRoundParticipantIds.ToHashSet();
            return previous.Count > 0 && previous.SetEquals(PreviousPlayers)
                && (!previous.SetEquals(Players) || next.DealerSeatIndex == Dealer);
        }
    }

    private readonly record struct SetAsideBooks(
        (string Room, int Index, int Seed) Hand, long Charged, long? Credited, long Tipped, bool IsClosed, bool IsPaidOut);
}
