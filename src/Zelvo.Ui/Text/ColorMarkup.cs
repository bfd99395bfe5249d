using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zelvo.Ui;

/// <summary>Colours within a text: <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c> up to <c>&lt;/color&gt;</c>.</summary>
public static partial class ColorMarkup
{
    [GeneratedRegex("<<|</color>|<color=#(?<hex>[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?)>")]
    private static partial Regex Tags { get; }

    /// <summary>Makes a text, such as a nickname, safe to put into markup: it will show exactly as it is.</summary>
    public static string Escape(string text) => text.Replace("<", "<<", StringComparison.Ordinal);

    /// <summary>Markup that shows a plain text in a colour.</summary>
    public static string Colored(string text, SKColor color) =>
        $"<color=#{color.Red:X2}{color.Green:X2}{color.Blue:X2}{color.Alpha:X2}>{Escape(text)}</color>";

    /// <summary>The text without its tags, and for each character its colour if it has one of its own.</summary>
    public static (string Text, SKColor?[] Colors) Parse(string markup)
    {
        var (text, colors, open) = (new StringBuilder(), new List<SKColor?>(), new Stack<SKColor>());
        var done = 0;
        foreach (Match tag in Tags.Matches(markup))
        {
            Append(markup[done..tag.Index]);
            done = tag.Index + tag.Length;
            if (tag.Groups["hex"].Success)
            {
                var rgba = uint.Parse(tag.Groups["hex"].Value.PadRight(8, 'F'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                open.Push(uint.RotateRight(rgba, 8));
            }
            else if (tag.Value == "<<")
            {
                Append("<");
            }
            else
            {
                open.TryPop(out _);
            }
        }

        Append(markup[done..]);
        return (text.ToString(), [.. colors]);

        void Append(string piece)
        {
            text.Append(piece);
            colors.AddRange(Enumerable.Repeat<SKColor?>(open.Count > 0 ? open.Peek() : null, piece.Length));
        }
    }
}
