using System.Text;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>The properties of a room or a player, kept within the limits.</summary>
internal sealed class BoundedProperties
{
    private const int EntryOverhead = 16;

    private readonly RoomLimits limits;
    private readonly Dictionary<string, object> entries = [];
    private int bytes;

    public BoundedProperties(RoomLimits limits, PropertyTable initial)
    {
        this.limits = limits;
        Merge(initial);
    }

    public PropertyTable Read() => Read(entries.Keys);

    /// <summary>A copy of those keys, with null for the absent ones.</summary>
    public PropertyTable Read(IEnumerable<string> keys)
    {
        var table = new PropertyTable();
        foreach (var key in keys)
        {
            var value = entries.GetValueOrDefault(key);
            table[key] = value is TextBuffer text ? text.ToString() : value;
        }

        return table;
    }

    /// <summary>Applies all of the changes, or none if the table would grow too large.</summary>
    public void Merge(PropertyTable changes)
    {
        bytes = CheckedSizeAfter(changes);
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                entries.Remove(key);
            }
            else
            {
                entries[key] = value is string { Length: >= TextBuffer.ShortestText } text ? BufferOf(key).Overwrite(text) : value;
            }
        }
    }

    private TextBuffer BufferOf(string key) => entries.GetValueOrDefault(key) as TextBuffer ?? new TextBuffer();

    private int CheckedSizeAfter(PropertyTable changes)
    {
        var (newBytes, newKeys) = (bytes, entries.Count);
        foreach (var (key, value) in changes)
        {
            if (entries.TryGetValue(key, out var old))
            {
                (newBytes, newKeys) = (newBytes - SizeOf(key, old), newKeys - 1);
            }

            if (value is not null)
            {
                (newBytes, newKeys) = (newBytes + SizeOf(key, value), newKeys + 1);
            }
        }

        return newBytes <= limits.PropertyBytes && newKeys <= limits.PropertyKeys
            ? newBytes
            : throw new ViolationException(DisconnectCause.PropertiesTooLarge);
    }

    private static int SizeOf(string key, object? value) => EntryOverhead + Encoding.UTF8.GetByteCount(key) + value switch
    {
        string text => Encoding.UTF8.GetByteCount(text),
        TextBuffer text => text.ByteCount,
        PropertyTable table => table.Sum(entry => SizeOf(entry.Key, entry.Value)),
        _ => 0,
    };
}
