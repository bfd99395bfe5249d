/*
 * Shapes a text once, in ems, so that it can be broken for many sizes without being shaped again.
 * The constructor normalises the text, strips its colour tags if it is markup, and has the
 * Typeface turn it into glyphs. Break and Cut then give TextLines, which are ranges in Glyphs, and
 * a glyph's colour is found through its character index.
 */
namespace Zelvo.Ui;

/// <summary>A text as glyphs, at no particular size, and the ways to break it into lines. Widths are in ems.</summary>
internal sealed class ShapedText
{
    /// <summary>
    /// Slack for rounding in summed advances; at size 20 it is 0.04 units.
    /// </summary>
    private const float Tolerance = 0.002f;

    private readonly SKColor?[]? colors;

    public ShapedText(string text, Typeface typeface, bool isMarkup = false, float letterSpacing = 0)
    {
        text = text.ReplaceLineEndings("\n").Replace('\t', ' ');
        (Text, colors) = isMarkup ? ColorMarkup.Parse(text) : (text, null);
        Typeface = typeface;
        Glyphs = typeface.Shape(Text, letterSpacing);
    }

    public string Text { get; }

    public Typeface Typeface { get; }

    public Glyph[] Glyphs { get; }

    public Glyph Ellipsis => Typeface.Shape("…")[0];

    public static bool Fits(float width, float room) => width <= room + Tolerance;

    public SKColor? ColorOf(int glyph) => colors?[Glyphs[glyph].Index];

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Glyphs[i].Advance;
        }

        return width;
    }

    /// <summary>Breaks at line ends, and after blanks and hyphens. A longer word sticks out, unless words may be split.</summary>
    public List<TextLine> Break(float room, bool splitWords = false)
    {
        var lines = new List<TextLine>();
        var (start, wordStart, width) = (0, 0, 0f);
        for (var i = 0; i < Glyphs.Length; i++)
        {
            var character = CharacterOf(i);
            if (character == '\n')
            {
                lines.Add(Line(start, i));
                (start, wordStart, width) = (i + 1, i + 1, 0);
                continue;
            }

            // Breaks before the current word, or else inside it if allowed; a result equal to
            // start means no break. With room 5 and advances of 1, "ab cdef" overflows at e: "ab"
            // is closed, and "cd" moves down with width 2.
            var breakAt = wordStart > start ? wordStart : splitWords ? i : start;
            if (character != ' ' && breakAt > start && !Fits(width + Glyphs[i].Advance, room))
            {
                lines.Add(Line(start, breakAt));
                (start, width) = (breakAt, WidthOf(breakAt, i));
            }

            width += Glyphs[i].Advance;
            wordStart = character is ' ' or '-' ? i + 1 : wordStart;
        }

        // Added even when it is empty, so there is at least one line for any text.
        lines.Add(Line(start, Glyphs.Length));
        return lines;
    }

    /// <summary>As much of a line as fits before an ellipsis.</summary>
    public TextLine Cut(TextLine line, float room)
    {
        var ellipsis = Ellipsis.Advance;
        // Counting the ellipsis first reserves its room; if no glyph fits beside it, it stands
        // alone.
        var (end, width) = (line.Start, ellipsis);
        while (end < line.End && Fits(width + Glyphs[end].Advance, room))
        {
            width += Glyphs[end++].Advance;
        }

        var kept = Line(line.Start, end);
        return kept with { Width = kept.Width + ellipsis, HasEllipsis = true };
    }

    private char CharacterOf(int glyph) => Text[Glyphs[glyph].Index];

    private TextLine Line(int start, int end)
    {
        // Blanks may hang past the room in Break, so trailing ones are left out of the width.
        while (end > start && CharacterOf(end - 1) == ' ')
        {
            end--;
        }

        return new TextLine(start, end, WidthOf(start, end));
    }
}
