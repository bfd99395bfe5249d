/*
 * Picks the cards to highlight for a winner. GetAllPotPlayers first reduces the round's pots to
 * groups in which each winner appears once. GetWinningCards then takes the cards that form the
 * winner's hand type and adds kickers, compared only with the players of his group. The methods
 * need a BestHand on the winner and on each player he is compared with.
 */
using Extensions.Printables;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

// The cards that explain a win: those that make the hand, and the kickers where they had a say.
public sealed partial class GameUIBridge
{
    private const int HandSize = 5;

    /// <summary>
    /// Expects the groups from GetAllPotPlayers, where a winner is in one group at most, so the
    /// first match is the only one.
    /// </summary>
    public static List<Card> GetWinningCards(RoundPlayer winner, List<PotPlayerGroup> groups)
    {
        List<Card> cards = [.. winner.BestHand!.GetCardsUsedInType()];
        if (groups.Find(group => group.winners.Contains(winner)) is { } pot)
        {
            cards.AddRange(GetRelevantKickers(winner, pot.players));
        }
        else
        {
            Log.Error($"{Tag}No pot for winner: {winner.id}");
        }

        return cards;
    }

    /// <summary>One group for each set of winners. Who is in several stays in the one with the fewest players.</summary>
    public static List<PotPlayerGroup> GetAllPotPlayers(GameRound round)
    {
        // A pot with a single participant had no rival to beat, so it explains no win and is
        // dropped.
        var contested = round.pots.FindAll(pot => pot.participatingPlayerIds.Count > 1);
        var groups = contested
            .GroupBy(pot => contested.FindIndex(other => IsCollectionEqual(pot.winnerIds, other.winnerIds)))
            .Select(pots => pots.MaxBy(pot => pot.participatingPlayerIds.Count)!)
            .Select(pot => new PotPlayerGroup(Unfolded(pot.participatingPlayerIds), Unfolded(pot.winnerIds)))
            .OrderBy(group => group.players.Count)
            .ToList();
        Log.Info($"{Tag}Flattened pots: {groups.ToPrintableString()}");

        var placed = new HashSet<RoundPlayer>();
        // Works because the groups are sorted by size. Take {B, C} won by B and {A, B, C} won by A
        // and B: B is placed in the smaller group first and then removed from the larger, which
        // keeps only A. A group left without winners is dropped next.
        groups.ForEach(group => group.winners.RemoveAll(winner => !placed.Add(winner)));
        groups.RemoveAll(group => group.winners.Count == 0);
        Log.Info($"{Tag}Flattened pots after: {groups.ToPrintableString()}");
        return groups;

        // Builds a new list each time, so removing winners above leaves the round's own pots
        // untouched.
        List<RoundPlayer> Unfolded(List<string> ids) => [.. ids.Select(id => round.GetPlayer(id)!).Where(player => !player.Folded)];
    }

    /// <summary>Highest first; none unless a rival holds the same hand apart from its kickers.</summary>
    public static List<Card> GetRelevantKickers(RoundPlayer main, List<RoundPlayer> potPlayers)
    {
        var (type, used) = (main.BestHand!.handType, UsedCards(main));
        // The main player counts as a contender when he is in the pot, so two are needed before
        // there is a rival. A hand whose type uses all five cards, such as a straight, has no
        // kickers at all.
        var contenders = potPlayers.FindAll(
            player => player.BestHand!.handType == type && AreCardsSameDisregardingColor(UsedCards(player), used));
        if (used.Count == HandSize || contenders.Count < 2)
        {
            return [];
        }

        Log.Info($"{Tag}Players with same base hand: {contenders.ConvertAll(player => player.id).ToPrintableString()}");
        var (own, rivals) = (Kickers(main), contenders.ConvertAll(Kickers));
        var relevant = new List<Card>();
        // Kickers are sorted from low to high, so the loop runs backwards to start with the
        // highest.
        for (var i = own.Count - 1; i >= 0; i--)
        {
            // The list cannot run empty: whoever holds the best rank survives the removal below,
            // so Max has a value on the next pass.
            var best = rivals.Max(kickers => kickers[i].rank);
            Log.Info($"{Tag}Best rank: {best} rawr {i}");
            // A rival still level so far holds a higher card here, so this kicker and the lower
            // ones did nothing for the main player.
            if (own[i].rank != best)
            {
                break;
            }

            Log.Info($"{Tag}Adding kicker: {own[i]}");
            relevant.Add(own[i]);
            rivals.RemoveAll(kickers => kickers[i].rank < best);
        }

        return relevant;
    }

    /// <summary>
    /// Logs two cases. W adds the king, which drops O2, then the nine, which drops O1, then the
    /// five. O1 adds the king but stops at the eight, because W is still level and holds a nine.
    /// </summary>
    public static void DebugTestKickers()
    {
        List<RoundPlayer> players =
        [
            PairOfAces("W", CardRank.King, CardRank.Nine, CardRank.Five),
            PairOfAces("O1", CardRank.King, CardRank.Eight, CardRank.Five),
            PairOfAces("O2", CardRank.Queen, CardRank.Nine, CardRank.Five),
        ];
        Log.Info($"{Tag}Kickers1: {GetRelevantKickers(players[0], players).ToPrintableString()}");
        Log.Info($"{Tag}Kickers2: {GetRelevantKickers(players[1], players).ToPrintableString()}");

        static RoundPlayer PairOfAces(string id, params CardRank[] kickers)
        {
            Card[] aces = [new(CardSuit.Hearts, CardRank.Ace), new(CardSuit.Spades, CardRank.Ace)];
            Card[] cards = [.. aces, .. kickers.Select(rank => new Card(CardSuit.Clubs, rank))];
            return new RoundPlayer { id = id, BestHand = new CardHandEvaluator().Evaluate(cards) };
        }
    }

    /// <summary>
    /// Ignores order, and relies on no id occurring twice within a list.
    /// </summary>
    private static bool IsCollectionEqual(List<string> first, List<string> second) =>
        first.Count == second.Count && first.TrueForAll(second.Contains);

    /// <summary>
    /// Compares position by position, so both lists must already be sorted by rank, as UsedCards
    /// returns them.
    /// </summary>
    private static bool AreCardsSameDisregardingColor(List<Card> first, List<Card> second) =>
        first.Select(card => card.rank).SequenceEqual(second.Select(card => card.rank));

    private static List<Card> UsedCards(RoundPlayer player) => [.. player.BestHand!.GetCardsUsedInType().Order(Card.RankComparer)];

    /// <summary>
    /// What remains of the hand after its used cards. Contenders use equally many cards, so one
    /// index fits all their kicker lists.
    /// </summary>
    private static List<Card> Kickers(RoundPlayer player) =>
        [.. player.BestHand!.cards.Except(UsedCards(player)).Order(Card.RankComparer)];

    /// <summary>A pot as the end of a hand shows it.</summary>
    /// <param name="players">Those who contested it to the end.</param>
    public sealed record PotPlayerGroup(List<RoundPlayer> players, List<RoundPlayer> winners)
    {
        public override string ToString() => $"{Ids(players)} => {Ids(winners)}";

        private static string Ids(List<RoundPlayer> group) => string.Join(", ", group.Select(player => player.id));
    }
}
