using System.Security.Cryptography;

namespace Zelvo.Server.Backend;

/// <summary>Session tickets and multiplayer tokens: random, kept as hashes, and good for a limited time.</summary>
internal sealed class Tickets(Database database, TimeProvider clock, RandomNumberGenerator random)
{
    private const int Bytes = 32;

    /// <summary>Older ones are dropped, so that asking again and again can't fill the disk.</summary>
    private const int KeptPerPlayer = 16;

    public string Issue(TicketKind kind, string player, TimeSpan lifetime)
    {
        var ticket = random.NextHex(Bytes);
        database.Execute($"""
            INSERT INTO tickets VALUES ({Secrets.Hash(ticket)}, {kind}, {player}, {(clock.GetUtcNow() + lifetime).UtcTicks});
            DELETE FROM tickets WHERE rowid IN (
                SELECT rowid FROM tickets WHERE player = {player} AND kind = {kind} ORDER BY rowid DESC LIMIT -1 OFFSET {KeptPerPlayer})
            """);
        return ticket;
    }

    /// <summary>Null for a ticket that is unknown, expired or of another kind.</summary>
    public string? OwnerOf(TicketKind kind, string ticket) => database.Text($"""
        SELECT player FROM tickets
        WHERE hash = {Secrets.Hash(ticket)} AND kind = {kind} AND expires_at > {clock.GetUtcNow().UtcTicks}
        """);

    /// <summary>Names the ticket of the one device on which the account plays.</summary>
    public void Activate(string player, string ticket) =>
        database.Execute($"UPDATE accounts SET active_ticket_hash = {Secrets.Hash(ticket)} WHERE id = {player}");

    public bool IsActive(string player, string ticket) =>
        database.Text($"SELECT active_ticket_hash FROM accounts WHERE id = {player}") == Secrets.Hash(ticket);
}
