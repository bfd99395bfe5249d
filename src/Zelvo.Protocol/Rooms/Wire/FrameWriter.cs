/*
 * Builds a frame in a buffer kept per thread and returns a copy of it. WriteField turns known
 * records into nested arrays through WriteRecord, which calls WriteField again for each part;
 * whatever is no record or array goes to WriteValue, which also descends into tables. Field order
 * is the whole contract with FrameReader, since no field names are written, so both must change
 * together.
 */
using System.Buffers;
using MessagePack;

namespace Zelvo.Protocol.Rooms;

/// <summary>Writes one message as a MessagePack array: its tag, then its fields.</summary>
internal static class FrameWriter
{
    /// <summary>
    /// FrameReader applies the same limit, so the two ends agree on the depth of a table.
    /// </summary>
    public const int DeepestTable = 4;

    // Scratch space only: nothing in it outlives a call.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? scratch;

    public static byte[] Frame(int tag, params ReadOnlySpan<object?> fields)
    {
        var buffer = scratch ??= new ArrayBufferWriter<byte>();
        // Keeps the capacity gained so far, and drops anything that a call ended by an exception
        // may have left.
        buffer.ResetWrittenCount();
        var writer = new MessagePackWriter(buffer);
        // The tag counts as an element: three fields make an array of four.
        writer.WriteArrayHeader(fields.Length + 1);
        writer.Write(tag);
        foreach (var field in fields)
        {
            WriteField(ref writer, field);
        }

        // The writer may still hold bytes that the buffer hasn't been told of, so this must come
        // before the copy.
        writer.Flush();
        // Copied because the next frame on this thread overwrites the buffer.
        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteField(ref MessagePackWriter writer, object? field)
    {
        switch (field)
        {
            case Lobby lobby:
                WriteRecord(ref writer, lobby.Name, (int)lobby.Kind);
                break;
            case PlayerProfile player:
                WriteRecord(ref writer, player.Name, player.Properties);
                break;
            case MemberInfo member:
                WriteRecord(ref writer, member.Number, member.UserId, member.Profile);
                break;
            case RoomOptions room:
                // The keys become a string[], which array covariance lets match the object?[] case
                // below; a list would reach WriteValue and be refused.
                WriteRecord(ref writer, room.MaxPlayers, room.IsOpen, room.IsVisible, room.PublishUserIds, room.Properties,
                    room.ListedKeys.ToArray(), room.EmptyLifetimeMs);
                break;
            case MemberInfo[] members:
                // Each member becomes a field and so passes through WriteField again; WriteValue,
                // used for other arrays, would refuse it.
                WriteRecord(ref writer, members.ToArray<object?>());
                break;
            case object?[] values:
                writer.WriteArrayHeader(values.Length);
                foreach (var value in values)
                {
                    WriteValue(ref writer, value);
                }

                break;
            default:
                // Null matches no type pattern, so it too arrives here and is written as nil.
                WriteValue(ref writer, field);
                break;
        }
    }

    /// <summary>
    /// A member, for example, becomes [number, user id, [name, properties]].
    /// </summary>
    private static void WriteRecord(ref MessagePackWriter writer, params ReadOnlySpan<object?> fields)
    {
        writer.WriteArrayHeader(fields.Length);
        foreach (var field in fields)
        {
            WriteField(ref writer, field);
        }
    }

    private static void WriteValue(ref MessagePackWriter writer, object? value, int depth = 0)
    {
        switch (value)
        {
            case null:
                writer.WriteNil();
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case int number:
                writer.Write(number);
                break;
            case long number:
                // Always in the widest form, which is how the reader tells it from an int.
                writer.WriteInt64(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            case PropertyTable table when depth < DeepestTable:
                writer.WriteMapHeader(table.Count);
                foreach (var (key, entry) in table)
                {
                    writer.Write(key);
                    WriteValue(ref writer, entry, depth + 1);
                }

                break;
            // Reached only by a table at depth 4, the fifth level, as the case above takes the
            // others.
            case PropertyTable:
                throw new ArgumentException($"Tables may be nested only {DeepestTable} deep.");
            default:
                throw new ArgumentException($"A {value.GetType().Name} can't be sent: use bool, int, long, double, string or a table.");
        }
    }
}
