/*
 * Declares the tables as one script, which Database runs in a transaction each time it opens. IF
 * NOT EXISTS lets it run on a filled database, but also means that an edited column won't reach a
 * table that already exists. Tickets, leaderboards and scores are filled by inserts that name no
 * columns, so the column order matters. Tickets and scores are also sorted by their hidden rowid,
 * which they must keep.
 */
namespace Zelvo.Server.Backend;

/// <summary>The backend's tables. Times are UTC ticks. No column holds a secret in the clear.</summary>
internal static class Schema
{
    /// <summary>
    /// The keys carry rules that other code relies on. An account has one credential of each kind,
    /// and a credential has one owner. The key of scores is what makes SetScore replace a player's
    /// score instead of adding a second. Accounts without a folded_name don't clash, since SQLite
    /// lets nulls repeat in a unique column.
    /// </summary>
    public static FormattableString Tables => $"""
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            active_ticket_hash TEXT NOT NULL DEFAULT '',
            display_name TEXT NOT NULL DEFAULT '',
            folded_name TEXT UNIQUE,
            revision INTEGER NOT NULL DEFAULT 0);

        CREATE TABLE IF NOT EXISTS credentials (
            player TEXT NOT NULL REFERENCES accounts,
            kind INTEGER NOT NULL,
            lookup TEXT NOT NULL,
            label TEXT NOT NULL,
            password_hash TEXT,
            PRIMARY KEY (player, kind),
            UNIQUE (kind, lookup));

        CREATE TABLE IF NOT EXISTS tickets (
            hash TEXT PRIMARY KEY,
            kind INTEGER NOT NULL,
            player TEXT NOT NULL REFERENCES accounts,
            expires_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS tickets_by_player ON tickets (player, kind);

        CREATE TABLE IF NOT EXISTS preferences (
            player TEXT NOT NULL REFERENCES accounts,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (player, key));

        CREATE TABLE IF NOT EXISTS items (
            player TEXT NOT NULL REFERENCES accounts,
            id TEXT NOT NULL,
            PRIMARY KEY (player, id));

        CREATE TABLE IF NOT EXISTS balances (
            player TEXT NOT NULL REFERENCES accounts,
            currency TEXT NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (player, currency));

        CREATE TABLE IF NOT EXISTS leaderboards (
            id TEXT PRIMARY KEY,
            began_at INTEGER NOT NULL,
            reset INTEGER,
            is_unique INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS scores (
            leaderboard TEXT NOT NULL REFERENCES leaderboards,
            iteration INTEGER NOT NULL,
            player TEXT NOT NULL REFERENCES accounts,
            value INTEGER NOT NULL,
            PRIMARY KEY (leaderboard, iteration, player));
        CREATE INDEX IF NOT EXISTS scores_by_value ON scores (leaderboard, iteration, value DESC);
        """;
}
