using SkiaSharp;

namespace Zelvo.Poker.Desktop;

/// <summary>A way of getting what Skia draws into a window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>Lets <paramref name="draw"/> fill a canvas of the window's size in pixels, and shows the result.</summary>
    void Present(SKSizeI size, Action<SKCanvas, int, int> draw);
}
