using System.Security.Cryptography;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

internal sealed class Accounts(Database database, Credentials credentials, RandomNumberGenerator random)
{
    private const int IdBytes = 8;
    private const int LongestName = 25;

    public string Create()
    {
        var player = random.NextHex(IdBytes);
        database.Execute($"INSERT INTO accounts (id) VALUES ({player})");
        return player;
    }

    public AccountDetails Describe(string player) => new(player, DisplayNameOf(player) ?? "", credentials.Of(player));

    /// <summary>Names that differ only in case count as the same.</summary>
    public AccountDetails Rename(Caller caller, DisplayNameRequest request)
    {
        var name = request.DisplayName.Trim();
        RefusalException.Unless(
            name.Length is > 0 and <= LongestName && !name.Any(char.IsControl),
            $"A name has 1 to {LongestName} visible characters");
        var changed = database.Execute($"""
            UPDATE OR IGNORE accounts SET display_name = {name}, folded_name = {name.ToUpperInvariant()}
            WHERE id = {caller.PlayerId}
            """);
        RefusalException.Unless(changed > 0, "The name is taken", BackendErrorCode.NameNotAvailable);
        return Describe(caller.PlayerId);
    }

    /// <summary>Empty while the player has chosen none; null when there is no such player.</summary>
    public string? DisplayNameOf(string? player) => database.Text($"SELECT display_name FROM accounts WHERE id = {player}");
}
