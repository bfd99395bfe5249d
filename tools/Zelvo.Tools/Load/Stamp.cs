using System.Globalization;

namespace Zelvo.Tools;

/// <summary>
/// Who sent a message, its serial number and when it left. It travels as marked text, so that it can be picked out of a frame without
/// decoding the snapshot around it: ten thousand clients doing that in one process would time their own garbage collector.
/// </summary>
internal readonly record struct Stamp(int Seat, int Serial, double SentAt)
{
    public static Stamp? FindIn(ReadOnlySpan<byte> frame)
    {
        var start = frame.LastIndexOf("<stamp "u8);
        if (start < 0)
        {
            return null;
        }

        var fields = frame[(start + "<stamp "u8.Length)..];
        return new(Take<int>(ref fields), Take<int>(ref fields), Take<double>(ref fields));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"<stamp {Seat} {Serial} {SentAt} >");

    private static T Take<T>(ref ReadOnlySpan<byte> fields) where T : IUtf8SpanParsable<T>
    {
        var end = fields.IndexOf((byte)' ');
        var value = T.Parse(fields[..end], CultureInfo.InvariantCulture);
        fields = fields[(end + 1)..];
        return value;
    }
}
