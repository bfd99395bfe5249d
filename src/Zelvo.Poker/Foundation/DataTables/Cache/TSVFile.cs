using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvo.GoogleDriveAccess;

/// <summary>One table of the catalogue: where it is authored, and how its download stands.</summary>
public sealed class TSVFile
{
    public string displayName = " ";

    /// <summary>The table's name, which is its key in the catalogue.</summary>
    [JsonIgnore]
    public string internalName = " ";

    /// <summary>The spreadsheet; empty for the catalogue's.</summary>
    public string id = " ";

    /// <summary>The sheet inside the spreadsheet.</summary>
    public string gid = " ";

    /// <summary>When it was last cached, in local time.</summary>
    [JsonConverter(typeof(DateConverter))]
    public DateTime? modifiedDate;

    /// <summary>The header's line; -1 for the usual one.</summary>
    public int descriptorRow = -1;

    [JsonIgnore]
    public FileUpdateStatus status;

    [JsonIgnore]
    public float progress;

    [JsonIgnore]
    public bool isCached, editorUnfolded;

    public override string ToString() => FormattableString.Invariant(
        $"[TSVFile: displayName={displayName}, internalName={internalName}, id={id}, gid={gid}, modifiedDate={modifiedDate}]");

    private sealed class DateConverter : JsonConverter<DateTime>
    {
        private const string Format = "MM/dd/yyyy HH:mm:ss";

        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            DateTime.TryParseExact(reader.GetString(), Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                ? date
                : throw new JsonException($"A date must have the form {Format}.");

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(Format, CultureInfo.InvariantCulture));
    }
}
