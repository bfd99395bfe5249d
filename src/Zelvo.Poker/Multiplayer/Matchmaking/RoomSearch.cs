using System.Globalization;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

/// <summary>What one search is for: the lobby and filter that find such a table, and how to create one if none is found.</summary>
internal sealed record RoomSearch(MatchmakingTarget Target, Table Table, PropertyTable RoomProps, string BaseTableName)
{
    /// <summary>The chips that the player brings.</summary>
    public long BuyIn { get; init; } = Table.buyIn;

    /// <summary>The room to join; empty for any that matches.</summary>
    public string KnownRoomName { get; init; } = "";

    public bool IsReconnecting { get; init; }

    /// <summary>The values that a room lists in its lobby as "C0", "C1", and that a random join asks for.</summary>
    public IReadOnlyList<object> FilterValues { get; init; } = [];

    public Lobby Lobby => new(Matchmaker.GetLobbyName(Target), Matchmaker.GetLobbyType(Target));

    public bool IsTournament => Target is MatchmakingTarget.TournamentSitNGo or MatchmakingTarget.TournamentDaily;

    public int MaxPlayers => Math.Min(GameRules.maxTablePlayers, Table.playersMax);

    public static RoomSearch Private(Table table) =>
        new(MatchmakingTarget.PrivateRoom, table, MultiplayerPokerRoom.GetTableRoomProperties(table), "");

    public static RoomSearch Cash(Table table, long buyIn) =>
        new(MatchmakingTarget.NormalGame, table, MultiplayerPokerRoom.GetTableRoomProperties(table), $"nmm_{table.name}")
        {
            BuyIn = buyIn < 0 ? table.buyIn : buyIn,
            FilterValues = [table.name],
        };

    public static RoomSearch Daily(string id, Table table, int time, string date)
    {
        var properties = TournamentProperties(id, Keys.TournamentTypeDaily, table, time);
        properties[Keys.TournamentStartDate] = date;
        return new(MatchmakingTarget.TournamentDaily, table, properties, $"td_{id}_{table.name}") { FilterValues = [id] };
    }

    public static RoomSearch SitNGo(string id, Table table, int time, int round)
    {
        var properties = TournamentProperties(id, Keys.TournamentTypeNormal, table, time);
        properties[Keys.TournamentRound] = round;
        var baseName = $"tsng_{id}_{round}_{table.name}";
        return new(MatchmakingTarget.TournamentSitNGo, table, properties, baseName) { FilterValues = [id, round] };
    }

    public string GetFilter() => string.Join(" AND ", FilterValues.Select((value, i) => $"{FilterKey(i)} = {Literal(value)}"));

    public RoomOptions GetStandardRoomOptions()
    {
        var listed = MultiplayerPokerRoom.lobbyListedProperties.ToList();
        for (var i = 0; i < FilterValues.Count; i++)
        {
            listed.Add(FilterKey(i));
            RoomProps[FilterKey(i)] = FilterValues[i];
        }

        return new RoomOptions
        {
            MaxPlayers = MaxPlayers,
            PublishUserIds = true,
            Properties = RoomProps,
            ListedKeys = listed,

            // A tournament's only human may be cut off and come back.
            EmptyLifetimeMs = IsTournament ? (int)(GameRules.tournamentRoomTtl * 1000) : 0,
        };
    }

    /// <summary>The time's digits below a millisecond are random, or players who search at once would ask for one name.</summary>
    public string GetRoomName(double networkTime, int attempt) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Lobby.Name}__{BaseTableName}_{networkTime:F3}{UnseededRandom.Range(0, 100_000):D5}_{attempt}");

    private static string FilterKey(int position) => $"C{position}";

    private static string Literal(object value) =>
        value is string text ? $"\"{text.Replace("\"", "\"\"")}\"" : FormattableString.Invariant($"{value}");

    private static PropertyTable TournamentProperties(string id, string type, Table table, int time)
    {
        var properties = MultiplayerPokerRoom.GetTournamentTableRoomProperties(table, time);
        properties[Keys.TournamentId] = id;
        properties[Keys.TournamentType] = type;
        return properties;
    }
}
