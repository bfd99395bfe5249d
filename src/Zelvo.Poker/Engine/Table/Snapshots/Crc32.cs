/*
 * Turns text into ASCII bytes and hashes them through System.IO.Hashing; a character outside ASCII
 * counts as a question mark.
 */
using System.Text;

namespace Zelvo.Poker.Engine;

/// <summary>The CRC-32 of IEEE 802.3.</summary>
public static class Crc32
{
    public static uint ComputeChecksum(string text) => ComputeChecksum(Encoding.ASCII.GetBytes(text));

    public static uint ComputeChecksum(ReadOnlySpan<byte> bytes) => System.IO.Hashing.Crc32.HashToUInt32(bytes);

    public static byte[] ComputeChecksumBytes(ReadOnlySpan<byte> bytes) => BitConverter.GetBytes(ComputeChecksum(bytes));
}
