/*
 * Draws the table as nested pills, from the outside in: side, rail, trim, cloth and the marks on
 * the cloth. Fill paints the shaded bodies and Stroke the lines, both with corners of half the
 * height. Each layer covers the middle of the one before, so only a ring of it stays visible and
 * the order in Draw matters. For a box of 1016 by 440 the cloth is inset by 28 + 4 = 32 and
 * measures 952 by 376.
 */
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The table itself: a padded rail, a brass trim and the cloth.</summary>
internal sealed record TableFelt(SKColor Cloth, SKColor ClothEdge) : IArtwork
{
    private const float RailWidth = 28;
    private const float TrimWidth = 4;
    private const float Depth = 12;
    private const float BettingLineInset = 82;
    private const float WeaveStep = 44;

    private static readonly BoxStyle Side =
        new(0xFF14101E, 0xFF0C0A14, BoxStyle.Round) { Shadow = new(SKColors.Black.Faded(0.65f), 36, 14) };
    private static readonly BoxStyle Rail = new(0xFF4A4160, 0xFF262036, BoxStyle.Round) { Border = SKColors.White.Faded(0.16f) };
    private static readonly BoxStyle Trim = new(0xFFB98428, 0xFFFFDF8E, BoxStyle.Round);

    public static TableFelt Cash { get; } = new(Theme.Felt, Theme.FeltEdge);

    public static TableFelt Tournament { get; } = new(0xFF2C74CF, 0xFF12306E);

    /// <summary>
    /// The side is drawn Depth below the box, so its shadow reaches that much further out.
    /// </summary>
    public float Overhang => Side.Overhang + Depth;

    public void Draw(SKCanvas canvas, SKSize size)
    {
        var outline = SKRect.Create(size);
        Fill(canvas, Side, SKRect.Create(0, Depth, size.Width, size.Height));
        Fill(canvas, Rail, outline);
        Stroke(canvas, Inset(outline, RailWidth / 2), 8, SKColors.White.Faded(0.13f), blur: 4);
        Stroke(canvas, Inset(outline, 6), 1, SKColors.White.Faded(0.16f), dash: 5);
        Fill(canvas, Trim, Inset(outline, RailWidth));

        var cloth = Inset(outline, RailWidth + TrimWidth);
        Fill(canvas, new BoxStyle(Cloth, ClothEdge, BoxStyle.Round) { Radial = true }, cloth, spread: 70);
        using var edge = new SKRoundRect(cloth, cloth.Height / 2);
        // Holds for the rest of Draw, so rail and trim have to be finished by now. It trims the
        // overlong threads of the weave and the outer half of the 16 wide stroke, which leaves a
        // shadow along the inside of the edge.
        canvas.ClipRoundRect(edge, antialias: true);
        Weave(canvas, cloth);
        Stroke(canvas, cloth, 16, SKColors.Black.Faded(0.55f), blur: 9);
        Stroke(canvas, Inset(outline, BettingLineInset), 1.5f, SKColors.White.Faded(0.13f));
    }

    private static SKRect Inset(SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    /// <param name="spread">Lets the shading run on past the box, so that less of its dark end shows.</param>
    private static void Fill(SKCanvas canvas, BoxStyle style, SKRect box, float spread = 0)
    {
        // Undoes the clip and the translation on return, so the next layer starts from the same
        // origin.
        using var restore = new SKAutoCanvasRestore(canvas);
        if (spread > 0)
        {
            using var shape = new SKRoundRect(box, box.Height / 2);
            canvas.ClipRoundRect(shape, antialias: true);
        }

        // A negative inset grows the box. With a spread of 70 the cloth is shaded as 1092 by 516
        // and cut back to 952 by 376 by the clip, which is set before the translation because it
        // uses the box's own coordinates.
        var shaded = Inset(box, -spread);
        canvas.Translate(shaded.Location);
        style.Draw(canvas, shaded.Size);
    }

    private static void Stroke(SKCanvas canvas, SKRect box, float width, SKColor color, float blur = 0, float dash = 0)
    {
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var stitches = dash > 0 ? SKPathEffect.CreateDash([dash, dash], 0) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            Color = color,
            MaskFilter = softness,
            PathEffect = stitches,
        };
        canvas.DrawRoundRect(box, box.Height / 2, box.Height / 2, paint);
    }

    /// <summary>
    /// Each thread runs as far across as down, so it lies at 45 degrees. Starting one height left
    /// of the cloth covers its left end too; at 952 by 376 that makes 31 crossing pairs.
    /// </summary>
    private static void Weave(SKCanvas canvas, SKRect cloth)
    {
        using var thread = new SKPaint { IsAntialias = true, StrokeWidth = 1, Color = SKColors.Black.Faded(0.05f) };
        for (var x = cloth.Left - cloth.Height; x < cloth.Right; x += WeaveStep)
        {
            canvas.DrawLine(x, cloth.Top, x + cloth.Height, cloth.Bottom, thread);
            canvas.DrawLine(x, cloth.Bottom, x + cloth.Height, cloth.Top, thread);
        }
    }
}
