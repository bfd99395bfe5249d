using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zelvo.Poker.Desktop;

/// <summary>Draws with the processor alone, into the window's pixel surface.</summary>
internal sealed unsafe class PixelPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    public PixelPresenter(SDL_Window* window)
    {
        this.window = window;
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // Otherwise SDL would show the surface through OpenGL after all.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        }
    }

    public string Name => "pixel surface";

    public void Present(SKSizeI size, Action<SKCanvas, int, int> draw)
    {
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            surfaceSize = size;
        }

        draw(surface.Canvas, size.Width, size.Height);

        // The window's surface may have any format, and during a resize another size.
        var target = SDL_GetWindowSurface(window);
        if (target is not null)
        {
            using var pixels = surface.PeekPixels();
            SDL_ConvertPixels(
                Math.Min(size.Width, target->w), Math.Min(size.Height, target->h),
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes,
                target->format, target->pixels, target->pitch);
            SDL_UpdateWindowSurface(window);
        }
    }

    public void Dispose() => surface?.Dispose();
}
