/*
 * Gives typed reads of a property table by passing each getter through one private Get, which
 * returns the fallback for a missing key, a null or a value of another type.
 */
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

/// <summary>Typed reads. Nothing is converted: a value of another type is logged and counts as absent.</summary>
public static class PhotonHashtableExt
{
    public static bool GetBool(this PropertyTable table, string key) => table.Get(key, false);

    public static int GetInt(this PropertyTable table, string key, int fallback = 0) => table.Get(key, fallback);

    /// <summary>
    /// Only a boxed long matches: a table that holds the int 5 yields the fallback, not 5, so
    /// writers must store exactly the type that is read.
    /// </summary>
    public static long GetLong(this PropertyTable table, string key, long fallback = 0) => table.Get(key, fallback);

    public static double GetDouble(this PropertyTable table, string key, double fallback = 0) => table.Get(key, fallback);

    public static string? GetText(this PropertyTable table, string key) => table.Get<string?>(key, null);

    public static PropertyTable? GetTable(this PropertyTable table, string key) => table.Get<PropertyTable?>(key, null);

    private static T Get<T>(this PropertyTable table, string key, T fallback)
    {
        if (!table.TryGetValue(key, out var value) || value is null)
        {
            return fallback;
        }

        if (value is T typed)
        {
            return typed;
        }

        // A missing or null value has already returned above, so only a value of the wrong type is
        // logged.
        Log.Warning($"[PhotonHashtableExt] Ignoring {key}: it holds {value.GetType().Name}, not {typeof(T).Name}");
        return fallback;
    }
}
