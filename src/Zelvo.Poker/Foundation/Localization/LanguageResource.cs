using System.Globalization;

namespace Zelvo.Poker.Foundation;

/// <summary>
/// One language's texts, stored one to a line: id, tab, text, and optionally a tab and a size factor.
/// "\n" stands for a line break, and a line that begins with "#" is a comment.
/// </summary>
public sealed class LanguageResource
{
    public string name = "";
    public string fontName = "Inter";
    public List<LocalizedText> localizedStrings = [];

    /// <exception cref="FormatException">A line is neither a text nor a comment.</exception>
    public static LanguageResource Parse(string name, string content)
    {
        var resource = new LanguageResource { name = name };
        foreach (var (index, line) in content.Split(["\r\n", "\n"], StringSplitOptions.None).Index())
        {
            if (!string.IsNullOrWhiteSpace(line) && !line.StartsWith('#'))
            {
                resource.localizedStrings.Add(
                    ParseLine(line) ?? throw new FormatException($"{name}, line {index + 1}: expected an id, a tab and a text"));
            }
        }

        return resource;
    }

    private static LocalizedText? ParseLine(string line) => line.Replace("\\n", "\n").Split('\t') switch
    {
        [var id, var text] => new() { id = id, text = text },
        [var id, var text, var size] when float.TryParse(size, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor) =>
            new() { id = id, text = text, size_mod = factor },
        _ => null,
    };
}
