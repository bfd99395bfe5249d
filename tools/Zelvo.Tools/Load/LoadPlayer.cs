/*
 * Drives one connection of a load test and measures how its table's messages are relayed. The
 * constructor opens the socket and says hello; EnterAsync then asks for the room and waits until
 * Receive sees the answer. From then on, what the Set methods and Call send carries a stamp, and
 * Receive reports the stamps of other seats to the shared meter.
 */
using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Tools;

/// <summary>One connection at a table. It stamps all that it sends with its seat, a serial number and the time.</summary>
internal sealed class LoadPlayer
{
    private const string StampKey = "stamp";

    private readonly TaskCompletionSource seated = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly RoomSocket socket;
    private readonly RelayMeter meter;
    private readonly int seat;
    /// <summary>
    /// The last serial seen from each seat. Zero fits before the first message, since serials start
    /// at 1.
    /// </summary>
    private readonly int[] lastSerials;
    private int serial;

    public LoadPlayer(Uri server, Credentials account, int seat, int seats, RelayMeter meter)
    {
        (this.seat, this.meter, lastSerials, Id) = (seat, meter, new int[seats], account.UserId);
        socket = new RoomSocket(server, Receive);
        Send(new Request.Hello(Purpose.Rooms, "load", account.UserId, account.Token, meter.Now));
    }

    public string Id { get; }

    public bool IsConnected => !socket.Ended.IsCompleted;

    public async Task EnterAsync(string room, RoomOptions options)
    {
        Send(new Request.CreateRoom(room, options, Lobby.Default, JoinIfExists: true, new PlayerProfile(Id, [])));
        // WhenAny doesn't throw for a failed task, so the second await below is what passes on a
        // refusal.
        if (await Task.WhenAny(seated.Task, socket.Ended) != seated.Task)
        {
            throw new IOException($"A connection to {room} failed. Is the limit on open files high enough?");
        }

        await seated.Task;
    }

    public void Ping() => Send(new Request.Ping(meter.Now));

    public void SetRoom(PropertyTable changes) => Send(new Request.SetRoomProperties(Stamped(changes), []));

    public void SetOwn(PropertyTable changes) => Send(new Request.SetPlayerProperties(Stamped(changes)));

    public void Call(string name, CallTarget target, params object?[] arguments) =>
        Send(new Request.Call(name, target, [.. arguments, NextStamp()]));

    private void Send(Request request) => socket.Send(request.Encode());

    /// <summary>
    /// Writes into the table it is given, so players must not share one.
    /// </summary>
    private PropertyTable Stamped(PropertyTable changes)
    {
        changes[StampKey] = NextStamp();
        return changes;
    }

    private string NextStamp()
    {
        // Counted before the message leaves, so that no delivery comes first. At a table of six,
        // five are due, as the sender's own copy isn't counted.
        meter.Expect(lastSerials.Length - 1);
        return new Stamp(seat, ++serial, meter.Now).ToString();
    }

    private void Receive(ReadOnlyMemory<byte> frame)
    {
        if (seated.Task.IsCompleted && Stamp.FindIn(frame.Span) is { } stamp)
        {
            Count(stamp);
            return;
        }

        switch (NoticeCodec.Decode(frame))
        {
            case Notice.RoomJoined:
                seated.SetResult();
                break;
            case Notice.JoinRefused refused:
                seated.SetException(new IOException(refused.Refusal.Message));
                break;
            case Notice.Goodbye goodbye:
                // A goodbye may also come once the task is complete, when SetException would
                // throw.
                seated.TrySetException(new IOException($"The server dropped a connection: {goodbye.Cause}"));
                break;
        }
    }

    private void Count(Stamp stamp)
    {
        if (stamp.Seat != seat)
        {
            // A gap is no disorder: 7 after 5 is in order, and a 6 that comes after the 7 is not.
            meter.Delivered(stamp.SentAt, inOrder: stamp.Serial > lastSerials[stamp.Seat]);
            lastSerials[stamp.Seat] = stamp.Serial;
        }
    }
}
