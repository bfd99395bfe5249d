using System.Diagnostics.CodeAnalysis;

namespace Zelvo.GoogleDriveAccess;

public sealed partial class TSVData
{
    /// <summary>One line's cells by column name, in header order.</summary>
    public sealed class Row : IReadOnlyCollection<KeyValuePair<string, string>>
    {
        private readonly OrderedDictionary<string, string> dict = [];

        /// <summary>The line of the text that it was read from, counted from 1.</summary>
        public int Line { get; init; }

        public int Count => dict.Count;

        public string DebugKeysString => Printable.ToPrintableString(dict.Keys);

        public string DebugValsString => Printable.ToPrintableString(dict.Values);

        public string this[string column]
        {
            get
            {
                if (TryGetValue(column, out var cell))
                {
                    return cell;
                }

                Log.Error($"No key: {column}");
                throw new KeyNotFoundException($"Line {Line} has no column \"{column}\".");
            }
        }

        public bool ContainsKey(string column) => dict.ContainsKey(column);

        public bool TryGetValue(string column, [MaybeNullWhen(false)] out string cell) => dict.TryGetValue(column, out cell);

        public void Add(string column, string cell) => dict.Add(column, cell);

        public string ToDebugString() => $"{{{string.Concat(dict.Select(entry => $"\n\t{entry.Key}: {entry.Value}"))}\n}}";

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => dict.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
