namespace Zelvo.Poker.Engine;

// The ordered log of bets, from which everything else about the betting is derived.
public sealed partial class GameRound
{
    public readonly List<BettingResult> bets = [];
    public readonly Queue<QueuedBet> queuedBets = [];

    /// <summary>The index that the next logged bet will carry.</summary>
    public int nextBetIndex => bets is [.., var last] ? last.betIndex + 1 : 0;

    /// <summary>The total that a player must have put in to stay: the largest so far, and at least the big blind.</summary>
    public long CurrentBet { get; private set; }

    /// <summary>The raise level of the current street.</summary>
    public int BettingRoundIndex { get; set; }

    public int StoredBettingRoundIndex => GetBettingRoundIndex(phase);

    /// <summary>Logs a bet in the current phase; a raise is logged at the level it opens.</summary>
    public BettingResult? AddPlayerBetAction(string playerId, BetOption option, long amount) =>
        AddPlayerBetAction(playerId, phase, BettingRoundIndex + (option.IsRaise() ? 1 : 0), option, amount);

    /// <returns>The new entry; none for somebody who is not in the hand.</returns>
    public BettingResult? AddPlayerBetAction(string playerId, RoundPhase betPhase, int level, BetOption option, long amount)
    {
        if (GetPlayer(playerId) is not { } player)
        {
            return null;
        }

        var bet = new BettingResult
        {
            betIndex = nextBetIndex,
            playerId = playerId,
            roundPhase = betPhase,
            bettingRoundIndex = level,
            chosenOption = option,
            amount = amount,
        };
        bets.Add(bet);
        player.bets.Add(bet);
        SetCurrentBet(player.BetValue, force: false);
        if (option == BetOption.Fold)
        {
            RefreshTablePositions();
        }

        return bet;
    }

    public void SetCurrentBet(long amount, bool force) => CurrentBet = force ? amount : Math.Max(amount, CurrentBet);

    /// <summary>Replaces the log, leaving out entries of anybody who is not in the hand.</summary>
    public void LoadBets(IEnumerable<BettingResult> entries)
    {
        var loaded = entries.Where(bet => GetPlayer(bet.playerId) is not null).ToList();
        bets.Clear();
        bets.AddRange(loaded);
        foreach (var player in participatingPlayers)
        {
            player.bets.Clear();
            player.bets.AddRange(loaded.Where(bet => bet.playerId == player.id));
        }

        RefreshBetAmount();
    }

    /// <summary>A copy of the hand as it stood in the turn in which a logged bet was made, without its deck and pots.</summary>
    public GameRound Before(BettingResult bet)
    {
        var past = new GameRound { roundIndex = roundIndex, phase = bet.roundPhase };
        past.participatingPlayers.AddRange(participatingPlayers.Select(player => new RoundPlayer
        {
            id = player.id,
            seatIndex = player.seatIndex,
            cards = player.cards,
            startingCash = player.startingCash,
        }));
        past.communityCards.AddRange(communityCards.Take(GetBoardSize(bet.roundPhase)));
        past.LoadBets(bets.TakeWhile(earlier => earlier.betIndex < bet.betIndex));
        past.RefreshImportantPlayers(dealerIndex);
        past.BeginBettingRound();
        return past;
    }

    public void RefreshBetAmount() => CurrentBet = GetPartialBetValue(RoundPhase.End);

    /// <summary>The largest running total of any player as of a phase and a raise level in it.</summary>
    public long GetPartialBetValue(RoundPhase betPhase, int level = int.MaxValue)
    {
        var largest = 0L;
        foreach (var player in participatingPlayers)
        {
            largest = Math.Max(largest, player.GetPartialBetValue(betPhase, level));
        }

        return largest;
    }

    public List<BettingResult> GetOrderedBets(RoundPhase betPhase) => bets.FindAll(bet => bet.roundPhase == betPhase);

    /// <summary>The number of raises logged in a phase.</summary>
    public int GetBettingRoundIndex(RoundPhase betPhase) =>
        bets.Count(bet => bet.roundPhase == betPhase && bet.chosenOption.IsRaise());

    public BettingResult? GetLastBetResult(RoundPlayer player) => GetLastSpecificBetResult(player, phase, BettingRoundIndex, true);

    public BettingResult? GetLastSpecificBetResult(RoundPlayer player, RoundPhase betPhase) =>
        player.bets.FindLast(bet => bet.roundPhase == betPhase);

    /// <summary>The player's answer to a raise level, which may, if raises count, be the raise that opened the next.</summary>
    public BettingResult? GetLastSpecificBetResult(RoundPlayer player, RoundPhase betPhase, int level, bool includeRaises)
    {
        for (var i = player.bets.Count - 1; i >= 0; i--)
        {
            var bet = player.bets[i];
            var opensNextLevel = includeRaises && bet.chosenOption.IsRaise() && bet.bettingRoundIndex == level + 1;
            if (bet.roundPhase == betPhase && (bet.bettingRoundIndex == level || opensNextLevel))
            {
                return bet;
            }
        }

        return null;
    }

    /// <summary>All of a player's chips in this hand as one bet, with the option and level of his last.</summary>
    public BettingResult GetCumulativeBettingResult(string playerId) =>
        Accumulate(GetPlayer(playerId)?.bets) ?? new BettingResult { playerId = playerId };

    /// <summary>The same for one phase; none when he made no bet in it.</summary>
    public BettingResult? GetCumulativeBettingResult(RoundPhase betPhase, string playerId) =>
        Accumulate(GetPlayer(playerId)?.bets.FindAll(bet => bet.roundPhase == betPhase));

    private static BettingResult? Accumulate(List<BettingResult>? entries) =>
        entries is [.., var last] ? last with { amount = entries.Sum(bet => bet.amount) } : null;

    /// <summary>A remote bet that arrived ahead of its turn. Snapshots carry its fields in this order.</summary>
    public sealed record QueuedBet
    {
        public int index;
        public string playerId = "";
        public BetOption option;

        /// <summary>The raise as sent, on top of the call price.</summary>
        public long value;
    }
}
