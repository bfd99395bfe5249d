/*
 * Draws the front of a playing card as vector art in whatever box it is given. Draw scales the
 * canvas to the card's own units, then paints the paper, the rank and small suit in the corner,
 * and last either a court figure or one large suit. The static helpers derive text, ink and
 * picture names from the card alone.
 */
using System.Globalization;
using SkiaSharp;
using Zelvo.Poker.Engine;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A card's face. Rank and suit are in the top left corner, so that overlapping cards can still be read.</summary>
internal sealed record CardFace(Card Card) : IArtwork
{
    // The face is laid out on 100 by 140 units and scaled to its box.
    private const float Width = 100;
    private const float Height = 140;
    private const float Corner = 10;
    private const float RankSize = 42;
    private const float RankBaseline = 40;
    private const float IndexMiddle = 23;

    private static readonly BoxStyle Paper = new(SKColors.White, new SKColor(0xFFE6EAF4), Corner) { Border = new SKColor(0xFFC9CFE0) };
    private static readonly SKColor RedInk = new(0xFFD7263A);
    private static readonly SKColor BlackInk = new(0xFF1A1C2E);

    /// <summary>
    /// Up to ten the enum's number is itself the text, so those members must keep their pip count
    /// as value.
    /// </summary>
    public static string RankText(Card card) =>
        card.rank <= CardRank.Ten ? ((int)card.rank).ToString(CultureInfo.InvariantCulture) : Card.GetRankSymbol(card.rank);

    public static SKColor InkOf(Card card) => IsRed(card) ? RedInk : BlackInk;

    /// <summary>
    /// The path is built from the enum member's name, Hearts giving Art/Suits/hearts, so renaming a
    /// member breaks the lookup.
    /// </summary>
    public static string SuitOf(Card card) => $"Art/Suits/{card.suit.ToString().ToLowerInvariant()}";

    public void Draw(SKCanvas canvas, SKSize size)
    {
        // A box of 50 by 70 gives 0.5 both ways; one of other proportions than 5 to 7 stretches
        // the face.
        canvas.Scale(size.Width / Width, size.Height / Height);
        Paper.Draw(canvas, new SKSize(Width, Height));
        DrawRank(canvas);

        var suit = SuitOf(Card);
        DrawPicture(canvas, suit, SKRect.Create(IndexMiddle - 12, 47, 24, 24));
        if (Card.rank is CardRank.Jack or CardRank.Queen or CardRank.King)
        {
            using var edge = new SKRoundRect(SKRect.Create(Width, Height), Corner);
            // The figure's box runs from 26 to 106, 6 units past the right edge, and down to the
            // bottom, so it is cut to the rounded outline. The clip stays on the canvas, so the
            // figure has to come last.
            canvas.ClipRoundRect(edge, antialias: true);
            var figure = $"Art/Cards/{Card.rank.ToString().ToLowerInvariant()}-{(IsRed(Card) ? "red" : "black")}";
            DrawPicture(canvas, figure, SKRect.Create(26, 44, 80, 96));
        }
        else
        {
            DrawPicture(canvas, suit, SKRect.Create(34, 72, 58, 58));
        }
    }

    private static bool IsRed(Card card) => card.suit is CardSuit.Hearts or CardSuit.Diamonds;

    private static void DrawPicture(SKCanvas canvas, string resource, SKRect box)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.Location);
        new SvgArtwork(resource).Draw(canvas, box.Size);
    }

    private void DrawRank(SKCanvas canvas)
    {
        var text = RankText(Card);
        using var font = Typeface.Get(Theme.FontFamily, FontWeight.Bold).CreateFont(RankSize);
        using var ink = new SKPaint { IsAntialias = true, Color = InkOf(Card) };
        // Has to be set before the text is measured, or a two-character rank would be centred by
        // its unsqueezed width.
        font.ScaleX = text.Length > 1 ? 0.85f : 1;
        // Centred on the suit below it, but never starting left of 6: a text 40 wide would begin
        // at 3 and is moved to 6.
        canvas.DrawText(text, Math.Max(6, IndexMiddle - (font.MeasureText(text) / 2)), RankBaseline, SKTextAlign.Left, font, ink);
    }
}
