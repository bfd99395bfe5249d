using System.Text.Json;
using Zelvo.PlayFabPhotonPlugin;

namespace Zelvo.Poker.Profile;

/// <summary>Reads a stored group. Text that can't be read is kept under a backup key before a default takes its place.</summary>
internal sealed class GroupReader : GroupMembers
{
    private readonly string key;
    private readonly string stored;

    // A member that is not a JSON text is held as null.
    private readonly Dictionary<string, string?> members = [];

    private GroupReader(string key, string stored) => (this.key, this.stored) = (key, stored);

    /// <summary>A reader of the group's text; none when the group is absent or damaged as a whole.</summary>
    public static GroupReader? Open(string key, string stored)
    {
        if (stored.Length == 0)
        {
            return null;
        }

        var reader = new GroupReader(key, stored);
        try
        {
            using var document = JsonDocument.Parse(stored);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                reader.members[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
            }

            return reader;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            reader.ReportDamage("the group");
            return null;
        }
    }

    public bool HasText(string name) => members.GetValueOrDefault(name) is not null;

    public override void Member<T>(string name, ref T value, T missing, Func<T, string?> format, Parser<T> parse)
    {
        if (!members.TryGetValue(name, out var text))
        {
            value = missing;
        }
        else if (text is null || !parse(text, out value))
        {
            ReportDamage($"the member {name}");
            value = missing;
        }
    }

    private void ReportDamage(string what)
    {
        var backupKey = BackUp();
        Log.Error($"{PlayerData.GetTag()}Can't read {what} of {key}; its text is kept as {backupKey}");
    }

    // An earlier backup may be the only copy of what the player owned, so none is ever overwritten.
    private string BackUp()
    {
        for (var number = 1; ; number++)
        {
            var backupKey = $"{key}_Backup{number}";
            var kept = PlayerPrefsManager.Get(backupKey, "");
            if (kept.Length == 0 || kept == stored)
            {
                PlayerPrefsManager.Set(backupKey, stored);
                return backupKey;
            }
        }
    }
}
