using Zelvo.Online.Rooms;

namespace Zelvo.Testing;

public static class RoomSteps
{
    /// <summary>Connects as that user without a backend, and runs the world until the client is ready.</summary>
    public static RoomClient ConnectToRooms(this Client client, string userId, string gameVersion = "2.0")
    {
        var rooms = client.Run(() => RoomClient.Current);
        rooms.Credentials = new Credentials(userId, client.World.Rooms.IssueToken(userId));
        client.Run(() => rooms.Connect(gameVersion));
        client.World.RunUntil(() => rooms.IsConnectedAndReady, within: 10);
        return rooms;
    }
}
