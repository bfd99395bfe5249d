using System.Text;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>How much of a property table's limits some entries use.</summary>
internal readonly record struct Footprint(int Bytes, int Keys)
{
    private const int EntryOverhead = 16;

    public static Footprint operator +(Footprint a, Footprint b) => new(a.Bytes + b.Bytes, a.Keys + b.Keys);

    public static Footprint operator -(Footprint a, Footprint b) => new(a.Bytes - b.Bytes, a.Keys - b.Keys);

    /// <summary>Nothing for an absent value.</summary>
    public static Footprint Of(string key, object? value) => value is null ? default : new(BytesOf(key, value), 1);

    public static Footprint Sum(IEnumerable<Footprint> parts) => parts.Aggregate(default(Footprint), (sum, part) => sum + part);

    /// <summary>The fraction that it takes of the limit to which it comes closer.</summary>
    public double ShareOf(RoomLimits limits) => Math.Max((double)Bytes / limits.PropertyBytes, (double)Keys / limits.PropertyKeys);

    public bool IsWithin(RoomLimits limits) => ShareOf(limits) <= 1;

    private static int BytesOf(string key, object? value) => EntryOverhead + Encoding.UTF8.GetByteCount(key) + value switch
    {
        string text => Encoding.UTF8.GetByteCount(text),
        TextBuffer text => text.ByteCount,
        PropertyTable table => table.Sum(entry => BytesOf(entry.Key, entry.Value)),
        _ => 0,
    };
}
