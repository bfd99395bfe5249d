namespace Zelvo.Poker.Engine;

/// <summary>One player's part in one hand.</summary>
public sealed class RoundPlayer
{
    public string id = "";
    public List<Card> cards = [];

    /// <summary>This player's entries of the hand's log.</summary>
    public readonly List<BettingResult> bets = [];

    public bool bigBlind;
    public bool smallBlind;
    public bool dealer;

    /// <summary>Won chips, or won by default. Getting chips back is no win.</summary>
    public bool winner;
    public long winValue;

    /// <summary>Chips that nobody matched.</summary>
    public long returnedValue;

    /// <summary>Took part in the previous hand, and so is preferred for the button.</summary>
    public bool canDeal;
    public int seatIndex;
    public bool winnerByDefault;

    /// <summary>Travels in snapshots, so that a replayed hand never pays twice.</summary>
    public bool winningsReceived;
    public TablePosition tablePosition;
    public bool debugHighlight;

    /// <summary>The stack before the blinds. Tips, which reach clients at different moments, don't move it.</summary>
    public long startingCash;

    /// <summary>Sorts the best hand last.</summary>
    public static IComparer<RoundPlayer> ShowdownComparer { get; } =
        Comparer<RoundPlayer>.Create((x, y) => EvaluatedCardHand.Comparer.Compare(x.BestHand, y.BestHand));

    public EvaluatedCardHand? BestHand { get; set; }

    /// <summary>The chips put in during this hand.</summary>
    public long BetValue => GetPartialBetValue(RoundPhase.End);

    public long TotalWinnings => winValue + returnedValue;

    public bool Folded => bets is [.., { chosenOption: BetOption.Fold }];

    public bool WentAllIn => bets is [.., var last] && last.chosenOption.IsAllIn();

    public long GetBetValueForPhase(RoundPhase phase) => GetPartialBetValue(phase) - GetPartialBetValue(phase - 1);

    /// <summary>The running total for the whole hand, blinds included, as of a phase and a raise level in it.</summary>
    public long GetPartialBetValue(RoundPhase phase, int level = int.MaxValue)
    {
        var total = 0L;
        foreach (var bet in bets)
        {
            total += bet.IsBeforeOrAtPhase(phase, level) ? bet.amount : 0;
        }

        return total;
    }

    public string GetRoleString()
    {
        string?[] roles = [dealer ? "D" : null, bigBlind ? "BB" : null, smallBlind ? "SB" : null];
        return string.Join(" | ", roles.OfType<string>().DefaultIfEmpty("P"));
    }

    /// <summary>The fold or all-in with which the player had left the betting by then, if any.</summary>
    internal BetOption? GetFinishingBet(RoundPhase phase, int level)
    {
        foreach (var bet in bets)
        {
            if (bet.chosenOption.IsFinishingBet() && bet.IsBeforeOrAtPhase(phase, level))
            {
                return bet.chosenOption;
            }
        }

        return null;
    }
}
