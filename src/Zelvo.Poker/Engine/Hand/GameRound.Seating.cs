using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

// Who plays, who holds the button and the blinds, and in which order they act.
public sealed partial class GameRound
{
    private static readonly TablePosition[] tablePositions =
    [
        TablePosition.Early, TablePosition.Early,
        TablePosition.Mid, TablePosition.Mid, TablePosition.Mid,
        TablePosition.Late, TablePosition.Late,
        TablePosition.Blinds, TablePosition.Blinds,
    ];

    public List<string> lastRoundParticipantIds = [];

    /// <summary>The pay-outs of the hand before that had yet to reach their winners' seats as this one was dealt.</summary>
    public List<UnwrittenPayOut> unwrittenPayOuts = [];

    private readonly List<RoundPlayer> playersInOrder = [];
    private int dealerIndex;

    public int DealerSeatIndex { get; private set; } = -1;

    public RoundPlayer? DealerPlayer => participatingPlayers.Find(static player => player.dealer);

    public RoundPlayer? SmallBlindPlayer => participatingPlayers.Find(static player => player.smallBlind);

    public RoundPlayer? BigBlindPlayer => participatingPlayers.Find(static player => player.bigBlind);

    private bool IsHeadsUp => participatingPlayers.Count == 2;

    /// <summary>Everybody in the hand, folded or not, in the acting order of the current street.</summary>
    public IReadOnlyList<RoundPlayer> GetPlayersInOrder() => playersInOrder;

    /// <param name="dealerSeat">The seat the button moves to; it moves on from there until it finds a player who may deal.</param>
    public void Setup(int index, IEnumerable<GamePlayer> players, int dealerSeat, IEnumerable<string>? previousPlayerIds)
    {
        roundIndex = index;
        SetPlayers(players, previousPlayerIds);
        PickNextEligibleDealer(dealerSeat);
        RefreshImportantPlayers();
    }

    public void Setup(int index, IEnumerable<GamePlayer> players, GameRound? previous) =>
        Setup(index, players, (previous?.DealerSeatIndex ?? -1) + 1, previous?.participatingPlayers.Select(player => player.id));

    public void SetPlayers(IEnumerable<GamePlayer> players, IEnumerable<string>? previousPlayerIds)
    {
        lastRoundParticipantIds = [.. previousPlayerIds ?? []];
        participatingPlayers.Clear();
        participatingPlayers.AddRange(players.OrderBy(player => player.seatIndex).Select(player => new RoundPlayer
        {
            id = player.id,
            seatIndex = player.seatIndex,
            canDeal = lastRoundParticipantIds.Contains(player.id),
            startingCash = player.cash,
        }));
    }

    /// <summary>The first player from that seat on, round the table; a newcomer only when nobody else is left.</summary>
    public void PickNextEligibleDealer(int targetSeat)
    {
        if (participatingPlayers.MinBy(player => (!player.canDeal, player.seatIndex < targetSeat)) is not { } dealer)
        {
            Log.Error($"{GetTag()}Couldnt find a dealer!");
            return;
        }

        dealerIndex = participatingPlayers.IndexOf(dealer);
        DealerSeatIndex = dealer.seatIndex;
    }

    public void RefreshImportantPlayers() => RefreshImportantPlayers(dealerIndex);

    public void RefreshImportantPlayers(int dealer)
    {
        var smallBlind = IsHeadsUp ? dealer : ClampRepeatPlayerIndex(dealer + 1);
        var bigBlind = ClampRepeatPlayerIndex(smallBlind + 1);
        foreach (var (index, player) in participatingPlayers.Index())
        {
            (player.dealer, player.smallBlind, player.bigBlind) = (index == dealer, index == smallBlind, index == bigBlind);
        }

        RefreshPlayerOrder(ClampRepeatPlayerIndex(bigBlind + 1));
    }

    /// <summary>Before the flop the player after the big blind opens; later the small blind, heads-up the big one.</summary>
    public void RefreshPlayerOrder()
    {
        var bigBlind = participatingPlayers.FindIndex(static player => player.bigBlind);
        var opener = phase < RoundPhase.Flop ? bigBlind + 1 : IsHeadsUp ? bigBlind : bigBlind - 1;
        RefreshPlayerOrder(ClampRepeatPlayerIndex(opener));
    }

    public void RefreshPlayerOrder(int startingIndex)
    {
        playersInOrder.Clear();
        playersInOrder.AddRange(participatingPlayers.Skip(startingIndex));
        playersInOrder.AddRange(participatingPlayers.Take(startingIndex));
        RefreshTablePositions();
    }

    /// <summary>Hands out the positions from the end of the acting order. A folded player keeps the one he had.</summary>
    public void RefreshTablePositions()
    {
        var position = GameRules.maxTablePositions;
        for (var i = playersInOrder.Count - 1; i >= 0; i--)
        {
            if (!playersInOrder[i].Folded)
            {
                playersInOrder[i].tablePosition = tablePositions[--position];
            }
        }
    }

    public int ClampRepeatPlayerIndex(int index) => Helper.ClampRepeat(index, 0, participatingPlayers.Count - 1);
}
