/*
 * Works out which cards to highlight for a winner, without any state of its own. GetAllPotPlayers
 * turns a round into groups of players and winners, and Of takes those groups together with one
 * winner. Of starts with the cards of the hand type and leaves the rest to GetRelevantKickers,
 * which compares him with the players in his group. The players compared must have a BestHand.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

/// <summary>Finds the cards that explain a win: those that make the hand, and the kickers where they had a say.</summary>
public static class WinningCards
{
    private const int HandSize = 5;

    /// <summary>
    /// Log lines carry the bridge's tag, so they appear together with its own.
    /// </summary>
    private static string Tag => GameUIBridge.GetTag();

    public static List<Card> Of(RoundPlayer winner, List<PotPlayerGroup> groups)
    {
        List<Card> cards = [.. winner.BestHand!.GetCardsUsedInType()];
        // A winner missing from the groups is logged and still gets the cards of his hand type,
        // only without kickers.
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
        var groups = round.pots
            .Where(pot => pot.participatingPlayerIds.Count > 1)
            .GroupBy(pot => pot.winnerIds.ToHashSet(), HashSet<string>.CreateSetComparer())
            .Select(pots => pots.MaxBy(pot => pot.participatingPlayerIds.Count)!)
            .Select(pot => new PotPlayerGroup(Players(pot.participatingPlayerIds).FindAll(player => !player.Folded), Players(pot.winnerIds)))
            .OrderBy(group => group.players.Count)
            .ToList();
        Log.Info($"{Tag}Flattened pots: {groups.ToPrintableString()}");

        var placed = new HashSet<RoundPlayer>();
        // Smaller groups come first and claim their winners. If B wins both a pot of two and a pot
        // of three, he is compared only with the one opponent in the smaller.
        groups.ForEach(group => group.winners.RemoveAll(winner => !placed.Add(winner)));
        groups.RemoveAll(group => group.winners.Count == 0);
        Log.Info($"{Tag}Flattened pots after: {groups.ToPrintableString()}");
        return groups;

        // ConvertAll makes a new list, so the winners can be removed above without changing the
        // round.
        List<RoundPlayer> Players(List<string> ids) => ids.ConvertAll(id => round.GetPlayer(id)!);
    }

    /// <summary>Highest first; none unless a rival holds the same hand apart from its kickers.</summary>
    public static List<Card> GetRelevantKickers(RoundPlayer main, List<RoundPlayer> potPlayers)
    {
        var ranks = UsedRanks(main);
        // Both the type and the ranks must match: a pair of aces and a pair of kings are both one
        // pair, but no kicker decides between them.
        var contenders = potPlayers.FindAll(player => player.BestHand!.handType == main.BestHand!.handType && UsedRanks(player).SequenceEqual(ranks));
        if (ranks.Count == HandSize || contenders.Count < 2)
        {
            return [];
        }

        Log.Info($"{Tag}Players with same base hand: {contenders.ConvertAll(player => player.id).ToPrintableString()}");
        var (own, rivals) = (Kickers(main), contenders.ConvertAll(Kickers));
        var relevant = new List<Card>();
        // Goes on while no remaining rival has a higher card at this position. Equal ranks count
        // as a match, so tied winners each keep the kickers they share.
        for (var i = 0; i < own.Count && rivals.TrueForAll(kickers => kickers[i].rank <= own[i].rank); i++)
        {
            Log.Info($"{Tag}Adding kicker: {own[i]}");
            relevant.Add(own[i]);
            // A rival beaten at this position no longer matters, so his lower cards cannot end the
            // loop.
            rivals.RemoveAll(kickers => kickers[i].rank < own[i].rank);
        }

        return relevant;
    }

    /// <summary>
    /// For W the result is king, nine, five: O2 drops out at the king and O1 at the nine. For O1 it
    /// is the king alone, because W's nine beats his eight.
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
            Card[] cards = [new(CardSuit.Hearts, CardRank.Ace), new(CardSuit.Spades, CardRank.Ace), .. kickers.Select(rank => new Card(CardSuit.Clubs, rank))];
            return new RoundPlayer { id = id, BestHand = new CardHandEvaluator().Evaluate(cards) };
        }
    }

    /// <summary>
    /// Sorted ranks without suits, so aces of hearts and spades equal aces of clubs and diamonds.
    /// </summary>
    private static List<CardRank> UsedRanks(RoundPlayer player) =>
        [.. player.BestHand!.GetCardsUsedInType().Select(card => card.rank).Order()];

    /// <summary>
    /// Highest first, as the loop in GetRelevantKickers expects. The order also lines up the same
    /// position across players.
    /// </summary>
    private static List<Card> Kickers(RoundPlayer player) =>
        [.. player.BestHand!.cards.Except(player.BestHand.GetCardsUsedInType()).OrderDescending(Card.RankComparer)];
}
