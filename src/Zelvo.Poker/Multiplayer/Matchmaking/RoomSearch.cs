/*
 * Describes one table search: its lobby and filter, and the options and name of a room to create.
 * The constructor is private, so a search starts from a static factory, which gathers the property
 * table and the base name. Private leaves the filter empty, while the other factories take one
 * from LobbyFilter and pass it their property table as well. GetStandardRoomOptions and
 * GetRoomName then turn the stored values into what a new room needs.
 */
using System.Globalization;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

/// <summary>What one search is for: the lobby and filter that find such a table, and how to create one if none is found.</summary>
internal sealed record RoomSearch
{
    public readonly MatchmakingTarget Target;

    /// <summary>The chips that the player brings.</summary>
    public long tableBuyIn;

    /// <summary>The room to join; empty for any that matches.</summary>
    public string knownRoomName = "";

    public bool isReconnecting;
    public string filter = "";
    public int filterPropCount;

    private readonly PropertyTable roomProps;
    private readonly string baseTableName;
    private readonly int tableMaxPlayers;

    private RoomSearch(MatchmakingTarget target, Table table, PropertyTable properties, string baseName)
    {
        (Target, roomProps, baseTableName) = (target, properties, baseName);
        (tableBuyIn, tableMaxPlayers) = (table.buyIn, table.playersMax);
    }

    public Lobby Lobby => new(Matchmaker.GetLobbyName(Target), Matchmaker.GetLobbyType(Target));

    public bool IsTournament => Target is MatchmakingTarget.TournamentSitNGo or MatchmakingTarget.TournamentDaily;

    /// <summary>
    /// The smaller of the two limits wins: with a game limit of 6, a table for 9 gets 6 and a table
    /// for 2 keeps 2.
    /// </summary>
    public int MaxPlayers => Math.Min(GameRules.maxTablePlayers, tableMaxPlayers);

    /// <summary>
    /// The base name is empty here, so a name from GetRoomName has three underscores in a row
    /// between the lobby's name and the time.
    /// </summary>
    public static RoomSearch Private(Table table) =>
        new(MatchmakingTarget.PrivateRoom, table, MultiplayerPokerRoom.GetTableRoomProperties(table), "");

    /// <summary>
    /// A negative buyIn stands for the table's own: -1 gives table.buyIn, while 0 is kept as 0.
    /// </summary>
    public static RoomSearch Cash(Table table, long buyIn)
    {
        var properties = MultiplayerPokerRoom.GetTableRoomProperties(table);
        // The initializer runs after the constructor, so LobbyFilter works on the table that the
        // new record already holds.
        return new(MatchmakingTarget.NormalGame, table, properties, $"nmm_{table.name}")
        {
            tableBuyIn = buyIn < 0 ? table.buyIn : buyIn,
            filter = LobbyFilter.GetNormalFilter(table.name),
            filterPropCount = LobbyFilter.AddPropsToHashtable(properties, table.name),
        };
    }

    public static RoomSearch Daily(string id, Table table, int time, string date)
    {
        var properties = TournamentProperties(id, Keys.TournamentTypeDaily, table, time);
        properties[Keys.TournamentStartDate] = date;
        return new(MatchmakingTarget.TournamentDaily, table, properties, $"td_{id}_{table.name}")
        {
            filter = LobbyFilter.GetTournamentDailyFilter(id),
            filterPropCount = LobbyFilter.AddPropsToHashtable(properties, id),
        };
    }

    /// <summary>
    /// The round goes into the properties, the filter and the base name: id "x" and round 2 give a
    /// name that starts with "tsng_x_2_".
    /// </summary>
    public static RoomSearch SitNGo(string id, Table table, int time, int round)
    {
        var properties = TournamentProperties(id, Keys.TournamentTypeNormal, table, time);
        properties[Keys.TournamentRound] = round;
        return new(MatchmakingTarget.TournamentSitNGo, table, properties, $"tsng_{id}_{round}_{table.name}")
        {
            filter = LobbyFilter.GetTournamentSNGFilter(id, round),
            filterPropCount = LobbyFilter.AddPropsToHashtable(properties, id, round),
        };
    }

    /// <summary>
    /// The lifetime is converted to milliseconds, so a tournamentRoomTtl of 60 would become 60000.
    /// Rooms outside tournaments get 0.
    /// </summary>
    public RoomOptions GetStandardRoomOptions(IReadOnlyList<string> visibleRoomProps) => new()
    {
        MaxPlayers = MaxPlayers,
        PublishUserIds = true,
        Properties = roomProps,
        ListedKeys = visibleRoomProps,

        // A tournament's only human may be cut off and come back.
        EmptyLifetimeMs = IsTournament ? GameRules.tournamentRoomTtl * 1000 : 0,
    };

    /// <summary>The time's digits below a millisecond are random, or players who search at once would ask for one name.</summary>
    public string GetRoomName(double networkTime, int attempt) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Lobby.Name}__{baseTableName}_{networkTime:F3}{UnseededRandom.Range(0, 100_000):D5}_{attempt}");

    /// <summary>
    /// Holds what both kinds of tournament share. The factories add their own key, the date or the
    /// round, to the returned table before they build the search.
    /// </summary>
    private static PropertyTable TournamentProperties(string id, string type, Table table, int time)
    {
        var properties = MultiplayerPokerRoom.GetTournamentTableRoomProperties(table, time);
        properties[Keys.TournamentId] = id;
        properties[Keys.TournamentType] = type;
        return properties;
    }
}
