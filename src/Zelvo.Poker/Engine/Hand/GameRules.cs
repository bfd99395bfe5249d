using System.Collections.Immutable;

namespace Zelvo.Poker.Engine;

/// <summary>The fixed numbers of the game and of the table protocol. Times are in seconds.</summary>
public static class GameRules
{
    public const int flopCardCount = 3;
    public const int turnCardCount = 1;
    public const int riverCardCount = 1;
    public const int cardsBurntBetweenDeals = 1;
    public const int maxTablePlayers = 9;
    public const int maxTablePositions = 9;

    /// <summary>
    /// Raises after which a street can only be called or gone all in on. It keeps a hand's log, which every client publishes in
    /// its snapshot, well within what the room service lets a player keep: a raise war without end would get him dropped.
    /// </summary>
    public const int maxRaisesPerStreet = 8;

    /// <summary>From a new table's creation to its first hand.</summary>
    public const float initialTimeToStartGame = 1;

    /// <summary>How long a player who has joined may take to reach the table before the master removes him.</summary>
    public const float timeToLoadSceneBeforeKicking = 6;

    public const float heartbeatIntervalTime = 1;

    /// <summary>The age of the master's heartbeat at which a wait for the next hand times out.</summary>
    public const float timeToWaitForMasterHeartbeat = 5;

    public const float timeBetweenRounds = 2;

    /// <summary>How long an empty tournament room lives on.</summary>
    public const int tournamentRoomTtl = 30;

    public const int acceptableHeartbeatTimeoutLimit = 3;

    /// <summary>A tournament's blind at each level, as a multiple of its first.</summary>
    public static readonly ImmutableArray<int> variableBlindsMultipliers = [1, 2, 3, 4, 5, 6, 8, 10, 15, 20, 30, 40, 50, 60, 80];

    public static readonly int variableBlindsMaxLevel = variableBlindsMultipliers.Length;
}
