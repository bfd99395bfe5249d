using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Tests.Rooms;

/// <summary>A connected client that writes down what it hears.</summary>
internal sealed class Guest
{
    public Guest(World world, string name, string version = "2.0")
    {
        Device = world.AddBareClient();
        Rooms = Device.ConnectToRooms(name, version);
        Rooms.ConnectFailed += cause => Heard.Add($"failed {cause}");
        Rooms.ConnectionLost += cause => Heard.Add($"lost {cause}");
        Rooms.Disconnected += () => Heard.Add("disconnected");
        Rooms.LeftRoom += () => Heard.Add("left");
        Rooms.PlayerLeft += player => Heard.Add($"{player.UserId} left");
        Rooms.MasterChanged += player => Heard.Add($"master {player.UserId}");
        Rooms.CallReceived += call => Heard.Add($"{call.Sender.UserId}: {call.Name}({string.Join(", ", call.Arguments)})");
        Rooms.CreateRoomFailed += refusal => Heard.Add($"create {refusal.Code}");
        Rooms.JoinRoomFailed += refusal => Heard.Add($"join {refusal.Code}");
        Rooms.JoinRandomFailed += refusal => Heard.Add($"random {refusal.Code}");
    }

    public static RoomOptions Table => new() { MaxPlayers = 9, PublishUserIds = true };

    public Client Device { get; }

    public RoomClient Rooms { get; }

    public Room Room => Rooms.Room!;

    public List<string> Heard { get; } = [];

    /// <summary>So many guests, named a, b, c and so on, who have entered one room in that order.</summary>
    public static Guest[] Party(World world, int count, RoomOptions? options = null)
    {
        Guest[] party = [.. Enumerable.Range(0, count).Select(i => new Guest(world, $"{(char)('a' + i)}").Enter("room", options))];
        world.RunFor(0.1);
        return party;
    }

    public Guest Enter(string room, RoomOptions? options = null, Lobby? lobby = null)
    {
        Assert.Equal(room, Try(rooms => rooms.JoinOrCreateRoom(room, options ?? Table, lobby)));
        return this;
    }

    /// <summary>Runs a join or a leave to its end. Gives the name of the guest's room, or else what it heard last.</summary>
    public string Try(Func<RoomClient, bool> operation)
    {
        Assert.True(operation(Rooms));
        Device.World.RunUntil(() => Rooms.State is not (ClientState.Joining or ClientState.Leaving), within: 10);
        return Rooms.Room?.Name ?? Heard[^1];
    }
}
