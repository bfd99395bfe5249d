using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

/// <summary>Clients that are ready to sit down at a table, without any scene or screen.</summary>
public static class PlayerSteps
{
    /// <summary>Adds a client, makes it the current one and runs <see cref="GetReadyToPlay"/> on it.</summary>
    public static Client AddPlayer(this World world, Action<Client>? prepare = null) => world.AddBareClient(prepare).GetReadyToPlay();

    /// <summary>Logs a freshly launched client in, starts the tables' services, loads its profile and connects it.</summary>
    public static Client GetReadyToPlay(this Client client)
    {
        client.LogIn().Run(() =>
        {
            StartPlaying();
            client.World.RunUntil(() => RoomClient.Current.IsConnectedAndReady, within: 30);
        });
        return client;
    }

    /// <summary>Starts the tables' services, loads the profile and connects, once the current game has logged in.</summary>
    internal static void StartPlaying()
    {
        CreationHelper.SpawnScriptInstance<MultiplayerRoomMonitor>();
        CreationHelper.SpawnScriptInstance<TournamentDailyController>();
        CreationHelper.SpawnScriptInstance<TournamentNormalController>();
        CreationHelper.SpawnScriptInstance<PlayTableController>();
        PlayerData.OnSuccess();
        PhotonPlayerStateKeeper.Instance.LoginSuccess();
    }

    public static string UserId(this Client client) => client.Run(() => RoomClient.Current.LocalPlayer.UserId);

    /// <summary>A new view of the room that the client is in; not valid when it is in none.</summary>
    public static MultiplayerPokerRoom RoomView(this Client client) =>
        client.Run(() => new MultiplayerPokerRoom(RoomClient.Current.Room));

    public static int Seat(this Client client) => client.RoomView().GetPlayerSeat(client.UserId());

    /// <summary>Starts a search as this client, and doesn't wait for it.</summary>
    public static Search Search(this Client client, Action<Action, MatchmakingFailed> start)
    {
        var search = new Search(client);
        client.Run(() => start(search.OnSuccess, search.OnFailure));
        return search;
    }

    /// <summary>Starts a search for a cash table. A negative buy-in is the table's least.</summary>
    public static Search SearchCashTable(this Client client, string table, long buyIn = -1, string room = "", bool returning = false) =>
        client.Search((found, failed) => Matchmaker.Instance.FindNormalGame(found, failed, table, buyIn, room, returning));

    /// <summary>Runs the world until the client holds a seat at that cash table, and fails if it gets none.</summary>
    public static Client TakeSeat(this Client client, string table, long buyIn = -1)
    {
        var outcome = client.SearchCashTable(table, buyIn).Outcome();
        return outcome == Testing.Search.Seated ? client : throw new InvalidOperationException($"No seat at table {table}. {outcome}");
    }
}
