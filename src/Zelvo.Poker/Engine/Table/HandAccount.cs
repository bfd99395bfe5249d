using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

/// <summary>
/// What the profile has paid and received for the local player's latest hand. It outlives the table, so that a hand which is
/// loaded again, after losing step or after reconnecting, moves the profile only by what is still owed.
/// </summary>
internal sealed class HandAccount
{
    private (string Room, int Index, int Seed) hand = ("", 0, 0);

    /// <summary>Each room that this run has sat at, with the latest hand that it dealt or loaded there; 0 for none yet.</summary>
    private readonly Dictionary<string, int> rooms = [];

    /// <summary>Unknown when the pay-out was made to a run of the game that has ended since.</summary>
    private long? credited;

    private long? interruptedResult;
    private (long Least, long Most)? interruptedStack;

    public long Charged { get; set; }

    public bool WasLoaded { get; private set; }

    /// <summary>The hand's end has been announced.</summary>
    public bool IsClosed { get; set; }

    /// <summary>The open hand as the player left it, with its stacks.</summary>
    public GameSnapshot? InterruptedHand { private get; set; }

    public void Open(string room, GameRound round)
    {
        (hand, Charged, credited, WasLoaded, IsClosed) = ((room, round.roundIndex, round.deck.RNGSeed), 0, 0, false, false);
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
    public void Load(string room, GameRound round, bool isOver, GamePlayer? payer)
    {
        var part = round.GetPlayer(payer?.id);
        var bets = part?.BetValue ?? 0;
        if (hand != (room, round.roundIndex, round.deck.RNGSeed))
        {
            // Only a later hand of a room that this run sits at is sure to have cost nothing yet. An earlier one comes from a
            // dead link, and one of a room that it has left may have been paid before it left.
            var isEarlier = hand.Room == room && round.roundIndex < hand.Index;
            var isLater = hand.Room == room ? !isEarlier : rooms.TryGetValue(room, out var latest) && round.roundIndex > latest;
            var hasNoMemory = !isEarlier && !isLater;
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
}
