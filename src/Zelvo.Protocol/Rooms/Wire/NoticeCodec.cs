/*
 * Turns each notice into one frame of bytes and back. Encode passes FrameWriter an integer tag
 * followed by the record's values; Decode has FrameReader run a callback that reads the tag first
 * and uses it to choose which record to build from the reads that follow. The frame carries no
 * field names, so both switches must agree on tag, order and type for every notice. A tag without
 * an arm ends in a MalformedMessageException.
 */
using static Zelvo.Protocol.Rooms.FrameWriter;
using static Zelvo.Protocol.Rooms.Notice;

namespace Zelvo.Protocol.Rooms;

/// <summary>The wire form of notices. A tag, once released, keeps its meaning.</summary>
public static class NoticeCodec
{
    /// <summary>
    /// A PlayerLeft for player 7 becomes Frame(15, 7), and Decode reads 15, then 7. C# evaluates
    /// constructor arguments from left to right, so the order of the reads in Decode must be the
    /// order of the values here. Enums travel as their numbers, so renumbering one changes the wire
    /// form. A new kind of notice needs an arm in both switches: the fallback arm lets the code
    /// compile without it and throws only when such a notice is sent.
    /// </summary>
    public static byte[] Encode(this Notice notice) => notice switch
    {
        Welcome m => Frame(1, m.UserId, m.SentAt, m.Clock),
        Pong m => Frame(2, m.SentAt, m.Clock),
        Goodbye m => Frame(3, (int)m.Cause),
        LobbyJoined m => Frame(10, m.Lobby),
        JoinRefused m => Frame(11, (int)m.Refusal.Code, m.Refusal.Message),
        RoomJoined m => Frame(12, m.Name, m.State, m.Created, m.Members),
        RoomLeft => Frame(13),
        PlayerEntered m => Frame(14, m.Member),
        PlayerLeft m => Frame(15, m.Player),
        RoomPropertiesChanged m => Frame(20, m.Changes),
        UpdateConfirmed => Frame(21),
        PlayerPropertiesChanged m => Frame(22, m.Player, m.Changes),
        FlagsChanged m => Frame(23, m.IsOpen, m.IsVisible),
        Called m => Frame(24, m.Sender, m.Name, m.Arguments),
        SubscriptionChanged m => Frame(30, m.Channel, m.UserId, m.Subscribed),
        Published m => Frame(31, m.Channel, m.Sender, m.Text),
        PrivateMessage m => Frame(32, m.Sender, m.Text),
        StatusChanged m => Frame(33, m.UserId, m.Status, m.Message),
        _ => throw new ArgumentException($"{notice.GetType().Name} has no wire form.", nameof(notice)),
    };

    /// <exception cref="MalformedMessageException">The frame is anything but one whole notice.</exception>
    public static Notice Decode(ReadOnlyMemory<byte> frame) => FrameReader.Read<Notice>(frame, static (ref r) => r.Int() switch
    {
        1 => new Welcome(r.Name(), r.Seconds(), r.Seconds()),
        2 => new Pong(r.Seconds(), r.Seconds()),
        3 => new Goodbye(r.Choice<DisconnectCause>()),
        10 => new LobbyJoined(r.Lobby()),
        11 => new JoinRefused(new Refusal(r.Choice<RefusalCode>(), r.Text())),
        12 => new RoomJoined(r.Name(), r.Options(), r.Bool(), r.Members()),
        13 => new RoomLeft(),
        14 => new PlayerEntered(r.Member()),
        15 => new PlayerLeft(r.Int()),
        20 => new RoomPropertiesChanged(r.Table()),
        21 => new UpdateConfirmed(),
        22 => new PlayerPropertiesChanged(r.Int(), r.Table()),
        23 => new FlagsChanged(r.Bool(), r.Bool()),
        24 => new Called(r.Int(), r.Name(), r.Values()),
        30 => new SubscriptionChanged(r.Name(), r.Name(), r.Bool()),
        31 => new Published(r.Name(), r.Name(), r.Text()),
        32 => new PrivateMessage(r.Name(), r.Text()),
        33 => new StatusChanged(r.Name(), r.Int(), r.OptionalText()),
        var tag => throw new MalformedMessageException($"No notice has the tag {tag}."),
    });
}
