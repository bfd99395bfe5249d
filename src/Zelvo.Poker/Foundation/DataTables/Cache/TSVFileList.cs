/*
 * Keeps the tables in an ordered dictionary keyed by name and converts them to and from JSON
 * through the private Stored class. An entry's name is written only as its key, so the private
 * constructor copies each key back into internalName after reading. Lookups, Add and Remove all
 * rely on the key and internalName being the same.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Zelvo.Poker.Foundation;

namespace Zelvo.GoogleDriveAccess;

/// <summary>The catalogue of data tables, by name and in the order of its file.</summary>
public sealed class TSVFileList : IReadOnlyCollection<KeyValuePair<string, TSVFile>>
{
    /// <summary>
    /// Stored and TSVFile keep their data in public fields, which System.Text.Json skips unless
    /// told otherwise. The fixed line ending gives the same text on every platform.
    /// </summary>
    private static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true, NewLine = "\n" };

    public string? editorTSVStorageOverride, externalTSVStorageOverride;

    /// <summary>The spreadsheet of the entries that name none.</summary>
    public string? spreadsheetId;

    private readonly OrderedDictionary<string, TSVFile> tsvs = [];

    public TSVFileList() =>
        Add(new() { displayName = "testfile", internalName = "testfile", id = DriveSettings.Current.DefaultDocumentId, gid = "0" });

    private TSVFileList(OrderedDictionary<string, TSVFile> entries)
    {
        tsvs = entries;
        // An entry such as "a": null parses without error, so it is rejected here by name before
        // anything uses it.
        foreach (var (name, file) in entries)
        {
            (file ?? throw new JsonException($"The entry \"{name}\" is null.")).internalName = name;
        }
    }

    public int Count => tsvs.Count;

    /// <summary>
    /// Unknown names give null and a warning; TryGetValue asks without logging.
    /// </summary>
    public TSVFile? this[string name]
    {
        get
        {
            if (!TryGetValue(name, out var file))
            {
                Log.Warning($"[TSVFileList] No file by name: {name}");
            }

            return file;
        }
    }

    /// <exception cref="JsonException">The text is no catalogue.</exception>
    public static TSVFileList FromJson(string json)
    {
        var stored = FieldJson.Read<Stored>(json);
        // Only a missing or null table list brings the single test entry; an empty one stays an
        // empty catalogue.
        var list = stored.tsvs is null ? new TSVFileList() : new TSVFileList(stored.tsvs);
        list.editorTSVStorageOverride = stored.editorTSVStorageOverride;
        list.externalTSVStorageOverride = stored.externalTSVStorageOverride;
        list.spreadsheetId = stored.spreadsheetId;
        return list;
    }

    public string ToJson() => JsonSerializer.Serialize(
        new Stored
        {
            editorTSVStorageOverride = editorTSVStorageOverride,
            externalTSVStorageOverride = externalTSVStorageOverride,
            spreadsheetId = spreadsheetId,
            tsvs = tsvs,
        },
        Pretty);

    /// <summary>
    /// Throws an ArgumentException if the name is already taken. Renaming an entry afterwards would
    /// leave it under its old key, where Remove no longer finds it.
    /// </summary>
    public void Add(TSVFile file) => tsvs.Add(file.internalName, file);

    public void Remove(TSVFile file) => tsvs.Remove(file.internalName);

    public bool TryGetValue(string name, [NotNullWhen(true)] out TSVFile? file) => tsvs.TryGetValue(name, out file);

    public IEnumerator<KeyValuePair<string, TSVFile>> GetEnumerator() => tsvs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Stored
    {
        /// <summary>
        /// These field names are the member names that ToJson writes, so renaming one changes the
        /// file format.
        /// </summary>
        public string? editorTSVStorageOverride, externalTSVStorageOverride, spreadsheetId;
        public OrderedDictionary<string, TSVFile>? tsvs;
    }
}
