namespace Zelvo.Ui;

/// <summary>How the canvas lies in a window of so many pixels.</summary>
public readonly record struct Viewport(int PixelWidth, int PixelHeight)
{
    public const float Width = 1280;
    public const float Height = 720;

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale => Math.Min(PixelWidth / Width, PixelHeight / Height);

    /// <summary>From canvas units to pixels.</summary>
    public Matrix3x2 Transform => new(Scale, 0, 0, Scale, Corner.X, Corner.Y);

    private Vector2 Corner => Vector2.Round((new Vector2(PixelWidth, PixelHeight) - (new Vector2(Width, Height) * Scale)) / 2);

    public Vector2 ToPixels(Vector2 onCanvas) => (onCanvas * Scale) + Corner;

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Corner) / Scale;

    internal SKRect Extend(SKRect box, Edges edges)
    {
        // Two pixels more, so that no rounding leaves a line at the window's edge.
        var reach = (Corner + new Vector2(2)) / Scale;
        return new SKRect(
            box.Left - (edges.Has(Edges.Left) ? reach.X : 0),
            box.Top - (edges.Has(Edges.Top) ? reach.Y : 0),
            box.Right + (edges.Has(Edges.Right) ? reach.X : 0),
            box.Bottom + (edges.Has(Edges.Bottom) ? reach.Y : 0));
    }
}
