namespace Zelvo.Poker.Engine;

// Who must still act. Each question is asked as of a phase and a raise level, so that it also has an answer in the
// middle of a loaded log. The table polls them every frame: they allocate nothing.
public sealed partial class GameRound
{
    public bool IsInBettingPhase => IsBettingPhase(phase);

    /// <summary>At most one player can still bet.</summary>
    public bool AreAllPlayersFinishedUntilTheEnd => participatingPlayers.Count(player => !player.Folded && !player.WentAllIn) <= 1;

    public static bool IsBettingPhase(RoundPhase phase) =>
        phase is RoundPhase.PreFlopBet or RoundPhase.PreTurnBet or RoundPhase.PreRiverBet or RoundPhase.PostRiverBet;

    /// <summary>Opens the betting of the current phase. Bets that a loaded log already holds for it count as made.</summary>
    public void BeginBettingRound()
    {
        BettingRoundIndex = StoredBettingRoundIndex;
        RefreshPlayerOrder();
    }

    /// <summary>The first player after the street's last bettor who must still act; none while no bet is due.</summary>
    public RoundPlayer? GetNextPlayerToAct()
    {
        if (!IsInBettingPhase || IsBettingRoundFinished())
        {
            return null;
        }

        var index = bets is [.., var last] && last.roundPhase == phase ? playersInOrder.IndexOf(GetPlayer(last.playerId)!) : -1;
        do
        {
            index = ClampRepeatPlayerIndex(index + 1);
        }
        while (HasPlayerFinishedBetting(playersInOrder[index]));

        return playersInOrder[index];
    }

    public bool CanPlayerMakeBets(RoundPlayer player, RoundPhase betPhase) => CanPlayerMakeBets(player, betPhase, BettingRoundIndex);

    public bool CanPlayerMakeBets(RoundPlayer player, RoundPhase betPhase, int level) =>
        player.GetFinishingBet(betPhase, level) is null;

    public bool HasPlayerFinishedBetting(string playerId) => HasPlayerFinishedBetting(playerId, phase);

    public bool HasPlayerFinishedBetting(string playerId, RoundPhase betPhase) =>
        HasPlayerFinishedBetting(playerId, betPhase, BettingRoundIndex);

    /// <summary>Somebody who is not in the hand has nothing left to do in it.</summary>
    public bool HasPlayerFinishedBetting(string playerId, RoundPhase betPhase, int level) =>
        GetPlayer(playerId) is not { } player || HasPlayerFinishedBetting(player, betPhase, level);

    public bool HasPlayerFinishedBetting(RoundPlayer player) => HasPlayerFinishedBetting(player, phase);

    public bool HasPlayerFinishedBetting(RoundPlayer player, RoundPhase betPhase) =>
        HasPlayerFinishedBetting(player, betPhase, BettingRoundIndex);

    /// <summary>The player is out of the betting, or has answered this level and matched the largest total.</summary>
    public bool HasPlayerFinishedBetting(RoundPlayer player, RoundPhase betPhase, int level)
    {
        if (!CanPlayerMakeBets(player, betPhase, level))
        {
            return true;
        }

        return GetLastSpecificBetResult(player, betPhase, level, includeRaises: true) is { } answer
            && (answer.chosenOption == BetOption.AllInRaise || HasMatched(player, betPhase, answer.bettingRoundIndex));
    }

    /// <summary>The player made the bet with that index, or had left the betting before it.</summary>
    public bool HasPlayerFinishedBetting(string playerId, int expectedBetIndex) =>
        GetPlayer(playerId) is not { } player || player.bets.Exists(bet =>
            bet.betIndex == expectedBetIndex || (bet.betIndex < expectedBetIndex && bet.chosenOption.IsFinishingBet()));

    public bool IsBettingRoundFinished() => IsBettingRoundFinished(phase);

    public bool IsBettingRoundFinished(RoundPhase betPhase) => IsBettingRoundFinished(betPhase, BettingRoundIndex);

    public bool IsBettingRoundFinished(RoundPhase betPhase, int level) =>
        GetWinnerByDefault(betPhase, level) is not null
        || IsNobodyLeftToBetAgainst(betPhase, level)
        || HaveAllFinished(betPhase, level);

    public RoundPlayer? GetWinnerByDefault() => GetWinnerByDefault(RoundPhase.End, 0);

    public RoundPlayer? GetWinnerByDefault(RoundPhase betPhase) => GetWinnerByDefault(betPhase, StoredBettingRoundIndex);

    /// <summary>The only player who had not folded by then, if there was just one.</summary>
    public RoundPlayer? GetWinnerByDefault(RoundPhase betPhase, int level)
    {
        var (survivor, survivors) = (default(RoundPlayer), 0);
        foreach (var player in participatingPlayers)
        {
            if (player.GetFinishingBet(betPhase, level) != BetOption.Fold)
            {
                (survivor, survivors) = (player, survivors + 1);
            }
        }

        return survivors == 1 ? survivor : null;
    }

    private bool HasMatched(RoundPlayer player, RoundPhase betPhase, int level) =>
        player.GetPartialBetValue(betPhase, level) >= GetPartialBetValue(betPhase, level);

    /// <summary>At most one player can still bet, and he has nothing to call.</summary>
    private bool IsNobodyLeftToBetAgainst(RoundPhase betPhase, int level)
    {
        var able = 0;
        foreach (var player in participatingPlayers)
        {
            if (CanPlayerMakeBets(player, betPhase, level) && (++able > 1 || !HasMatched(player, betPhase, level)))
            {
                return false;
            }
        }

        return true;
    }

    private bool HaveAllFinished(RoundPhase betPhase, int level)
    {
        foreach (var player in participatingPlayers)
        {
            if (!HasPlayerFinishedBetting(player, betPhase, level))
            {
                return false;
            }
        }

        return true;
    }
}
