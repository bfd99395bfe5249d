/*
 * Draw reduces an image, its transform and its recolouring to a Pose and picks one of three ways:
 * a plain upright copy, a copy of a baked result, or a direct posed draw. A pose is drawn directly
 * in its first frame, baked in the second and reused from then on. Two dictionaries carry this
 * across frames, so EndFrame must run once after each frame's drawing to swap them and free what
 * went unused.
 */
namespace Zelvo.Ui;

/// <summary>
/// Draws images. Without a GPU, turning or recolouring one costs some fifty times as much as laying it upright on whole
/// pixels, so one that is posed as in the frame before is drawn so once more, and that result is used while the pose lasts.
/// </summary>
internal sealed class Blitter : IDisposable
{
    /// <summary>
    /// Brightness and grayscale are rounded to steps of 1/32, so 0.8 becomes 26/32 = 0.8125. Slow
    /// changes then share a filter, and a pose that holds it still matches.
    /// </summary>
    private const float FilterSteps = 32;
    private const float Tolerance = 1e-4f;
    private const int LargestBake = 4096 * 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<(int Brightness, int Grayscale), SKColorFilter> filters = [];
    private readonly SKPaint paint = new();
    private Dictionary<Pose, SKImage?> poses = [];
    private Dictionary<Pose, SKImage?> earlierPoses = [];

    /// <summary>Draws an image of <paramref name="scale"/> pixels to a unit with its corner at a point.</summary>
    public void Draw(SKCanvas target, SKImage image, Vector2 corner, float scale, in PaintState state)
    {
        var toPixels = Matrix3x2.CreateScale(1 / scale) * Matrix3x2.CreateTranslation(corner) * state.Transform;
        // The translation is zeroed so that an image that only moves still finds its baked result.
        var pose = new Pose(image, toPixels with { M31 = 0, M32 = 0 }, state.Recolors ? FilterFor(state) : null);
        if (pose is { IsUpright: true, Filter: null })
        {
            DrawUpright(target, image, toPixels.Translation, state.Opacity);
        }
        else if (Baked(pose) is { } baked)
        {
            // A bake starts at the corner of its bounds, not of the image: turning 10 by 4 by 90
            // degrees puts the left edge at -4.
            DrawUpright(target, baked, toPixels.Translation + new Vector2(pose.Bounds.Left, pose.Bounds.Top), state.Opacity);
        }
        else
        {
            DrawPosed(target, pose, pose.IsUpright ? Snap(toPixels.Translation) : toPixels.Translation, state.Opacity);
        }
    }

    public void EndFrame()
    {
        // Baked removes what it moves to poses, so only results that this frame didn't use are
        // left to free.
        foreach (var baked in earlierPoses.Values)
        {
            baked?.Dispose();
        }

        earlierPoses.Clear();
        (earlierPoses, poses) = (poses, earlierPoses);
    }

    public void Dispose()
    {
        foreach (var owned in filters.Values.Concat<IDisposable?>([.. poses.Values, .. earlierPoses.Values, paint]))
        {
            owned?.Dispose();
        }
    }

    /// <summary>
    /// Rounds halves upwards, where MathF.Round goes to even: 0.5 and 1.5 become 1 and 2, not 0 and
    /// 2, so images one pixel apart stay so.
    /// </summary>
    private static Vector2 Snap(Vector2 pixel) => new(MathF.Floor(pixel.X + 0.5f), MathF.Floor(pixel.Y + 0.5f));

    private SKImage? Baked(Pose pose)
    {
        if (!poses.TryGetValue(pose, out var baked))
        {
            // Remove hands ownership over to poses. A null from the frame before marks a second
            // meeting, so the pose is baked now; one not found there only leaves a null.
            poses[pose] = baked = earlierPoses.Remove(pose, out baked) ? baked ?? Bake(pose) : null;
        }

        return baked;
    }

    private SKImage? Bake(Pose pose)
    {
        var bounds = pose.Bounds;
        // The cast keeps the product from overflowing. Null makes Draw fall back to DrawPosed.
        return (long)bounds.Width * bounds.Height > LargestBake
            ? null
            : Raster.Render(bounds.Width, bounds.Height, canvas => DrawPosed(canvas, pose, new Vector2(-bounds.Left, -bounds.Top), 1));
    }

    private void DrawUpright(SKCanvas target, SKImage image, Vector2 at, float opacity)
    {
        Prepare(opacity, null, isTurned: false);
        at = Snap(at);
        target.ResetMatrix();
        target.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default, paint);
    }

    private void DrawPosed(SKCanvas target, Pose pose, Vector2 at, float opacity)
    {
        Prepare(opacity, pose.Filter, isTurned: pose.Shape.M12 != 0);
        var matrix = (pose.Shape with { M31 = at.X, M32 = at.Y }).ToSkia();
        target.SetMatrix(in matrix);
        target.DrawImage(pose.Image, 0, 0, pose.IsUpright ? SKSamplingOptions.Default : Smooth, paint);
    }

    private void Prepare(float opacity, SKColorFilter? filter, bool isTurned) =>
        (paint.Color, paint.ColorFilter, paint.IsAntialias) = (SKColors.White.Faded(opacity), filter, isTurned);

    private SKColorFilter FilterFor(in PaintState state)
    {
        var (brightness, grayscale) =
            ((int)MathF.Round(state.Brightness * FilterSteps), (int)MathF.Round(state.Grayscale * FilterSteps));
        if (!filters.TryGetValue((brightness, grayscale), out var filter))
        {
            var stepped = new PaintState(default, 1, brightness / FilterSteps, grayscale / FilterSteps);
            filters[(brightness, grayscale)] = filter = stepped.CreateFilter();
        }

        return filter;
    }

    /// <summary>An image with everything about its look but its place and its opacity.</summary>
    private readonly record struct Pose(SKImage Image, Matrix3x2 Shape, SKColorFilter? Filter)
    {
        public bool IsUpright => Shape.M12 == 0 && Math.Abs(Shape.M11 - 1) < Tolerance && Math.Abs(Shape.M22 - 1) < Tolerance;

        public SKRectI Bounds => SKRectI.Ceiling(Shape.Map(SKRect.Create(Image.Width, Image.Height)), outwards: true);
    }
}
