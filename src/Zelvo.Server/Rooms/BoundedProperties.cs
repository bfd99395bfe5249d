/*
 * Works out what a merge would leave in the table before touching it, so that a refused change
 * alters neither the table nor its byte count.
 */
using System.Text;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>The properties of a room or a player, kept within the limits.</summary>
internal sealed class BoundedProperties
{
    private const int EntryOverhead = 16;

    private readonly RoomLimits limits;
    private int bytes;

    public BoundedProperties(RoomLimits limits, PropertyTable initial)
    {
        this.limits = limits;
        // The first properties pass the same limits, so the constructor can throw too.
        Merge(initial);
    }

    public PropertyTable Table { get; } = [];

    /// <summary>Applies all of the changes, or none if the table would grow too large.</summary>
    public void Merge(PropertyTable changes)
    {
        var (newBytes, newKeys) = (bytes, Table.Count);
        foreach (var (key, value) in changes)
        {
            if (Table.TryGetValue(key, out var old))
            {
                (newBytes, newKeys) = (newBytes - SizeOf(key, old), newKeys - 1);
            }

            // A null value removes its key, so only the old size is taken off.
            if (value is not null)
            {
                (newBytes, newKeys) = (newBytes + SizeOf(key, value), newKeys + 1);
            }
        }

        if (newBytes > limits.PropertyBytes || newKeys > limits.PropertyKeys)
        {
            throw new ViolationException(DisconnectCause.PropertiesTooLarge);
        }

        bytes = newBytes;
        Table.Merge(changes);
    }

    /// <summary>
    /// With a three-letter ASCII key, the text abc costs 16 + 3 + 3 = 22 bytes and a number 19. A
    /// nested table adds up its own entries in the same way.
    /// </summary>
    private static int SizeOf(string key, object? value) => EntryOverhead + Encoding.UTF8.GetByteCount(key) + value switch
    {
        string text => Encoding.UTF8.GetByteCount(text),
        PropertyTable table => table.Sum(entry => SizeOf(entry.Key, entry.Value)),
        _ => 0,
    };
}
