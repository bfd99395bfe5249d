/*
 * Loads a font file and gives it to two libraries: HarfBuzz picks and measures glyphs, and Skia
 * draws them. Get finds or creates the Typeface in the application's Library, Shape returns glyphs
 * with advances in ems, and CreateFont gives the outlines at a size. Glyph ids belong to one font
 * file, so they must be drawn with a font from the Typeface that shaped them.
 */
using HarfBuzzSharp;

namespace Zelvo.Ui;

/// <summary>One font file, loaded on first use: it shapes text, with kerning, and gives Skia fonts to draw it with.</summary>
public sealed class Typeface : IDisposable
{
    /// <summary>The height of a capital letter, in ems.</summary>
    public const float CapHeight = 0.727f;

    // One glyph to a character keeps carets and colours simple.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-calt")];

    private readonly SKData data;
    private readonly SKTypeface outlines;
    private readonly Font shaper;
    private readonly float unitsPerEm;

    private Typeface(byte[] file)
    {
        data = SKData.CreateCopy(file);
        outlines = SKTypeface.FromData(data);
        // The blob reads the memory of data in place, so data must outlive the shaper and is
        // disposed last. HarfBuzz counts references, so blob and face can be released here.
        using var blob = new Blob(data.Data, file.Length, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        shaper = new Font(face);
        unitsPerEm = face.UnitsPerEm;
    }

    /// <summary>The font "Fonts/family-weight"; the theme's family stands in for one that isn't shipped.</summary>
    public static Typeface Get(string family, FontWeight weight)
    {
        var loaded = Application.Shared<Library>();
        if (!loaded.TryGetValue((family, weight), out var typeface))
        {
            var file = Resources.LoadBytes($"Fonts/{family}-{weight}") ?? Resources.LoadBytes($"Fonts/{Theme.FontFamily}-{weight}");
            loaded[(family, weight)] = typeface = new Typeface(file ?? throw new FileNotFoundException("The fonts are missing."));
        }

        return typeface;
    }

    internal Glyph[] Shape(string text, float letterSpacing = 0)
    {
        if (text.Length == 0)
        {
            return [];
        }

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = Direction.LeftToRight;
        // Fills in script and language but keeps the direction set above.
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, Features);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            // The shaper measures in font units: with 2048 to the em, 1024 become 0.5.
            var advance = (positions[i].XAdvance / unitsPerEm) + letterSpacing;
            // The buffer was filled with UTF-16, so a cluster is a char index in the text.
            glyphs[i] = new Glyph((ushort)infos[i].Codepoint, advance, (int)infos[i].Cluster);
        }

        return glyphs;
    }

    public SKFont CreateFont(float size) =>
        new(outlines, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    public void Dispose()
    {
        shaper.Dispose();
        outlines.Dispose();
        data.Dispose();
    }

    private sealed class Library : Dictionary<(string, FontWeight), Typeface>, IDisposable
    {
        public void Dispose()
        {
            foreach (var typeface in Values)
            {
                typeface.Dispose();
            }
        }
    }
}
