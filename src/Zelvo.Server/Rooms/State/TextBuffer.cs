using System.Numerics;
using System.Text;

namespace Zelvo.Server.Rooms;

/// <summary>
/// A long text that is overwritten in place. Every player replaces a snapshot of several kilobytes every few seconds; kept as
/// strings, these live just long enough to be copied by each garbage collection, which stalls all rooms for tens of milliseconds.
/// </summary>
internal sealed class TextBuffer
{
    /// <summary>Shorter texts are not worth a buffer.</summary>
    public const int ShortestText = 1024;

    private const int MostSlack = 8;

    private byte[] bytes = [];

    public int ByteCount { get; private set; }

    public TextBuffer Overwrite(string text)
    {
        ByteCount = Encoding.UTF8.GetByteCount(text);
        if (bytes.Length < ByteCount || bytes.Length > ByteCount * MostSlack)
        {
            bytes = new byte[BitOperations.RoundUpToPowerOf2((uint)ByteCount)];
        }

        Encoding.UTF8.GetBytes(text, bytes);
        return this;
    }

    public override string ToString() => Encoding.UTF8.GetString(bytes, 0, ByteCount);
}
