using Extensions.Printables;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

/// <summary>Enters the local player's part in a finished hand into his profile.</summary>
internal static class HandStatistics
{
    public static void Record(RoundPlayer player, long bigBlind) => PlayerData.Atomically(() =>
    {
        PlayerData.HandsPlayed++;
        if (player.winner)
        {
            RecordWin(player, bigBlind);
        }
        else
        {
            PlayerData.TotalLose++;
        }
    });

    private static void RecordWin(RoundPlayer player, long bigBlind)
    {
        PlayerData.BiggestPotWon = Math.Max(PlayerData.BiggestPotWon, player.winValue);
        PlayerData.TotalWinningAmountFromHand += player.winValue;

        // The winner of a side pot alone may have put in more than he gets.
        var winnings = Math.Max(0, player.TotalWinnings - player.BetValue);
        PlayerData.ExpPoints += GameData.Instance.expValues.ExpFromWin(winnings, bigBlind);
        PlayerData.TotalWin++;
        if (player.BestHand is { } hand && Beats(hand, PlayerData.BestWinningHand))
        {
            Log.Info($"{PlayerMetaReporter.GetTag()}Reporting new best player's hand: {hand.cards.ToPrintableString()}");
            PlayerData.BestWinningHand = hand.cards;
        }
    }

    // Two cards and five are valued on different scales, so only hands of one size are compared.
    private static bool Beats(EvaluatedCardHand hand, IReadOnlyList<Card> saved) => hand.cards.Length == saved.Count
        ? hand.handValue < new CardHandEvaluator().Evaluate(saved.ToArray())?.handValue
        : hand.cards.Length > saved.Count;
}
