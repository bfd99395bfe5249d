using Zelvo.Poker.Engine;

namespace Zelvo.Testing;

/// <summary>
/// A hand played through the rules alone, with no table, room or frames. It moves on by itself to the next turn or to the
/// pay-out. The players are "A", "B" and so on in seat order, and "A" has the button.
/// </summary>
public sealed class PlainHand
{
    private readonly CardHandEvaluator evaluator = new();
    private readonly Card[]? givenBoard;

    /// <param name="holeCards">Each player's cards in place of the dealt ones, as in "Ah Ad, Kh Kd".</param>
    /// <param name="board">The five board cards in place of the dealt ones.</param>
    public PlainHand(IEnumerable<long> stacks, int seed = 1, long bigBlind = 100, string? holeCards = null, string? board = null)
    {
        Players = [.. stacks.Select((cash, seat) => new GamePlayer { id = $"{(char)('A' + seat)}", seatIndex = seat, cash = cash })];
        BigBlind = bigBlind;
        givenBoard = board is null ? null : CardText.Cards(board);
        Round.Setup(0, Players, dealerSeat: 0, previousPlayerIds: null);
        Round.deck.SetRNGState(seed, 0);
        Round.phase = RoundPhase.Start;
        PostBlind(Round.SmallBlindPlayer!.id, bigBlind / 2);
        PostBlind(Round.BigBlindPlayer!.id, bigBlind);
        Round.DealInitialCards();
        foreach (var (seat, cards) in (holeCards?.Split(',') ?? []).Index())
        {
            Round.participatingPlayers[seat].cards = [.. CardText.Cards(cards)];
        }

        BeginBetting(RoundPhase.PreFlopBet);
        MoveOn();
    }

    public GameRound Round { get; } = new();

    public List<GamePlayer> Players { get; }

    public long BigBlind { get; }

    /// <summary>None once the hand has been paid out.</summary>
    public RoundPlayer? ToAct => Round.GetNextPlayerToAct();

    public long[] Stacks => [.. Players.Select(player => player.cash)];

    /// <summary>Bets for the player whose turn it is. Returns what was logged.</summary>
    public BettingResult? Bet(BetOption option, long raiseAmount = 0)
    {
        var player = Find((ToAct ?? throw new InvalidOperationException("The hand is over.")).id);
        var bet = Round.PlaceBet(player.id, option, raiseAmount, player.cash);
        player.ChangeCash(-bet?.amount ?? 0, "bet");
        MoveOn();
        return bet;
    }

    /// <summary>Makes bets written as "call raise:200 fold allin", in turn.</summary>
    public PlainHand Play(string bets)
    {
        foreach (var bet in bets.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(bet => bet.Split(':')))
        {
            Bet(Enum.Parse<BetOption>(bet[0], ignoreCase: true), bet is [_, var raise] ? long.Parse(raise, provider: null) : 0);
        }

        return this;
    }

    private GamePlayer Find(string id) => Players.Single(player => player.id == id);

    private void PostBlind(string id, long blind) =>
        Find(id).ChangeCash(-Round.PostBlind(id, blind, Find(id).cash)!.amount, "initbet");

    private void BeginBetting(RoundPhase phase)
    {
        Round.RefreshBestHands(evaluator);
        Round.phase = phase;
        Round.BeginBettingRound();
    }

    private void MoveOn()
    {
        while (ToAct is null && Round.phase != RoundPhase.End)
        {
            Round.CheckForWinnerByDefault();
            if (Round.HasWinner || Round.phase == RoundPhase.PostRiverBet)
            {
                PayOut();
            }
            else
            {
                DealStreet();
            }
        }
    }

    private void DealStreet()
    {
        Round.phase++;
        Round.DealStreet();
        for (var i = 0; givenBoard is not null && i < Round.communityCards.Count; i++)
        {
            Round.communityCards[i] = givenBoard[i];
        }

        BeginBetting(Round.phase + 1);
    }

    private void PayOut()
    {
        if (!Round.HasWinner)
        {
            Round.Showdown(evaluator);
        }

        Round.PrepareWinners();
        Round.GiveWinningsToPlayers((id, amount, source, _) => Find(id).ChangeCash(amount, source));
        Round.phase = RoundPhase.End;
    }
}
