/*
 * Lets tests hand any request or bare bytes to the room service without a network or a client
 * library in between. Sends return the client itself, so a test can chain login, entry and
 * offence, and then read what the service queued in reply.
 */
using Zelvo.Protocol.Rooms;
using Zelvo.Server.Rooms;

namespace Zelvo.Server.Tests.Rooms;

/// <summary>A client that keeps to no rules, attached directly to a world's service.</summary>
internal sealed class RawClient(World world)
{
    /// <summary>
    /// Taken once at construction, so a client made before a restart of the service keeps talking
    /// to the old run.
    /// </summary>
    private readonly RoomService service = world.Rooms.Service;

    public static PlayerProfile Nobody => new("", []);

    /// <summary>
    /// Opened on first use: a client that has neither sent nor read is unknown to the service.
    /// </summary>
    public Connection Connection => field ??= service.Open();

    public RawClient Send(byte[] frame)
    {
        service.Receive(Connection, frame);
        return this;
    }

    public RawClient Send(Request request) => Send(request.Encode());

    public RawClient LogIn(string userId, Purpose purpose = Purpose.Rooms) =>
        Send(new Request.Hello(purpose, "2.0", userId, world.Rooms.IssueToken(userId), 0));

    public RawClient Enter(string room) => Send(new Request.CreateRoom(room, Guest.Table, Lobby.Default, JoinIfExists: true, Nobody));

    /// <summary>
    /// Empties the outbox, so a notice is returned once and a second call yields just what came
    /// since.
    /// </summary>
    public List<Notice> Read()
    {
        List<Notice> notices = [];
        while (Connection.Outbox.TryTake(out var frame))
        {
            notices.Add(NoticeCodec.Decode(frame));
        }

        return notices;
    }
}
