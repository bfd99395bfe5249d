using System.Security.Cryptography;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

internal sealed class Accounts(Database database, Credentials credentials, RandomNumberGenerator random)
{
    private const int IdBytes = 8;

    public string Create()
    {
        var player = random.NextHex(IdBytes);
        database.Execute($"INSERT INTO accounts (id) VALUES ({player})");
        return player;
    }

    public AccountDetails Describe(string player) => new(player, DisplayNameOf(player) ?? "", credentials.Of(player));

    /// <summary>Empty while the player has chosen none; null when there is no such player.</summary>
    public string? DisplayNameOf(string? player) => database.Text($"SELECT display_name FROM accounts WHERE id = {player}");
}
