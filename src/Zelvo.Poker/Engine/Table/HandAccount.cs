using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

/// <summary>
/// What the profile has paid and received for the local player's latest hand. It outlives the table, so that a hand which is
/// loaded again, after losing step or after reconnecting, moves the profile only by what is still owed.
/// </summary>
internal sealed class HandAccount
{
    private (string Room, int Index, int Seed) hand = ("", 0, 0);

    /// <summary>Unknown when the pay-out was made to a run of the game that has ended since.</summary>
    private long? credited;

    private long? interruptedResult;
    private (long Least, long Most)? interruptedStack;
    private (string Room, GameSnapshot Hand)? leftHand;

    public long Charged { get; set; }

    public bool WasLoaded { get; private set; }

    /// <summary>The hand's end has been announced.</summary>
    public bool IsClosed { get; set; }

    /// <summary>The open hand as the player left it, with its stacks.</summary>
    public GameSnapshot? InterruptedHand { private get; set; }

    public void Open(string room, GameRound round) =>
        (hand, Charged, credited, WasLoaded, IsClosed) = ((room, round.roundIndex, round.deck.RNGSeed), 0, 0, false, false);

    /// <summary>Takes a loaded hand as the truth about the player's bets.</summary>
    /// <param name="payer">None at a table whose chips stand apart from the profile.</param>
    public void Load(string room, GameRound round, bool isOver, GamePlayer? payer)
    {
        var part = round.GetPlayer(payer?.id);
        var bets = part?.BetValue ?? 0;
        if (hand != (room, round.roundIndex, round.deck.RNGSeed))
        {
            // Only a later hand of the same room is sure to have cost nothing yet. An earlier one comes from a dead link.
            var (hasNoMemory, isEarlier) = (hand.Room != room, hand.Room == room && round.roundIndex < hand.Index);
            Open(room, round);
            if (hasNoMemory || isEarlier)
            {
                (Charged, credited, IsClosed) = (bets, isEarlier || part?.winningsReceived == true ? null : 0, isEarlier);
            }
        }

        // A client whose link was down may have played the hand to an end that it never had.
        var takenBack = isOver ? 0 : credited ?? 0;
        payer?.ChangeProfile(Charged - bets - takenBack);
        (Charged, credited, WasLoaded) = (bets, credited - takenBack, true);
    }

    /// <summary>Gives back the bets of a cash table's unfinished hand. Should the hand be loaded after all, they are owed again.</summary>
    public void CallOff(string room)
    {
        if (room == hand.Room && !IsClosed && credited == 0)
        {
            PlayerData.ChangeSoft(Charged);
            Charged = 0;
        }
    }

    /// <summary>Called at the pay-out. A hand that was not loaded has paid the profile together with the stack.</summary>
    public void SettleWinnings(GamePlayer player, RoundPlayer? part)
    {
        var due = part is null ? 0 : GamePlayer.WithBonus(part.winValue) + part.returnedValue;
        if (WasLoaded)
        {
            player.ChangeProfile(due - (credited ?? due));
        }

        credited = due;
    }

    /// <param name="result">The running result, unless the player chose to leave.</param>
    /// <param name="stack">The chips that he had for the hand's bets.</param>
    /// <param name="doubtfulTips">Taken from that stack, but never confirmed by the service.</param>
    public void NoteDeparture(long? result, long? stack, long doubtfulTips) =>
        (interruptedResult, interruptedStack) = (result, stack is { } least ? (least, least + doubtfulTips) : null);

    /// <summary>The chips that the player had for that hand's bets, if it is the one that he left.</summary>
    public (long Least, long Most)? RecallStack(string room, RoundSnapshot round) =>
        hand == (room, round.roundIndex, round.deckSeed) ? interruptedStack : null;

    /// <summary>The latest hand that the player left, open or over, with its stacks.</summary>
    public void NoteLeftHand(string room, GameSnapshot hand) => leftHand = (room, hand);

    /// <summary>
    /// A computer player's stack in a loaded hand, from the hand as the player left it, if the loaded one has gone on from there.
    /// A departing master's last chips may never have reached the room, and nothing but the hand moves those of a computer player.
    /// </summary>
    public (long Cash, bool IsPaid)? RecallComputerStack(string room, RoundSnapshot loaded, string id)
    {
        if (leftHand is not var (leftRoom, hand) || leftRoom != room)
        {
            return null;
        }

        var round = hand.roundSnapshot;
        var isLedTo = round.roundIndex == loaded.roundIndex && round.deckSeed == loaded.deckSeed
            && round.participatingPlayerIds.SequenceEqual(loaded.participatingPlayerIds)
            && round.bets.SequenceEqual(loaded.bets.Take(round.bets.Length)) && (loaded.IsOver || !round.IsOver);
        return isLedTo && Array.Find(hand.players, player => player.id == id) is { } left
            ? (left.moneys + round.GetBetValue(id) - loaded.GetBetValue(id), round.IsPaid(id))
            : null;
    }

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

    // A hand goes on without a player who has left it, and pays his seat as it would pay him. Whoever takes that seat back takes
    // its chips back, and the profile holds them. A seat that he never takes back keeps what it was paid.

    /// <summary>The latest hand that the player left before its pay-out, with his seat and his stack as he left them.</summary>
    private (string Room, int Index, int Seed, int Seat, long Cash)? unpaidHand;

    public void NoteUnpaidHand(string room, GameRound round, GamePlayer player) =>
        unpaidHand = (room, round.roundIndex, round.deck.RNGSeed, player.RoomSeat, player.cash);

    /// <summary>The seat may hold chips that have yet to reach the profile.</summary>
    public bool MayOwe(string room, int seat) => unpaidHand is { } left && left.Room == room && left.Seat == seat;

    /// <summary>The chips that the player left in that room are no longer his to take back.</summary>
    public void ForgetUnpaidHand(string room) => unpaidHand = unpaidHand?.Room == room ? null : unpaidHand;

    /// <summary>
    /// Called once the player keeps his own seat again. What the seat has received since he left it is his, unless the hand is
    /// still going on here and so pays him itself.
    /// </summary>
    /// <param name="stack">His chips before any bet of the current hand.</param>
    public void SettleUnpaidHand(string room, GameRound current, GamePlayer player, long stack)
    {
        if (unpaidHand is not { } left || left.Room != room)
        {
            return;
        }

        unpaidHand = null;
        if (player.RoomSeat == left.Seat && (current.roundIndex, current.deck.RNGSeed) != (left.Index, left.Seed))
        {
            player.ChangeProfile(stack - left.Cash);
        }
    }
}
