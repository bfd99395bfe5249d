using System.Security.Cryptography;
using System.Text;

namespace Zelvo.Server.Backend;

internal static class Secrets
{
    /// <summary>The stored form of a secret that a machine made. Passwords, which people make, need a slow hash instead.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static string NextHex(this RandomNumberGenerator random, int byteCount)
    {
        var bytes = new byte[byteCount];
        random.GetBytes(bytes);
        return Convert.ToHexString(bytes);
    }
}
