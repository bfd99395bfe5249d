/*
 * Builds indented JSON in one StringBuilder, driven by callbacks that add an object's members.
 * Write opens the root object; each member call then puts its name on a new line and its value
 * after it, and nested objects and arrays recurse through the same instance. Depth, name width and
 * the first-entry flag are shared by all these calls, so the order of calls is the order of the
 * text.
 */
using System.Globalization;
using System.Text;

namespace Zelvo.Poker.Engine;

/// <summary>
/// Writes the JSON that clients exchange. Its layout is fixed to the byte, because they compare checksums of it: each colon is
/// aligned with the longest name so far in its object, and everything outside printable ASCII is escaped.
/// </summary>
internal sealed class AlignedJsonWriter
{
    private const int Indent = 4;

    private readonly StringBuilder text = new();
    private int depth;
    /// <summary>
    /// Starts at 0 in each object and only grows within it, so a longer name never realigns the
    /// lines above it.
    /// </summary>
    private int longestName;
    private bool isFirst;

    public delegate AlignedJsonWriter Members<in T>(AlignedJsonWriter json, T value);

    public static string Write<T>(T value, Members<T> members)
    {
        var json = new AlignedJsonWriter();
        // This line break is part of the returned text, so a checksum of that text depends on it.
        json.text.Append('\n');
        return json.Object(value, members).text.ToString();
    }

    public AlignedJsonWriter Member(string name, long value) => Name(name).Number(value);

    public AlignedJsonWriter Member(string name, string? value) => Name(name).Text(value);

    public AlignedJsonWriter Member(string name, string[] values) =>
        Name(name).Array(values, static (json, value) => json.Text(value));

    public AlignedJsonWriter Member(string name, bool[] values) =>
        Name(name).Array(values, static (json, value) => json.Raw(value ? "true" : "false"));

    public AlignedJsonWriter Member<T>(string name, T value, Members<T> members) => Name(name).Object(value, members);

    public AlignedJsonWriter List<T>(string name, T[] values, Members<T> members) =>
        Name(name).Array(values, (json, value) => json.Object(value, members));

    private AlignedJsonWriter Object<T>(T value, Members<T> members)
    {
        var outerLongestName = longestName;
        // The outer width is put back afterwards, because more members of the outer object may
        // follow this one.
        longestName = 0;
        members(Open('{'), value).Close('}');
        longestName = outerLongestName;
        return this;
    }

    private AlignedJsonWriter Array<T>(T[] values, Members<T> element)
    {
        Open('[');
        foreach (var value in values)
        {
            element(NextLine(), value);
        }

        return Close(']');
    }

    private AlignedJsonWriter Name(string name)
    {
        longestName = Math.Max(longestName, name.Length);
        // After "index", "seed" gets 5 - 4 + 1 = 2 spaces before its colon, where "index" got 1.
        // Names are written unescaped.
        NextLine().text.Append('"').Append(name).Append('"').Append(' ', longestName - name.Length + 1).Append(": ");
        return this;
    }

    private AlignedJsonWriter Open(char bracket)
    {
        text.Append(bracket);
        (depth, isFirst) = (depth + 1, true);
        return this;
    }

    /// <summary>
    /// Clearing isFirst makes the next entry of the enclosing level start with a comma. An empty
    /// array still gets the line break, so its brackets stand on separate lines.
    /// </summary>
    private AlignedJsonWriter Close(char bracket)
    {
        (depth, isFirst) = (depth - 1, false);
        text.Append('\n').Append(' ', depth * Indent).Append(bracket);
        return this;
    }

    private AlignedJsonWriter NextLine()
    {
        text.Append(isFirst ? "\n" : ",\n").Append(' ', depth * Indent);
        isFirst = false;
        return this;
    }

    private AlignedJsonWriter Number(long value)
    {
        text.Append(CultureInfo.InvariantCulture, $"{value}");
        return this;
    }

    private AlignedJsonWriter Raw(string value)
    {
        text.Append(value);
        return this;
    }

    private AlignedJsonWriter Text(string? value)
    {
        if (value is null)
        {
            return Raw("null");
        }

        text.Append('"');
        foreach (var letter in value)
        {
            _ = letter switch
            {
                '"' or '\\' => text.Append('\\').Append(letter),
                >= ' ' and <= '~' => text.Append(letter),
                '\n' => text.Append(@"\n"),
                '\r' => text.Append(@"\r"),
                '\t' => text.Append(@"\t"),
                '\f' => text.Append(@"\f"),
                '\b' => text.Append(@"\b"),
                _ => text.Append(CultureInfo.InvariantCulture, $@"\u{(int)letter:X4}"),
            };
        }

        return Raw("\"");
    }
}
