/*
 * Turns a fitted text into Skia blobs once, so that drawing it again needs no layout. The
 * constructor has Place work out the position of each glyph in the area and groups the glyphs by
 * colour; Draw then paints one blob for each group. Dispose frees the blobs, so it must come after
 * the last Draw.
 */
namespace Zelvo.Ui;

/// <summary>A fitted text ready to draw: one blob of placed glyphs for each colour.</summary>
internal sealed class TextBlock : IDisposable
{
    private readonly (SKTextBlob Blob, SKColor? Color)[] runs;

    public TextBlock(TextFit fit, SKRect area, Align align, Align verticalAlign)
    {
        using var font = fit.Text.Typeface.CreateFont(fit.FontSize);
        using var builder = new SKTextBlobBuilder();
        runs =
        [
            .. Place(fit, area, align, verticalAlign).GroupBy(glyph => glyph.Color).Select(run =>
            {
                // Build empties the builder, so one builder serves each colour in turn.
                builder.AddPositionedRun([.. run.Select(glyph => glyph.Id)], font, [.. run.Select(glyph => glyph.At)]);
                return (builder.Build()!, run.Key);
            }),
        ];
    }

    public void Draw(Painter painter, SKColor color, Vector2 shift = default, bool ownColors = true)
    {
        foreach (var run in runs)
        {
            // Glyphs without a colour of their own, the ellipsis among them, take the caller's
            // colour.
            painter.Glyphs(run.Blob, shift, ownColors ? run.Color ?? color : color);
        }
    }

    public void Dispose() => Array.ForEach(runs, run => run.Blob.Dispose());

    private static IEnumerable<(ushort Id, SKPoint At, SKColor? Color)> Place(TextFit fit, SKRect area, Align align, Align verticalAlign)
    {
        var (text, size) = (fit.Text, fit.FontSize);
        var top = area.Top + ((area.Height - fit.Size.Y) * verticalAlign.Fraction());
        // Centres the capitals in the line: at size 20 the baseline lies 2.027 * 10 = 20.27 below
        // the top.
        var baseline = top + ((TextFit.LineHeight + Typeface.CapHeight) * size / 2);
        foreach (var line in fit.Lines)
        {
            var x = area.Left + ((area.Width - (line.Width * size)) * align.Fraction());
            for (var i = line.Start; i < line.End; i++)
            {
                yield return (text.Glyphs[i].Id, new SKPoint(x, baseline), text.ColorOf(i));
                x += text.Glyphs[i].Advance * size;
            }

            if (line.HasEllipsis)
            {
                yield return (text.Ellipsis.Id, new SKPoint(x, baseline), null);
            }

            baseline += TextFit.LineHeight * size;
        }
    }
}
