namespace Zelvo.Ui;

/// <summary>
/// An application's interface as its host sees it. Between frames the host feeds <see cref="Input"/>; after a frame it may
/// call <see cref="Draw"/>. A host that does neither pays for no layout.
/// </summary>
public sealed class Stage : IDisposable
{
    private readonly Application application = Application.Current;
    private readonly List<Canvas> canvases = [];
    private Canvas[]? backToFront;
    private Painter? painter;

    private Stage() => Input = new Input(this, application);

    public static Stage Current => Application.Shared(static () => new Stage());

    public Input Input { get; }

    public Viewport Viewport { get; private set; } = new((int)Viewport.Width, (int)Viewport.Height);

    /// <summary>Every canvas, active or not, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => Sorted;

    private Canvas[] Sorted => backToFront ??= [.. canvases.OrderBy(canvas => canvas.SortOrder)];

    public static Stage Of(Application application)
    {
        using var scope = application.Enter();
        return Current;
    }

    /// <summary>Sets the size in pixels that pointer positions refer to. Drawing does so too.</summary>
    public void Resize(int pixelWidth, int pixelHeight) =>
        Viewport = new Viewport(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));

    /// <summary>Paints every pixel of an untransformed canvas. Raster targets are fastest in Skia's platform colour type.</summary>
    public void Draw(SKCanvas target, int pixelWidth, int pixelHeight)
    {
        using var scope = application.Enter();
        Resize(pixelWidth, pixelHeight);
        Input.RefreshHover();
        painter ??= new Painter();
        painter.BeginFrame(target, Viewport);
        foreach (var canvas in Sorted)
        {
            if (canvas.ActiveInHierarchy)
            {
                canvas.EnsureLayout();
                canvas.Draw(painter);
            }
        }

        painter.EndFrame();
    }

    /// <summary>Fills a list with the widgets that stop the pointer at a pixel, front first.</summary>
    public void HitTest(Vector2 pixel, List<Widget> hits)
    {
        hits.Clear();
        var sorted = Sorted;
        for (var i = sorted.Length - 1; i >= 0; i--)
        {
            if (sorted[i].ActiveInHierarchy)
            {
                sorted[i].EnsureLayout();
                sorted[i].CollectHits(Viewport.ToCanvas(pixel), hits);
            }
        }
    }

    public void Dispose() => painter?.Dispose();

    internal void Add(Canvas canvas)
    {
        canvases.Add(canvas);
        NoteReordered();
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        NoteReordered();
    }

    internal void NoteReordered() => backToFront = null;
}
