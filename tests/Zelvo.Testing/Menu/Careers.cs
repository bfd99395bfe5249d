/*
 * Turns a client that already stands in the menu into an experienced player by writing straight
 * into its profile and game data. All the writes happen inside one Run on that client, the two
 * helpers included, and the restart comes after them, so the menu that the caller gets back was
 * loaded with the new values.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

public static class Careers
{
    /// <summary>Gives the player a long past: levels, VIP standing, statistics, trophies, a ladder half climbed and tokens.</summary>
    public static Client MakeVeteran(this Client client)
    {
        client.Run(() =>
        {
            (PlayerData.Nick, PlayerData.AvatarId, PlayerData.Hard) = ("Queen of Clubs", "4", 240);
            (PlayerData.ExpLv, PlayerData.VipClubPoints) = (19, GameData.Instance.definedVipClubLvs[2].pointsToAchieve);
            // Reads the level set just above, so the order matters; the result is two thirds of
            // the way to the next level.
            PlayerData.ExpPoints = GameData.Instance.expValues.ExpToLvUp(PlayerData.ExpLv) * 2 / 3;
            PlayerData.ChangeSoft(3_356_000);
            AddStatistics();
            AddTournaments();
        });
        return client.RestartToMenu();
    }

    private static void AddStatistics()
    {
        (PlayerData.TotalWin, PlayerData.TotalLose, PlayerData.HandsPlayed, PlayerData.TournamentRoundsWon) = (450, 750, 1840, 27);
        (PlayerData.BiggestPotWon, PlayerData.TotalWinningAmountFromHand) = (1_284_000, 9_800_000);
        GameData.Instance.definedTables[3].playAmount = 12;
        PlayerData.BestWinningHand =
        [
            new(CardSuit.Hearts, CardRank.King),
            new(CardSuit.Spades, CardRank.King),
            new(CardSuit.Clubs, CardRank.King),
            new(CardSuit.Diamonds, CardRank.Ten),
            new(CardSuit.Spades, CardRank.Ten),
        ];
    }

    private static void AddTournaments()
    {
        var ladders = GameData.Instance.definedTournamentsNormal;
        // One win per entry: four on the first ladder, two on the second, one on the third.
        Array.ForEach([0, 0, 0, 0, 1, 1, 2], index => ladders[index].Win(hard: false));
        // Started after its two wins and moved on one round, so this ladder is left in progress.
        ladders[1].StartTournament(hard: false);
        ladders[1].NextRound();
        foreach (var (day, tokens) in new[] { (DayOfWeek.Monday, 2), (DayOfWeek.Wednesday, 4), (DayOfWeek.Sunday, 15) })
        {
            PlayerData.DayOfWeekPageFromCallendar[day] = true;
            PlayerData.ChangeDayOfWeekTokens(day, tokens);
        }
    }
}
