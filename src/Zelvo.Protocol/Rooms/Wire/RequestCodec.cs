using static Zelvo.Protocol.Rooms.FrameWriter;
using static Zelvo.Protocol.Rooms.Request;

namespace Zelvo.Protocol.Rooms;

/// <summary>The wire form of requests. A tag, once released, keeps its meaning.</summary>
public static class RequestCodec
{
    /// <exception cref="ArgumentException">A value is of a type that can't be sent.</exception>
    public static byte[] Encode(this Request request) => request switch
    {
        Hello m => Frame(1, (int)m.Purpose, m.Version, m.UserId, m.Token, m.SentAt),
        Ping m => Frame(2, m.SentAt),
        Suspend m => Frame(3, m.Seconds),
        JoinLobby m => Frame(10, m.Lobby),
        CreateRoom m => Frame(11, m.Name, m.Options, m.Lobby, m.JoinIfExists, m.Player),
        JoinRoom m => Frame(12, m.Name, m.Player),
        JoinRandom m => Frame(13, m.Lobby, m.MaxPlayers, m.Filter, m.Expected, m.Player),
        LeaveRoom => Frame(14),
        Kick m => Frame(15, m.Player),
        SetRoomProperties m => Frame(20, m.Changes, m.Expected),
        SetPlayerProperties m => Frame(21, m.Changes),
        SetOpen m => Frame(22, m.Value),
        SetVisible m => Frame(23, m.Value),
        Call m => Frame(24, m.Name, (int)m.Target, m.Arguments),
        SetSubscription m => Frame(30, m.Channel, m.Subscribed),
        Publish m => Frame(31, m.Channel, m.Text),
        SendPrivate m => Frame(32, m.UserId, m.Text),
        Watch m => Frame(33, m.UserId),
        SetStatus m => Frame(34, m.Status, m.Message),
        _ => throw new ArgumentException($"{request.GetType().Name} has no wire form.", nameof(request)),
    };

    /// <exception cref="MalformedMessageException">The frame is anything but one whole request.</exception>
    public static Request Decode(ReadOnlyMemory<byte> frame) => FrameReader.Read<Request>(frame, static (ref r) => r.Int() switch
    {
        1 => new Hello(r.Choice<Purpose>(), r.Name(), r.Name(), r.Text(), r.Seconds()),
        2 => new Ping(r.Seconds()),
        3 => new Suspend(r.Seconds()),
        10 => new JoinLobby(r.Lobby()),
        11 => new CreateRoom(r.Name(), r.Options(), r.Lobby(), r.Bool(), r.Profile()),
        12 => new JoinRoom(r.Name(), r.Profile()),
        13 => new JoinRandom(r.Lobby(), r.Int(), r.Text(), r.Table(), r.Profile()),
        14 => new LeaveRoom(),
        15 => new Kick(r.Int()),
        20 => new SetRoomProperties(r.Table(), r.Table()),
        21 => new SetPlayerProperties(r.Table()),
        22 => new SetOpen(r.Bool()),
        23 => new SetVisible(r.Bool()),
        24 => new Call(r.Name(), r.Choice<CallTarget>(), r.Values()),
        30 => new SetSubscription(r.Name(), r.Bool()),
        31 => new Publish(r.Name(), r.Text()),
        32 => new SendPrivate(r.Name(), r.Text()),
        33 => new Watch(r.Name()),
        34 => new SetStatus(r.Int(), r.OptionalText()),
        var tag => throw new MalformedMessageException($"No request has the tag {tag}."),
    });
}
