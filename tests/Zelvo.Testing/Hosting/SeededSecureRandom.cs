using System.Security.Cryptography;

namespace Zelvo.Testing;

/// <summary>Stands in for the cryptographic generator, so that ids and tickets repeat with the world's seed.</summary>
public sealed class SeededSecureRandom(int seed) : RandomNumberGenerator
{
    private readonly Random random = new(seed);

    public override void GetBytes(byte[] data) => random.NextBytes(data);
}
