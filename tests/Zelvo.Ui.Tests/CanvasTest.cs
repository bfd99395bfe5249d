/*
 * Gives each test its own world with one launched client and one canvas, plus helpers to show
 * widgets, compare boxes and read pixels.
 */
using SkiaSharp;

namespace Zelvo.Ui.Tests;

/// <summary>A bare client with one empty canvas.</summary>
public abstract class CanvasTest : IDisposable
{
    protected CanvasTest()
    {
        // The client must come first, because launching it makes current the application under
        // which the canvas is then created.
        Client = World.AddBareClient();
        Canvas = new Canvas();
    }

    protected World World { get; } = new();

    protected Client Client { get; }

    protected Canvas Canvas { get; }

    protected UiDriver Ui => Client.Ui;

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Both boxes are rounded to whole pixels, so float noise in the layout doesn't matter.
    /// </summary>
    protected static void AssertBox(Widget widget, float x, float y, float width, float height) =>
        Assert.Equal(SKRectI.Round(SKRect.Create(x, y, width, height)), SKRectI.Round(widget.CanvasBounds));

    protected T Show<T>(T widget) where T : Widget
    {
        Canvas.Children.Add(widget);
        return widget;
    }

    protected SKColor PixelAt(int x, int y)
    {
        using var picture = Client.Render();
        return picture.GetPixel(x, y);
    }
}
