using System.Buffers;
using System.Text;
using System.Text.Json;
using Zelvo.PlayFabPhotonPlugin;

namespace Zelvo.Poker.Profile;

/// <summary>Stores a group as one JSON object of texts, in the order in which its members are listed.</summary>
internal sealed class GroupWriter(Utf8JsonWriter json) : GroupMembers
{
    public static void Save(string key, Action<GroupMembers> listMembers)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            listMembers(new GroupWriter(json));
            json.WriteEndObject();
        }

        PlayerPrefsManager.Set(key, Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    public override void Member<T>(string name, ref T value, T missing, Func<T, string?> format, Parser<T> parse)
    {
        if (format(value) is { } text)
        {
            json.WriteString(name, text);
        }
    }
}
