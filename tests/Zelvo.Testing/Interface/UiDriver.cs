using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Testing;

/// <summary>
/// Plays a client's interface as a player does, with the events that a window would send, stepping the world as it goes.
/// A target is a visible widget's name, the text that it shows, or that text's id; "Shop/Buy" looks for one inside another.
/// Of several matches the front one is taken.
/// </summary>
public sealed class UiDriver(Client client)
{
    private const double Patience = 10;
    private const int DragSteps = 6;

    public Stage Stage => Stage.Of(client.Application);

    public Popup? TopPopup => client.Run(() => PopupManager.Instance.Top);

    /// <summary>Every visible widget, back to front.</summary>
    public IEnumerable<Widget> Visible => Stage.Canvases.Where(canvas => canvas.IsVisible).SelectMany(VisibleFrom);

    /// <summary>Everything that can be read on the screen.</summary>
    public IEnumerable<string> Texts => Visible.Select(TextOf).OfType<string>().Where(text => text.Length > 0);

    public bool Shows(string target) => Matches(target).Count > 0;

    public Widget Find(string target) => Find<Widget>(target);

    public T Find<T>(string target) where T : Widget =>
        Matches(target).Select(match => match.Enclosing<T>()).LastOrDefault(match => match is not null)
            ?? throw new InvalidOperationException($"No visible {typeof(T).Name} '{target}'. {OnScreen()}");

    /// <summary>Waits until the target is there, enabled and not covered, scrolling to it if need be, and clicks it.</summary>
    public void Click(string target) => Click(Reach(target, () => Matches(target)));

    /// <inheritdoc cref="Click(string)"/>
    public void Click(Widget target) => ClickAt(CenterOf(Reach(target.Name, () => [target])));

    /// <summary>Clicks a point of the canvas, whatever lies there.</summary>
    public void ClickAt(Vector2 point, int clicks = 1)
    {
        Stage.Input.PointerDown(Pixel(point), clicks);
        Stage.Input.PointerUp(Pixel(point));
        Stage.Input.PointerLeave();
        client.World.Step();
    }

    public void Hover(string target) => Stage.Input.PointerMove(Pixel(CenterOf(Reach(target, () => Matches(target)))));

    /// <summary>Drags between two points of the canvas, coming to rest before letting go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Stage.Input.PointerDown(Pixel(from));
        for (var step = 1; step <= DragSteps; step++)
        {
            client.World.Step();
            Stage.Input.PointerMove(Pixel(Vector2.Lerp(from, to, (float)step / DragSteps)));
        }

        client.World.RunFor(0.1);
        Stage.Input.PointerUp(Pixel(to));
        Stage.Input.PointerLeave();
        client.World.Step();
    }

    /// <summary>Drags a slider's knob to a fraction of its range.</summary>
    public void Slide(string target, float fraction)
    {
        var slider = (Slider)Reach(target, () => Matches(target).OfType<Slider>());
        Drag(KnobAt(slider.Fraction), KnobAt(fraction));

        Vector2 KnobAt(float at) => client.Run(() => slider.ToCanvas(slider.PointAt(at)));
    }

    /// <summary>Turns the wheel over the target; negative notches scroll down.</summary>
    public void Wheel(string target, float notches)
    {
        Hover(target);
        Stage.Input.Wheel(notches);
        client.World.Step();
    }

    /// <summary>Clicks a text field, replaces its text and presses Enter.</summary>
    public void Enter(string target, string text)
    {
        Click(target);
        Press(Key.A, KeyModifiers.Control);
        Type(text);
        Press(Key.Enter);
    }

    public void Type(string text) => Stage.Input.TypeText(text);

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Stage.Input.KeyDown(key, modifiers);
        client.World.Step();
    }

    public void Back() => Press(Key.Escape);

    private static IEnumerable<Widget> VisibleFrom(Widget widget) => widget.Children.OfType<Widget>()
        .Where(child => child is { Active: true, Opacity: > 0 } and not Canvas)
        .SelectMany(VisibleFrom)
        .Prepend(widget);

    private static string? TextOf(Widget widget) => (widget as Label)?.PlainText ?? (widget as TextField)?.Text;

    private static bool Answers(Widget widget, string key) => widget.Name == key
        || (TextOf(widget) is { } text && (text == key || (LocalizationManager.Has(key) && text == LocalizationManager.GetText(key))))
        || (widget.GetComponent<LocalizedLabel>() is { isExplicitlySet: false } label && label.localizationId == key);

    private static bool IsAt(Widget? widget, string path)
    {
        var slash = path.LastIndexOf('/');
        return widget is not null
            && (Answers(widget, path) || (slash > 0 && Answers(widget, path[(slash + 1)..]) && IsInside(widget, path[..slash])));
    }

    private static bool IsInside(Widget widget, string path) =>
        widget.ParentWidget is { } parent && (IsAt(parent, path) || IsInside(parent, path));

    private List<Widget> Matches(string target) => client.Run(() => Visible.Where(widget => IsAt(widget, target)).ToList());

    private Widget Reach(string description, Func<IEnumerable<Widget>> candidates)
    {
        for (var end = client.World.Clock.Seconds + Patience; client.World.Clock.Seconds < end; client.World.Step())
        {
            if (client.Run(() => candidates().LastOrDefault(IsReachable)) is { } reached)
            {
                return reached;
            }
        }

        var reason = candidates().Any(candidate => candidate.IsVisible) ? "is covered, disabled or takes no input" : "is not visible";
        throw new TimeoutException($"'{description}' {reason}. {OnScreen()}");
    }

    private bool IsReachable(Widget target)
    {
        if (target.ParentWidget.Enclosing<ScrollView>() is { } view && !view.CanvasBounds.Contains(target.CanvasBounds))
        {
            view.ScrollTo(target);
        }

        var (hits, center) = (new List<Widget>(), target.CanvasCenter);
        Stage.HitTest(Pixel(center), hits);
        return center is { X: >= 0 and < Viewport.Width, Y: >= 0 and < Viewport.Height }
            && hits.FirstOrDefault() is { } hit
            && (hit.IsAtOrBelow(target) || (target.IsAtOrBelow(hit) && target is not Control && hit is Control))
            && hit.Enclosing<Control>() is not { Enabled: false };
    }

    private Vector2 CenterOf(Widget widget) => client.Run(() => widget.CanvasCenter);

    private Vector2 Pixel(Vector2 point) => Stage.Viewport.ToPixels(point);

    private string OnScreen() => $"On screen: {string.Join(" | ", Texts)}";
}
