namespace Zelvo.Ui;

/// <summary>One line of text that the player edits. Enter, Escape or a click elsewhere ends the editing.</summary>
public class TextField : Control
{
    private const double BlinkSeconds = 0.53;

    private static readonly BoxStyle Resting = Theme.Well with { Radius = 12, Border = Theme.Hairline };
    private static readonly BoxStyle Hovered = Resting with { Border = Theme.DimText };
    private static readonly BoxStyle Focused = Resting with { Border = Theme.Blue, BorderWidth = 2 };

    private readonly TextEditor editor = new();
    private TextFit? line;
    private TextBlock? block;
    private float shift;
    private double caretMovedAt;

    public TextField(string? name = null) : base(name)
    {
        Placeholder = new Label("", 20, FontWeight.Medium) { Name = "Placeholder", Fill = Axes.Both, Color = Theme.DimText };
        (Size, Padding, Background) = (new Vector2(320, 52), (16, 0), Resting);
        Children.Add(Placeholder);
    }

    public Action? EditingStarted { get; set; }

    /// <summary>Called when the player changes the text, not when code does.</summary>
    public Action<string>? Changed { get; set; }

    public Action<string>? EditingEnded { get; set; }

    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Reset(value);
            ShowText();
        }
    }

    /// <summary>Limits what the player enters, not what code sets.</summary>
    public int MaxLength { get => editor.MaxLength; set => editor.MaxLength = value; }

    /// <summary>Shown while the text is empty.</summary>
    public Label Placeholder { get; }

    public float FontSize { get => Placeholder.FontSize; set => Placeholder.FontSize = value; }

    public Align Align { get => Placeholder.Align; set => Placeholder.Align = value; }

    public bool IsFocused { get; private set; }

    protected internal override Cursor Cursor => Cursor.Text;

    protected internal override bool KeepsDrags => true;

    private SKRect Area => Padding.Shrink(Box);

    private TextFit Line => line ??= TextFit.Unbounded(
        new ShapedText(Text, Typeface.Get(Placeholder.FontFamily, FontWeight.SemiBold)), FontSize);

    public void Focus() => Stage.Of(Application).Input.Focus(this);

    internal void SetFocused(bool focused)
    {
        (IsFocused, caretMovedAt) = (focused, Time.RealTime);
        editor.MoveTo(Text.Length, select: false);
        OnStateChanged();
        if (focused)
        {
            EditingStarted?.Invoke();
        }
        else if (!IsDestroyed)
        {
            EditingEnded?.Invoke(Text);
        }
    }

    internal void Type(string text) => Edit(() => editor.Insert(text));

    internal void Press(Key key, KeyModifiers modifiers) => Edit(() => Apply(key, modifiers));

    protected internal override void OnPress(Vector2 point, int clicks) =>
        Edit(clicks > 1 ? editor.SelectAll : () => editor.MoveTo(IndexAt(point), select: false));

    protected internal override void OnDrag(Vector2 point) => Edit(() => editor.MoveTo(IndexAt(point), select: true));

    protected override void OnStateChanged() => Background = IsFocused ? Focused : IsHovered && Enabled ? Hovered : Resting;

    protected override void ArrangeContent(SKRect area)
    {
        base.ArrangeContent(area);
        DropLine();
    }

    protected override void Paint(Painter painter)
    {
        var area = Area;
        block ??= new TextBlock(Line, area, Align.Start, Align.Center);
        KeepCaretInView();
        using var clip = painter.Clip(area.Grown(2));
        if (editor.SelectionStart != editor.SelectionEnd)
        {
            painter.Rectangle(Band(XOf(editor.SelectionStart), XOf(editor.SelectionEnd)), Theme.Blue.Faded(0.55f), 3);
        }

        block.Draw(painter, Theme.Text, new Vector2(shift, 0));
        if (IsFocused)
        {
            var lit = (int)((Time.RealTime - caretMovedAt) / BlinkSeconds) % 2 == 0;
            painter.Rectangle(Band(XOf(editor.Caret) - 1, XOf(editor.Caret) + 1), Theme.Gold.Faded(lit ? 1 : 0));
            Repaint();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DropLine();
    }

    private void Apply(Key key, KeyModifiers modifiers)
    {
        var (select, control) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        var clipboard = Application.Host.Find<IClipboard>();
        switch (key)
        {
            case Key.Left or Key.Right:
                editor.Step(key == Key.Left ? -1 : 1, control, select);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : Text.Length, select);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(key == Key.Backspace ? -1 : 1, control);
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            case Key.C when control && clipboard is not null && editor.Selection.Length > 0:
                clipboard.Text = editor.Selection;
                break;
            case Key.X when control && clipboard is not null && editor.Selection.Length > 0:
                clipboard.Text = editor.Selection;
                editor.Insert("");
                break;
            case Key.V when control && clipboard is not null:
                editor.Insert(clipboard.Text);
                break;
        }
    }

    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        caretMovedAt = Time.RealTime;
        if (Text != before)
        {
            ShowText();
            Changed?.Invoke(Text);
        }
    }

    private void ShowText()
    {
        Placeholder.Active = Text.Length == 0;
        DropLine();
        Repaint();
    }

    private void DropLine()
    {
        block?.Dispose();
        (block, line) = (null, null);
    }

    private void KeepCaretInView()
    {
        var (spare, caret) = (Area.Width - WidthUpTo(Text.Length), IsFocused ? WidthUpTo(editor.Caret) : 0);
        shift = spare >= 0 ? spare * Align.Fraction() : Math.Clamp(Math.Clamp(shift, -caret, Area.Width - caret), spare, 0);
    }

    private int IndexAt(Vector2 point)
    {
        KeepCaretInView();
        return editor.Stops.MinBy(stop => Math.Abs(XOf(stop) - point.X));
    }

    private float XOf(int index) => Area.Left + shift + WidthUpTo(index);

    private float WidthUpTo(int index)
    {
        var width = 0f;
        foreach (var glyph in Line.Text.Glyphs)
        {
            width += glyph.Index < index ? glyph.Advance : 0;
        }

        return width * FontSize;
    }

    private SKRect Band(float left, float right) => new(left, Box.MidY - (FontSize * 0.65f), right, Box.MidY + (FontSize * 0.65f));
}
