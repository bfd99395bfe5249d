namespace Zelvo.Ui;

/// <summary>A text in a box: at the largest size at which it fits, or else at the smallest and cut with an ellipsis.</summary>
internal sealed record TextFit(ShapedText Text, float FontSize, List<TextLine> Lines, bool IsCut)
{
    public const float LineHeight = 1.3f;

    public Vector2 Size => new Vector2(Lines.Max(line => line.Width), Lines.Count * LineHeight) * FontSize;

    public static TextFit Unbounded(ShapedText text, float size) => new(text, size, text.Break(float.PositiveInfinity), false);

    public static TextFit Find(ShapedText text, Vector2 box, float largest, float smallest, bool wrap, int maxLines)
    {
        for (var size = largest; ; size = Math.Max(smallest, size - 0.5f))
        {
            var room = box.X / size;
            var lines = text.Break(wrap ? room : float.PositiveInfinity, splitWords: size <= smallest);

            // The first line needs no leading, so it fits a box as high as the font.
            var allowed = (int)Math.Clamp(1 + (((box.Y / size) - 1 + 0.002f) / LineHeight), 0, Math.Min(maxLines, 100_000));
            if (lines.Count <= allowed && lines.TrueForAll(line => ShapedText.Fits(line.Width, room)))
            {
                return new TextFit(text, size, lines, IsCut: false);
            }

            if (size <= smallest)
            {
                return new TextFit(text, size, Cut(text, lines, room, Math.Max(1, allowed)), IsCut: text.Glyphs.Length > 0);
            }
        }
    }

    /// <summary>The same number of lines, made as even as they can be, so that no word is left alone on the last.</summary>
    public TextFit Balanced()
    {
        var lines = Lines;
        while (!IsCut && lines.Count > 1)
        {
            var room = lines.Max(line => line.Width) - 0.1f;
            var narrower = Text.Break(room);
            if (narrower.Count > lines.Count || narrower.Exists(line => !ShapedText.Fits(line.Width, room)))
            {
                break;
            }

            lines = narrower;
        }

        return this with { Lines = lines };
    }

    private static List<TextLine> Cut(ShapedText text, List<TextLine> lines, float room, int kept) =>
    [
        .. lines.Take(kept).Select((line, index) =>
            !ShapedText.Fits(line.Width, room) || (index == kept - 1 && lines.Count > kept) ? text.Cut(line, room) : line),
    ];
}
