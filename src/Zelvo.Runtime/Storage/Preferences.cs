/*
 * Turns typed reads and writes into the texts of the host's preference store. Numbers are written
 * and parsed in the invariant culture, so a stored value reads the same under another system
 * locale.
 */
using System.Globalization;

namespace Zelvo.Runtime;

/// <summary>The current application's preferences. There is no separate save: every write is stored when it returns.</summary>
public static class Preferences
{
    private static IPreferenceStore Store => Application.Current.Host.Preferences;

    public static bool HasKey(string key) => Store.Read(key) is not null;

    public static string GetString(string key, string fallback = "") => Store.Read(key) ?? fallback;

    /// <summary>
    /// TryParse rejects null, so a missing key and a text such as "1.5" both end in the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store.Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Store.Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Store.Write(key, value);

    public static void SetInt(string key, int value) => Store.Write(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => Store.Write(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Store.Write(key, null);

    /// <summary>
    /// The keys are copied before deletion changes the collection, and the transaction keeps a
    /// crash from leaving only some deleted.
    /// </summary>
    public static void DeleteAll() => Atomically(() => Store.Keys.ToList().ForEach(DeleteKey));

    /// <inheritdoc cref="IPreferenceStore.Atomically"/>
    public static void Atomically(Action writes) => Store.Atomically(writes);
}
