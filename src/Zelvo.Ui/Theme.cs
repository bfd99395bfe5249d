namespace Zelvo.Ui;

/// <summary>The colours, surfaces and timings that every screen shares.</summary>
public static class Theme
{
    public const string FontFamily = "Inter";
    public const float SmallestText = 12;
    public const string ClickSound = "Sounds/click";

    /// <summary>Seconds for an answer to the pointer.</summary>
    public const float Quick = 0.15f;

    /// <summary>Seconds for something to come or go.</summary>
    public const float Smooth = 0.3f;

    public static readonly SKColor Night = new(0xFF090B1C);
    public static readonly SKColor Dusk = new(0xFF2B2660);
    public static readonly SKColor Panel = new(0xFF1B2140);
    public static readonly SKColor PanelLight = new(0xFF2D3561);
    public static readonly SKColor Text = new(0xFFF4F6FB);
    public static readonly SKColor DimText = new(0xFF9AA5C4);
    public static readonly SKColor Gold = new(0xFFF5C451);
    public static readonly SKColor Felt = new(0xFF1E9E6A);
    public static readonly SKColor FeltEdge = new(0xFF0A5239);
    public static readonly SKColor Green = new(0xFF2FBF71);
    public static readonly SKColor Red = new(0xFFE5484D);
    public static readonly SKColor Blue = new(0xFF3E8BFF);
    public static readonly SKColor Purple = new(0xFFAE5FEE);
    public static readonly SKColor Orange = new(0xFFF5993A);
    public static readonly SKColor Hairline = SKColors.White.Faded(0.14f);

    /// <summary>The empty part of a bar, a slider or a switch.</summary>
    public static readonly SKColor Track = Night.Faded(0.75f);

    public static readonly Shadow LowShadow = new(SKColors.Black.Faded(0.4f), Blur: 8, Drop: 3);
    public static readonly Shadow HighShadow = new(SKColors.Black.Faded(0.5f), Blur: 24, Drop: 10);

    /// <summary>A window or a large panel.</summary>
    public static readonly BoxStyle Sheet =
        new(new SKColor(0xFF262D57), new SKColor(0xFF161B37), 24) { Border = Hairline, Shadow = HighShadow };

    /// <summary>An item raised on a sheet or on the background.</summary>
    public static readonly BoxStyle Plate = new(PanelLight, Panel, 16) { Border = Hairline, Shadow = LowShadow };

    /// <summary>An area sunk into a sheet: a list, a field.</summary>
    public static readonly BoxStyle Well = new(Night.Faded(0.5f), 16);

    public static readonly BoxStyle Pill = new(Panel, BoxStyle.Round);

    /// <summary>The strip along the top or the bottom of a screen.</summary>
    public static readonly BoxStyle Bar = new(new SKColor(0xD910132A));

    public static readonly BoxStyle Scrim = new(Night.Faded(0.72f));

    public static readonly BoxStyle GreenTile = Tile(0xFF27B673, 0xFF0B5A3C);
    public static readonly BoxStyle BlueTile = Tile(0xFF3E8BFF, 0xFF1B3C8F);
    public static readonly BoxStyle PurpleTile = Tile(0xFFB062EF, 0xFF4F2191);
    public static readonly BoxStyle OrangeTile = Tile(0xFFF59B3B, 0xFFA3401A);

    public static readonly ButtonStyle DarkButton = new(Plate, Text);
    public static readonly ButtonStyle GreenButton = Button(0xFF3ACF81, 0xFF1E9657, Text);
    public static readonly ButtonStyle RedButton = Button(0xFFEF5A60, 0xFFBB2F37, Text);
    public static readonly ButtonStyle BlueButton = Button(0xFF539AFF, 0xFF2565D6, Text);
    public static readonly ButtonStyle PurpleButton = Button(0xFFB96FF5, 0xFF7A36CC, Text);
    public static readonly ButtonStyle GoldButton = Button(0xFFFFDB7A, 0xFFE3A52C, new SKColor(0xFF3A2606));

    /// <summary>A faint button for a lesser action.</summary>
    public static readonly ButtonStyle GhostButton = new(new BoxStyle(DimText.Faded(0.14f), 16), Text);

    /// <summary>No box at all: a link, or a button made of its children.</summary>
    public static readonly ButtonStyle PlainButton = new(null, DimText);

    /// <summary>A soft pool of light, to lay behind a picture.</summary>
    public static BoxStyle Glow(SKColor color) => new(color, color.WithAlpha(0), 0) { Radial = true };

    private static BoxStyle Tile(uint top, uint bottom) =>
        new(top, bottom, 24) { Border = SKColors.White.Faded(0.22f), Shadow = HighShadow };

    private static ButtonStyle Button(uint top, uint bottom, SKColor text) => new(Plate with { Top = top, Bottom = bottom }, text);
}
