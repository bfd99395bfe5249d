namespace Zelvo.Ui;

internal static class Geometry
{
    public static Vector2 Fraction(this Anchor anchor) => new((int)anchor % 3 / 2f, (int)anchor / 3 / 2f);

    public static float Fraction(this Align align) => (int)align / 2f;

    public static bool Has(this Axes axes, Axes axis) => (axes & axis) != 0;

    public static bool Has(this Edges edges, Edges edge) => (edges & edge) != 0;

    public static bool Holds(this SKRect rect, Vector2 point) => rect.Contains(point.X, point.Y);

    public static SKRect Grown(this SKRect rect, float margin) => SKRect.Inflate(rect, margin, margin);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The upright box around a transformed rectangle.</summary>
    public static SKRect Map(this Matrix3x2 m, SKRect rect)
    {
        var center = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), m);
        var halfWidth = ((Math.Abs(m.M11) * rect.Width) + (Math.Abs(m.M21) * rect.Height)) / 2;
        var halfHeight = ((Math.Abs(m.M12) * rect.Width) + (Math.Abs(m.M22) * rect.Height)) / 2;
        return new SKRect(center.X - halfWidth, center.Y - halfHeight, center.X + halfWidth, center.Y + halfHeight);
    }

    /// <summary>Takes a point back through a transform. One that has collapsed holds no point.</summary>
    public static Vector2 Unmap(this Matrix3x2 m, Vector2 point) =>
        Matrix3x2.Invert(m, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.NaN);
}
