using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>
/// A room's properties, which all its members write. Each entry counts against the user who wrote it last, so that when the
/// table is full those who filled it pay, and not whoever happens to write next.
/// </summary>
internal sealed class SharedProperties(RoomLimits limits, PropertyTable initial, string creator)
{
    private const double LargestFairShare = 0.5;

    private readonly BoundedProperties table = new(limits, initial);
    private readonly Dictionary<string, string> writers =
        initial.Where(entry => entry.Value is not null).ToDictionary(entry => entry.Key, _ => creator);

    public PropertyTable Read() => table.Read();

    /// <inheritdoc cref="BoundedProperties.Read(IEnumerable{string})"/>
    public PropertyTable Read(IEnumerable<string> keys) => table.Read(keys);

    /// <returns>The deletions that made room for the changes; null when none were needed.</returns>
    /// <exception cref="ViolationException">The table is full, and mostly with the writer's own entries.</exception>
    public PropertyTable? Merge(PropertyTable changes, string writer)
    {
        var evictions = table.SizeAfter(changes).IsWithin(limits) ? null : ChooseEvictions(changes, writer);
        var merged = evictions is null ? changes : new PropertyTable(evictions.Concat(changes));
        table.Merge(merged);
        foreach (var (key, value) in merged)
        {
            if (value is null)
            {
                writers.Remove(key);
            }
            else
            {
                writers[key] = writer;
            }
        }

        return evictions;
    }

    /// <summary>As few entries as will do: the largest ones of whoever holds the most.</summary>
    private PropertyTable ChooseEvictions(PropertyTable changes, string writer)
    {
        var untouched = writers.Where(entry => !changes.ContainsKey(entry.Key)).ToLookup(entry => entry.Value, entry => entry.Key);
        var own = SizeOf(untouched[writer]) + Footprint.Sum(changes.Select(change => Footprint.Of(change.Key, change.Value)));
        if (own.ShareOf(limits) > LargestFairShare)
        {
            throw new ViolationException(DisconnectCause.PropertiesTooLarge);
        }

        var candidates = untouched
            .Where(keys => keys.Key != writer)
            .OrderByDescending(keys => SizeOf(keys).ShareOf(limits))
            .SelectMany(keys => keys.OrderByDescending(key => table.SizeOf(key).Bytes));
        var (evictions, size) = (new PropertyTable(), table.SizeAfter(changes));
        foreach (var key in candidates.TakeWhile(_ => !size.IsWithin(limits)))
        {
            evictions[key] = null;
            size -= table.SizeOf(key);
        }

        return evictions;
    }

    private Footprint SizeOf(IEnumerable<string> keys) => Footprint.Sum(keys.Select(table.SizeOf));
}
