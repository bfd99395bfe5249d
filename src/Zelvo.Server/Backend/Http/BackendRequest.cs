namespace Zelvo.Server.Backend;

/// <param name="Path">Relative to the server's address, without a leading slash.</param>
/// <param name="Body">Null for a GET.</param>
/// <param name="Authorization">The header of that name.</param>
/// <param name="Address">Where the request came from.</param>
public sealed record BackendRequest(string Path, byte[]? Body, string? Authorization, string Address)
{
    public const int LargestBody = 256 * 1024;
}
