using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zelvo.Poker.Foundation;

/// <summary>JSON for the shipped records: their public fields are stored, their properties are not.</summary>
public static class FieldJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropProperties } },
    };

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    private static void DropProperties(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.AttributeProvider is System.Reflection.PropertyInfo).ToList())
        {
            type.Properties.Remove(member);
        }
    }
}
