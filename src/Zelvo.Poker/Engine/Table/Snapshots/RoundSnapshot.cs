namespace Zelvo.Poker.Engine;

/// <summary>A hand as its seed and its log, from which a replay rebuilds the rest.</summary>
public sealed class RoundSnapshot
{
    /// <summary>Keeps every sum of a log far from overflowing.</summary>
    private const long LargestPot = long.MaxValue / 4;

    public int roundIndex;
    public RoundPhase roundPhase;
    public string[] participatingPlayerIds = [];
    public string[] lastRoundParticipatingPlayerIds = [];

    /// <summary>For each participant, whether his stack has had the pay-out.</summary>
    public bool[] winningsStatus = [];

    public BettingResult[] bets = [];
    public int deckSeed;
    public int dealerSeat;
    public GameRound.QueuedBet[] queuedBets = [];

    /// <summary>Missing, and not written, where there are none.</summary>
    public UnwrittenPayOut[] unwrittenPayOuts = [];

    public bool IsOver => roundPhase >= RoundPhase.WillEnd;

    public static RoundSnapshot Of(GameRound round) => new()
    {
        roundIndex = round.roundIndex,
        roundPhase = round.phase,
        participatingPlayerIds = [.. round.participatingPlayers.Select(player => player.id)],
        lastRoundParticipatingPlayerIds = [.. round.lastRoundParticipantIds],
        winningsStatus = [.. round.participatingPlayers.Select(player => player.winningsReceived)],
        bets = [.. round.bets],
        deckSeed = round.deck.RNGSeed,
        dealerSeat = round.DealerSeatIndex,
        queuedBets = [.. round.queuedBets],
        unwrittenPayOuts = [.. round.unwrittenPayOuts],
    };

    /// <summary>The same deal to the same players.</summary>
    public bool IsOf(GameRound round) => roundIndex == round.roundIndex && deckSeed == round.deck.RNGSeed
        && participatingPlayerIds.SequenceEqual(round.participatingPlayers.Select(player => player.id));

    /// <summary>The same hand with the same bets, as far as both have got.</summary>
    public bool AgreesWith(GameRound round) => IsOf(round) && bets.Zip(round.bets).All(pair => pair.First == pair.Second);

    public long GetBetValue(string playerId) => bets.Sum(bet => bet.playerId == playerId ? bet.amount : 0);

    public bool WentAllIn(string playerId) => bets.Any(bet => bet.playerId == playerId && bet.chosenOption.IsAllIn());

    /// <summary>
    /// The big blind that the hand was dealt with, as far as its log shows it. A big blind paid in full comes to it, and so does
    /// the first call before the flop from outside the blinds, which meets it even where both blinds went all-in; a small blind
    /// paid in full comes to half of it. A tournament's blind may have risen since the deal.
    /// </summary>
    /// <param name="current">The table's blind now, which stands where the log agrees with it or tells nothing.</param>
    public long GetDealtBlind(long current)
    {
        if (bets is not [var small, var big, .. var rest])
        {
            return current;
        }

        var opener = Array.Find(rest, bet => bet.chosenOption != BetOption.Fold);
        var isOpeningCall = opener is { chosenOption: BetOption.Call, roundPhase: RoundPhase.PreFlopBet }
            && opener.playerId != small.playerId && opener.playerId != big.playerId;
        return big.chosenOption == BetOption.ForcedBet ? big.amount
            : isOpeningCall ? opener!.amount
            : small.chosenOption == BetOption.ForcedBet && small.amount != current / 2 ? small.amount * 2
            : current;
    }

    public bool IsPaid(string playerId) =>
        Array.IndexOf(participatingPlayerIds, playerId) is >= 0 and var index && winningsStatus[index];

    /// <summary>This hand with its log, not yet dealt.</summary>
    /// <param name="receivedBets">Early bets that this client has and the snapshot may lack.</param>
    public GameRound Restore(IEnumerable<GamePlayer> participants, IEnumerable<GameRound.QueuedBet> receivedBets)
    {
        var round = new GameRound { deck = new Deck(deckSeed, 0) };
        round.Setup(roundIndex, participants, dealerSeat, lastRoundParticipatingPlayerIds);
        round.LoadBets(bets);
        round.unwrittenPayOuts = [.. unwrittenPayOuts];
        foreach (var bet in receivedBets.Union(queuedBets))
        {
            round.queuedBets.Enqueue(bet);
        }

        return round;
    }

