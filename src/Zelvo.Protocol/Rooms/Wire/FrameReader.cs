/*
 * Turns one MessagePack frame into a message. Read steps over the outer array header, hands the
 * reader to a parser that takes the fields one after another, and then checks that nothing is left
 * over. The methods share a single position in the frame, so they must be called in the order in
 * which FrameWriter wrote the fields. Bad input ends in a MalformedMessageException, raised here
 * or converted by Read from the library's own exceptions.
 */
using System.Text;
using System.Text.Unicode;
using MessagePack;

namespace Zelvo.Protocol.Rooms;

/// <summary>Reads what <see cref="FrameWriter"/> writes, trusting none of it.</summary>
internal ref struct FrameReader(ReadOnlyMemory<byte> frame)
{
    /// <summary>
    /// Holds for arrays and maps alike, and is checked before an array is allocated.
    /// </summary>
    private const int MostEntries = 1024;

    private MessagePackReader reader = new(frame);

    /// <summary>
    /// Takes the reader by reference: a parser working on a copy would leave the caller's position
    /// where it was.
    /// </summary>
    public delegate T Parser<out T>(ref FrameReader reader);

    /// <exception cref="MalformedMessageException">The frame is anything but one whole message.</exception>
    public static T Read<T>(ReadOnlyMemory<byte> frame, Parser<T> parse)
    {
        try
        {
            var fields = new FrameReader(frame);
            fields.Count();
            var message = parse(ref fields);
            return fields.reader.End ? message : throw new MalformedMessageException("Bytes follow the message.");
        }
        catch (Exception exception) when (exception is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            throw new MalformedMessageException("The message is cut short or has a field of the wrong type.", exception);
        }
    }

    public bool Bool() => reader.ReadBoolean();

    public int Int() => reader.ReadInt32();

    public double Seconds() =>
        reader.ReadDouble() is var seconds && double.IsFinite(seconds) ? seconds : throw new MalformedMessageException("Not a time.");

    /// <summary>
    /// Refuses numbers without a member: for LobbyKind, 0 and 2 pass but 1 doesn't.
    /// </summary>
    public T Choice<T>() where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), Int()) is var choice && Enum.IsDefined(choice)
            ? choice
            : throw new MalformedMessageException($"Not a {typeof(T).Name}.");

    // Mending broken text instead would let it grow threefold on its way to the receivers.
    public string? OptionalText() =>
        reader.TryReadNil() ? null
        : reader.TryReadStringSpan(out var bytes) && Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes)
        : throw new MalformedMessageException("A text is not UTF-8.");

    public string Text() => OptionalText() ?? throw new MalformedMessageException("A text is missing.");

    /// <summary>
    /// Counts UTF-16 chars, not bytes: 256 pass and 257 are refused. An empty name passes.
    /// </summary>
    public string Name() =>
        Text() is { Length: <= RoomProtocol.LongestName } name ? name : throw new MalformedMessageException("A name is too long.");

    /// <summary>
    /// The outermost table has depth 0, so depths 0 to 3 are read and a fifth level is refused
    /// before its header is touched.
    /// </summary>
    public PropertyTable Table(int depth = 0)
    {
        if (depth >= FrameWriter.DeepestTable)
        {
            throw new MalformedMessageException("Tables are nested too deeply.");
        }

        var table = new PropertyTable();
        for (var left = Bounded(reader.ReadMapHeader()); left > 0; left--)
        {
            // The key is read before the value, as C# evaluates the index first. A repeated key
            // keeps its last value, and a nil is stored as null.
            table[Name()] = Value(depth + 1);
        }

        return table;
    }

    public object?[] Values() => Array(static (ref fields) => fields.Value(depth: 0));

    public Lobby Lobby()
    {
        Count();
        return new Lobby(Name(), Choice<LobbyKind>());
    }

    public PlayerProfile Profile()
    {
        Count();
        return new PlayerProfile(Name(), Table());
    }

    public MemberInfo Member()
    {
        Count();
        return new MemberInfo(Int(), Name(), Profile());
    }

    public MemberInfo[] Members() => Array(static (ref fields) => fields.Member());

    public RoomOptions Options()
    {
        Count();
        // Initializers run in the order written, so moving one of these lines would read the wrong
        // field.
        return new RoomOptions
        {
            MaxPlayers = Int(),
            IsOpen = Bool(),
            IsVisible = Bool(),
            PublishUserIds = Bool(),
            Properties = Table(),
            ListedKeys = Array(static (ref fields) => fields.Name()),
            EmptyLifetimeMs = Int(),
        };
    }

    private static int Bounded(int count) => count <= MostEntries ? count : throw new MalformedMessageException("Too many entries.");

    /// <summary>
    /// Callers with a fixed shape drop the result and call this just to step over the header.
    /// </summary>
    private int Count() => Bounded(reader.ReadArrayHeader());

    private T[] Array<T>(Parser<T> parse)
    {
        var items = new T[Count()];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = parse(ref this);
        }

        return items;
    }

    /// <summary>
    /// An integer in another code than Int64 must fit an int; a larger one overflows, which Read
    /// reports as a malformed message.
    /// </summary>
    private object? Value(int depth) => reader.NextMessagePackType switch
    {
        MessagePackType.Nil or MessagePackType.String => OptionalText(),
        MessagePackType.Boolean => Bool(),
        MessagePackType.Integer when reader.NextCode == MessagePackCode.Int64 => reader.ReadInt64(),
        MessagePackType.Integer => Int(),
        MessagePackType.Float => reader.ReadDouble(),
        MessagePackType.Map => Table(depth),
        var other => throw new MalformedMessageException($"A value can't be of the type {other}."),
    };
}
