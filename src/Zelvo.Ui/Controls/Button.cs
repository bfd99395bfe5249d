namespace Zelvo.Ui;

/// <summary>A button with a caption, an icon, or any children. It is 56 high and as wide as its content unless told otherwise.</summary>
public class Button : Clickable
{
    private const float IconToText = 1.25f;

    private readonly Row content;
    private Image? icon;

    public Button(string? name = null) : base(name)
    {
        Caption = new Label("", 20, FontWeight.Bold) { Name = "Caption", Align = Align.Center };
        content = new Row("Content") { Anchor = Anchor.Center, Spacing = 8, Children = { Caption } };
        Children.Add(content);
        (Height, Style) = (56, Theme.DarkButton);
    }

    public Action? Clicked { get; set; }

    public Label Caption { get; }

    public string Text { get => Caption.Text; set => Caption.Text = value; }

    public float FontSize { get => Caption.FontSize; set => Caption.FontSize = value; }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            (Background, Caption.Color) = (value.Box, value.Foreground);
            RefreshIcon();
        }
    }

    /// <summary>An SVG resource shown before the caption.</summary>
    public string? Icon
    {
        get;
        set
        {
            field = value;
            RefreshIcon();
        }
    }

    /// <summary>Unless set, a little more than the font size.</summary>
    public float? IconSize { get; set => SetLayout(ref field, value); }

    /// <summary>Whether the icon takes the caption's colour; switch it off for a picture such as a chip.</summary>
    public bool TintsIcon
    {
        get;
        set
        {
            field = value;
            RefreshIcon();
        }
    } = true;

    protected internal override void OnClick()
    {
        base.OnClick();
        Clicked?.Invoke();
    }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        FitContent();
        return base.MeasureContent(maxWidth);
    }

    protected override void ArrangeContent(SKRect area)
    {
        FitContent();
        base.ArrangeContent(area);
    }

    // The caption can be written to directly, so what depends on it is settled only when it is needed.
    private void FitContent()
    {
        var hasText = Text.Length > 0;
        var hasRoomToSpare = float.IsNaN(Width) && !Fill.Has(Axes.X);
        content.Spacing = hasText ? 8 : 0;
        content.Margin = (!hasText ? 0 : hasRoomToSpare ? 24 : 10, 0);
        icon?.Size = new Vector2(IconSize ?? MathF.Round(FontSize * IconToText));
    }

    private void RefreshIcon()
    {
        if (icon is null && Icon is not null)
        {
            content.Children.Add(icon = new Image());
            icon.SiblingIndex = 0;
        }

        icon?.Source = Icon;
        icon?.Active = Icon is not null;
        icon?.Tint = TintsIcon ? Style.Foreground : null;
    }
}