    internal static AlignedJsonWriter Write(AlignedJsonWriter json, RoundSnapshot round) => WriteUnwrittenPayOuts(json
        .Member(nameof(roundIndex), round.roundIndex)
        .Member(nameof(roundPhase), (int)round.roundPhase)
        .Member(nameof(participatingPlayerIds), round.participatingPlayerIds)
        .Member(nameof(lastRoundParticipatingPlayerIds), round.lastRoundParticipatingPlayerIds)
        .Member(nameof(winningsStatus), round.winningsStatus)
        .List(nameof(bets), round.bets, static (json, bet) => json
            .Member(nameof(bet.betIndex), bet.betIndex)
            .Member(nameof(bet.playerId), bet.playerId)
            .Member(nameof(bet.roundPhase), (int)bet.roundPhase)
            .Member(nameof(bet.bettingRoundIndex), bet.bettingRoundIndex)
            .Member(nameof(bet.chosenOption), (int)bet.chosenOption)
            .Member(nameof(bet.amount), bet.amount))
        .Member(nameof(deckSeed), round.deckSeed)
        .Member(nameof(dealerSeat), round.dealerSeat)
        .List(nameof(queuedBets), round.queuedBets, static (json, bet) => json
            .Member(nameof(bet.index), bet.index)
            .Member(nameof(bet.playerId), bet.playerId)
            .Member(nameof(bet.option), (int)bet.option)
            .Member(nameof(bet.value), bet.value)), round);

    /// <summary>What the hand before paid a player and the room's count of his seat lacks, while that count stands.</summary>
    public long GetUnwrittenPayOut(string playerId, long count) =>
        Array.Find(unwrittenPayOuts, payOut => payOut.playerId == playerId && payOut.count == count)?.amount ?? 0;

    private static AlignedJsonWriter WriteUnwrittenPayOuts(AlignedJsonWriter json, RoundSnapshot round) =>
        round.unwrittenPayOuts is { Length: > 0 } payOuts
            ? json.List(nameof(unwrittenPayOuts), payOuts, static (json, payOut) => json
                .Member(nameof(payOut.playerId), payOut.playerId)
                .Member(nameof(payOut.count), payOut.count)
                .Member(nameof(payOut.amount), payOut.amount))
            : json;

    internal bool IsConsistent(IEnumerable<GamePlayer> participants) => roundIndex > 0
        && winningsStatus.Length == participatingPlayerIds.Length
        && !queuedBets.Contains(null)
        && unwrittenPayOuts.All(payOut => payOut is { amount: > 0 })
        && bets.Length >= 2
        && bets.All(bet => bet is { amount: >= 0 }) && bets.Sum(bet => (decimal)bet.amount) <= LargestPot
        && CouldBePlayed(participants);

    /// <summary>Plays the log through by the rules: each entry must be in turn, and come out as it is written.</summary>
    private bool CouldBePlayed(IEnumerable<GamePlayer> participants)
    {
        var round = new GameRound();
        round.Setup(roundIndex, participants, dealerSeat, lastRoundParticipatingPlayerIds);
        round.phase = RoundPhase.Start;
        foreach (var bet in bets)
        {
            var due =
                round.bets.Count switch { 0 => round.SmallBlindPlayer, 1 => round.BigBlindPlayer, _ => AdvanceToNextTurn(round) };
            var isBlind = round.bets.Count < 2;
            var isAllowed = isBlind ? bet.chosenOption is BetOption.ForcedBet or BetOption.AllIn : bet.chosenOption.IsPlayerChoice();
            if (!isAllowed || due is null || round.AddPlayerBetAction(due.id, bet.chosenOption, bet.amount) != bet)
            {
                return false;
            }

            round.BettingRoundIndex = bet.bettingRoundIndex;
        }

        return round.DealerSeatIndex == dealerSeat;
    }

    private static RoundPlayer? AdvanceToNextTurn(GameRound round)
    {
        while (round.GetNextPlayerToAct() is null && round.phase < RoundPhase.PostRiverBet)
        {
            round.phase++;
            round.BeginBettingRound();
        }

        return round.GetNextPlayerToAct();
    }
}
