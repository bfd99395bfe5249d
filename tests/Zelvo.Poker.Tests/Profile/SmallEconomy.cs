/*
 * Supplies the fixed game configuration and the client helpers that the profile tests build on.
 * Install subscribes Fill to the client's launches, and AddProfile adds the loading of the profile
 * after it, so saved values land on freshly built tables and tournaments. Crash ends one run and
 * starts the next, which rebuilds the configuration and leaves only what was stored. Prices and
 * rewards here are the source of the numbers expected in the tests, so changing one means
 * recalculating those.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Profile;

/// <summary>A configuration with round numbers, so that these tests don't change when the game is balanced.</summary>
internal static class SmallEconomy
{
    /// <summary>Makes every launch of the client play by this configuration.</summary>
    public static void Install(Client client) => client.Launching += _ => Fill(GameData.Instance);

    /// <summary>An offline client whose profile is loaded at every launch.</summary>
    public static Client AddProfile(this World world, Action<Client>? prepare = null) => world.AddBareClient(client =>
    {
        // Subscribed before the profile load below, because loading puts saved amounts and rounds
        // on the objects that Fill creates.
        Install(client);
        // Runs once, during setup, and not at each launch, so text it writes to the preferences is
        // not put back after a crash.
        prepare?.Invoke(client);
        client.Launching += _ => PlayerData.OnSuccess();
    });

    public static Client AddSmallPlayer(this World world) => world.AddPlayer(Install);

    /// <summary>Starts the game again without letting it save anything more.</summary>
    public static void Crash(this Client client)
    {
        client.Kill();
        client.Launch();
    }

    /// <summary>
    /// Assigns new objects each time, so amounts, rounds and wins from the previous run cannot
    /// linger in them and pass for loaded ones.
    /// </summary>
    private static void Fill(GameData data)
    {
        data.globalVars = new();
        data.expValues = new();
        data.definedTables =
        [
            new("fast", 10, 1000) { buyInMax = 9000, speed = Table.Speed.Fast },
            new("low", 10, 200) { buyInMax = 250 },
            new("mid", 50, 2000) { buyInMax = 8000 },
            new("high", 100, 4000) { buyInMax = 20000 },
            new("duel", 100, 30000) { playersMax = 2, speed = Table.Speed.Fast },
            new("cup", 50, 1500) { mode = Table.Mode.Tournament, playersMax = 5 },
        ];
        // Levels start at 0, 500 and 1000 points, so 600 points give level 2.
        data.definedVipClubLvs = [Vip(1, 0, 1), Vip(2, 500, 1.5f), Vip(3, 1000, 2)];
        data.DayOfWeekTokensRewards = [100, 200, 300, 400, 500, 600, 1 << 20];
        data.DayOfWeekTokensWholeCollection = 7000;
        data.definedTrophies = [new("3", "Bronze", 0, 2, "ladder"), new("120", "Gold", 0, 1, "twin")];
        data.definedTournamentsNormal = [Ladder("ladder"), Ladder("twin")];
        data.definedTournamentsDaily =
        [
            new()
            {
                tournamentId = "wed", tableId = "cup", time = 10, dayOfWeek = DayOfWeek.Wednesday, entryCost = 1000,
                retryCost = 30, retryCostMultiplier = 3, placeReward = [5000, 2000], weekCoinAmount = 4,
            },
        ];
    }

    private static VipClubLvStats Vip(int level, int points, float chipWinning) =>
        new() { vipLevel = level, pointsToAchieve = points, chipWinning = chipWinning, dailyTournamentsFreeTries = 2 };

    /// <summary>
    /// Winning all three rounds pays 1000 + 2000 + 4000 for one entry of 500, a gain of 6500. Only
    /// the last round has a price in gold for going straight to it.
    /// </summary>
    private static TournamentNormal Ladder(string id) => new()
    {
        tournamentId = id,
        entryCost = 500,
        tournamentNormalRounds =
        [
            new() { tableName = "cup", time = 5, placeReward = [1000, 100] },
            new() { tableName = "cup", time = 6, placeReward = [2000, 200] },
            new() { tableName = "cup", time = 7, placeReward = [4000, 400], skipCost = 25 },
        ],
    };
}
