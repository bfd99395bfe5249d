using SDL;
using SkiaSharp;
using Zelvo.Ui;
using static SDL.SDL3;

namespace Zelvo.Poker.Desktop;

/// <summary>The game's one window. It stays hidden until it has a frame to show.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Zelvo Poker";
    private const int Width = (int)Viewport.Width;
    private const int Height = (int)Viewport.Height;
    private const int IconSide = 128;
    private const float UsualRefreshRate = 60;

    private readonly IPresenter presenter;
    private bool shown;

    public GameWindow(bool pixelSurface)
    {
        ConnectToDisplay();
        presenter = !pixelSurface && TryOpenWithOpenGl() is { } openGl ? openGl : OpenWithPixels();
        SDL_SetWindowMinimumSize(Handle, Width / 2, Height / 2);
    }

    public SDL_Window* Handle { get; private set; }

    public string DrawnBy => presenter.Name;

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    /// <summary>Pixels to one unit of the coordinates in which the pointer is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Shows what <paramref name="draw"/> puts on a canvas of so many pixels, and returns that size.</summary>
    public SKSizeI Present(Action<SKCanvas, int, int> draw)
    {
        if (!shown)
        {
            shown = true;
            SDL_ShowWindow(Handle);
        }

        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var size = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        presenter.Present(size, draw);
        return size;
    }

    public void SetIcon(IArtwork artwork)
    {
        using var icon = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        artwork.Draw(canvas, icon.Info.Size);
        var surface = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Asks for the attention of a player who is looking at another window.</summary>
    public void Flash() => SDL_FlashWindow(Handle, SDL_FlashOperation.SDL_FLASH_BRIEFLY);

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(Title, (string?)null, "zelvo-poker");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // A player who comes back from another window to act in time should not have to click twice.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        if (OperatingSystem.IsLinux())
        {
            // Through XInput 2 a quick click arrives twice: from the device, and again when a click-to-focus manager replays it.
            SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

            // Left to itself, SDL would settle for a driver that shows nothing.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11"u8 : "wayland,x11"u8);
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new LaunchException($"Zelvo Poker needs a display, and found none ({SDL_GetError()}).");
        }
    }

    private OpenGlPresenter? TryOpenWithOpenGl()
    {
        OpenGlPresenter.RequestFormat();
        if (!TryOpen(SDL_WindowFlags.SDL_WINDOW_OPENGL))
        {
            return null;
        }

        var openGl = OpenGlPresenter.TryCreate(Handle);
        if (openGl is null)
        {
            SDL_DestroyWindow(Handle);
        }

        return openGl;
    }

    private PixelPresenter OpenWithPixels() =>
        TryOpen(0) ? new PixelPresenter(Handle) : throw new LaunchException($"Can't open a window: {SDL_GetError()}");

    private bool TryOpen(SDL_WindowFlags flags)
    {
        var scale = StartingScale();
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(Title, (int)(Width * scale), (int)(Height * scale), flags);
        return Handle is not null;
    }

    /// <summary>The scale that the user has chosen for the display, or as much of it as fits.</summary>
    private static float StartingScale()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room)
            ? Math.Min(scale, Math.Min((float)room.w / Width, (float)room.h / Height))
            : scale;
    }
}
