namespace Zelvo.Ui;

/// <summary>Text that never leaves its box: it wraps if it may, then shrinks, and at last is cut with an ellipsis.</summary>
public class Label(string text = "", float fontSize = 18, FontWeight weight = FontWeight.SemiBold) : Widget
{
    private const float DefaultShrink = 0.6f;

    private static readonly SKColor ShadowColor = SKColors.Black.Faded(0.35f);

    private ShapedText? shaped;
    private TextFit? fit;
    private TextBlock? block;

    public string Text { get; set => SetShape(ref field, value ?? ""); } = text;

    public float FontSize { get; set => SetLayout(ref field, value); } = fontSize;

    /// <summary>The size that it may shrink to; unless set, 60% of the font size but no less than the theme's smallest.</summary>
    public float? MinFontSize { get; set => SetLayout(ref field, value); }

    public FontWeight Weight { get; set => SetShape(ref field, value); } = weight;

    public string FontFamily { get; set => SetShape(ref field, value); } = Theme.FontFamily;

    /// <summary>In ems.</summary>
    public float LetterSpacing { get; set => SetShape(ref field, value); }

    /// <summary>Reads <see cref="ColorMarkup"/> in the text. Off unless asked for, so that what a player wrote shows as written.</summary>
    public bool Markup { get; set => SetShape(ref field, value); }

    public SKColor Color { get; set => SetLook(ref field, value); } = Theme.Text;

    /// <summary>A thin shadow that lifts the text off a bright background.</summary>
    public bool Shadowed { get; set => SetLook(ref field, value); }

    public Align Align { get; set => SetLayout(ref field, value); }

    public Align VerticalAlign { get; set => SetLayout(ref field, value); } = Align.Center;

    public bool Wrap { get; set => SetLayout(ref field, value); }

    public int MaxLines { get; set => SetLayout(ref field, value); } = int.MaxValue;

    /// <summary>Says that an ellipsis is no flaw here, as in a nickname.</summary>
    public bool MayBeCut { get; set; }

    /// <summary>The text as it reads, without markup.</summary>
    public string PlainText => Markup ? ColorMarkup.Parse(Text).Text : Text;

    public bool IsCut => LaidOutFit.IsCut;

    public float FittedFontSize => LaidOutFit.FontSize;

    public int LineCount => LaidOutFit.Lines.Count;

    protected override float PaintOverhang => Math.Max(base.PaintOverhang, FontSize / 4);

    private TextFit LaidOutFit
    {
        get
        {
            EnsureLayout();
            return Fitted;
        }
    }

    private TextFit Fitted => fit ??= FitInto(new Vector2(Box.Width, Box.Height) - Padding.Total);

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var found = FitInto(new Vector2(maxWidth, float.PositiveInfinity));

        // A shrunk line keeps its full height, so that its neighbours stay put.
        var height = Math.Max(found.Size.Y, FontSize * TextFit.LineHeight);
        return new Vector2(found.IsCut ? maxWidth : MathF.Ceiling(found.Size.X), MathF.Ceiling(height));
    }

    protected override void ArrangeContent(SKRect area)
    {
        base.ArrangeContent(area);
        DropLayout();
    }

    protected override void Paint(Painter painter)
    {
        block ??= new TextBlock(Fitted, Padding.Shrink(Box), Align, VerticalAlign);
        if (Shadowed)
        {
            block.Draw(painter, ShadowColor, new Vector2(0, Math.Max(1, FontSize / 16)), ownColors: false);
        }

        block.Draw(painter, Color);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DropLayout();
    }

    private TextFit FitInto(Vector2 box)
    {
        shaped ??= new ShapedText(Text, Typeface.Get(FontFamily, Weight), Markup, LetterSpacing);
        var smallest = Math.Min(FontSize, MinFontSize ?? Math.Max(Theme.SmallestText, FontSize * DefaultShrink));
        var found = TextFit.Find(shaped, box, FontSize, smallest, Wrap, MaxLines);
        return Wrap && Align == Align.Center ? found.Balanced() : found;
    }

    private void SetShape<T>(ref T field, T value)
    {
        if (Replace(ref field, value))
        {
            shaped = null;
            InvalidateLayout();
        }
    }

    private void DropLayout()
    {
        block?.Dispose();
        (block, fit) = (null, null);
    }
}
