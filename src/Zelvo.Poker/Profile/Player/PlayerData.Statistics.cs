/*
 * Keeps the playing records and derives from them what a statistics view can show. The counters
 * save through SaveGrefs1 and the best hand through SaveGrefs3, at each assignment. Hand type,
 * average, best trophy and favourite table are worked out afresh at each read from State and
 * GameData, so they follow changes there without being told. Reading BestTrophie can also write,
 * because a newly best trophy is stored on the way.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

public static partial class PlayerData
{
    /// <summary>
    /// As with the other counters here, the setter takes the new total and not an increment, and
    /// saves even if the number is unchanged.
    /// </summary>
    public static int TotalWin
    {
        get => State.totalWin;
        set => Set(ref State.totalWin, value, SaveGrefs1);
    }

    public static int TotalLose
    {
        get => State.totalLose;
        set => Set(ref State.totalLose, value, SaveGrefs1);
    }

    public static int HandsPlayed
    {
        get => State.handsPlayed;
        set => Set(ref State.handsPlayed, value, SaveGrefs1);
    }

    public static int TournamentRoundsWon
    {
        get => State.tournamentRoundsWon;
        set => Set(ref State.tournamentRoundsWon, value, SaveGrefs1);
    }

    public static long BiggestPotWon
    {
        get => State.biggestPotWon;
        set => Set(ref State.biggestPotWon, value, SaveGrefs1);
    }

    public static long TotalWinningAmountFromHand
    {
        get => State.totalWinningAmount;
        set => Set(ref State.totalWinningAmount, value, SaveGrefs1);
    }

    /// <summary>
    /// Without a win there is nothing to divide by, and the integer division would throw, so the
    /// answer is 0.
    /// </summary>
    public static float AverageWinningPerHand => TotalWin == 0 ? 0 : TotalWinningAmountFromHand / TotalWin;

    public static IReadOnlyList<Card> BestWinningHand
    {
        get => State.bestWinningHand;
        // The cards are copied into a new list, so a caller may go on using its own list without
        // altering the record.
        set => Set(ref State.bestWinningHand, [.. value], SaveGrefs3);
    }

    /// <summary>None while the saved cards make no hand.</summary>
    public static CardHandType? BestWinningHandType =>
        State.bestWinningHand is [] ? null : new CardHandEvaluator().Evaluate(State.bestWinningHand)?.handType;

    public static string BestWinningHandTypeString => TextIdOf(BestWinningHandType) is { } id ? LocalizationManager.GetText(id) : "";

    public static IReadOnlyList<Trophie> TrophieList => GameData.Instance.definedTrophies;

    /// <summary>Of the trophies owned, the one whose tournament pays most for a win.</summary>
    public static Trophie? BestTrophie
    {
        get
        {
            // With no trophy owned the sequence is empty, MaxBy gives null and so does the
            // property. On equal rewards the earlier tournament in the configuration wins.
            var best = GameData.Instance.definedTournamentsNormal
                .Where(tournament => tournament.Trophie is { amount: > 0 })
                .MaxBy(tournament => tournament.GetReward(tournament.FinalRoundIndex, 0))?.Trophie;
            // The comparison keeps a plain read from saving each time.
            if (best is not null && best != State.bestTrophie)
            {
                Set(ref State.bestTrophie, best, SaveGrefs1);
            }

            return best;
        }
    }

    /// <summary>The table played most often; a nameless one before the first game.</summary>
    public static Table FavouriteStakes =>
        GameData.Instance.definedTables.Where(table => table.playAmount > 0).MaxBy(table => table.playAmount) ?? new Table("", 0, 0);

    /// <summary>
    /// Gives the localization key of a hand type. Null, whether for no hand or an unlisted type,
    /// makes BestWinningHandTypeString empty.
    /// </summary>
    private static string? TextIdOf(CardHandType? type) => type switch
    {
        CardHandType.HighCard => "high_card",
        CardHandType.Pair => "one_pair",
        CardHandType.TwoPair => "two_pair",
        CardHandType.ThreeOfAKind => "three_of_a_kind",
        CardHandType.Straight => "straight",
        CardHandType.Flush => "flush",
        CardHandType.FullHouse => "full_house",
        CardHandType.FourOfAKind => "four_of_a_kind",
        CardHandType.StraightFlush => "straight_flush",
        CardHandType.RoyalFlush => "royal_flush",
        _ => null,
    };
}
