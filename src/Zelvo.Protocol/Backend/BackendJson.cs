using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvo.Protocol.Backend;

/// <summary>The JSON of the backend's messages. Reading is strict: a message that lacks what its type promises is refused.</summary>
public static class BackendJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static JsonNode? ToNode<T>(T value) => JsonSerializer.SerializeToNode(value, Options);

    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? value) =>
        TryRead(Encoding.UTF8.GetBytes(json ?? ""), out value);

    public static bool TryRead<T>(byte[] json, [NotNullWhen(true)] out T? value)
    {
        try
        {
            DecodeEveryText(json);
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            value = default;
            return false;
        }

        return value is not null;
    }

    /// <summary>The member of an object; null for a missing one and for any other kind of node.</summary>
    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    public static string? AsText(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>The value of a non-negative whole number; null for a text, a fraction, a sign (even -0) and anything else.</summary>
    public static ulong? AsWholeNumber(this JsonNode? node) =>
        ulong.TryParse(node?.ToJsonString(), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Nodes decode their texts only when asked, so a broken one would otherwise throw far from here.</summary>
    private static void DecodeEveryText(byte[] json)
    {
        for (var reader = new Utf8JsonReader(json); reader.Read();)
        {
            _ = reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName ? reader.GetString() : null;
        }
    }
}
