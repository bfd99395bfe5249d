/*
 * Draws into an off-screen surface and returns an image that the caller owns and must dispose.
 */
using System.Runtime.InteropServices;

namespace Zelvo.Ui;

internal static class Raster
{
    public static SKImage Render(int width, int height, Action<SKCanvas> draw)
    {
        // Skia makes no surface without area, so an empty size becomes one pixel.
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        draw(surface.Canvas);
        using var pixels = surface.PeekPixels();

        // An image known to be opaque is copied to the screen instead of blended.
        return IsOpaque(pixels.GetPixelSpan())
            ? SKImage.FromPixelCopy(info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes)
            : surface.Snapshot();
    }

    /// <summary>
    /// Alpha is the top byte of each little-endian pixel, so a value up to 0xFEFFFFFF means alpha
    /// below 255, and one such pixel is enough.
    /// </summary>
    private static bool IsOpaque(ReadOnlySpan<byte> pixels) =>
        !MemoryMarshal.Cast<byte, uint>(pixels).ContainsAnyInRange(0u, 0xFEFFFFFFu);
}
