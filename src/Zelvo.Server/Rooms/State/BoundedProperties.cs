using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>The properties of a room or a player, kept within the limits.</summary>
internal sealed class BoundedProperties
{
    private readonly RoomLimits limits;
    private readonly Dictionary<string, object> entries = [];
    private Footprint total;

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
        var size = SizeAfter(changes);
        total = size.IsWithin(limits) ? size : throw new ViolationException(DisconnectCause.PropertiesTooLarge);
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

    public Footprint SizeOf(string key) => Footprint.Of(key, entries.GetValueOrDefault(key));

    public Footprint SizeAfter(PropertyTable changes)
    {
        var size = total;
        foreach (var (key, value) in changes)
        {
            size += Footprint.Of(key, value) - SizeOf(key);
        }

        return size;
    }

    private TextBuffer BufferOf(string key) => entries.GetValueOrDefault(key) as TextBuffer ?? new TextBuffer();
}
