namespace Zelvo.Ui;

/// <summary>
/// Takes the host's events, between frames and with positions in pixels. Controls hear of them at once;
/// keys that no text field takes can be polled throughout the next frame.
/// </summary>
public sealed class Input
{
    private readonly Stage stage;
    private readonly Application application;
    private readonly PointerRouter pointer;
    private readonly Queue<Key> waitingKeys = [];
    private readonly List<(Widget Owner, Action<Key> Pressed)> captures = [];
    private Key? keyOfFrame;

    internal Input(Stage stage, Application application)
    {
        (this.stage, this.application) = (stage, application);
        pointer = new PointerRouter(stage);
        application.AddPump(BeginFrame);
    }

    /// <summary>The shape that the host should give the mouse pointer.</summary>
    public Cursor Cursor => pointer.Cursor;

    public TextField? Focused { get; private set; }

    /// <summary>The pixels of the field being edited. The host keeps its text input on while there is one.</summary>
    public SKRect? TextInputArea
    {
        get
        {
            using var scope = application.Enter();
            return Focused is null ? null : stage.Viewport.Transform.Map(Focused.CanvasBounds);
        }
    }

    /// <summary>Whether a key went down in this frame.</summary>
    public static bool WasPressed(Key key) => Stage.Current.Input.keyOfFrame == key;

    public void PointerMove(Vector2 pixel) => Dispatch(() => pointer.Move(pixel));

    /// <summary>The main button or a finger went down; <paramref name="clicks"/> is 2 for a double click.</summary>
    public void PointerDown(Vector2 pixel, int clicks = 1) => Dispatch(() =>
    {
        pointer.Move(pixel);
        Focus(pointer.Hovered as TextField);
        pointer.Press(clicks);
    });

    public void PointerUp(Vector2 pixel) => Dispatch(() => pointer.Release(pixel));

    /// <summary>The mouse left the window, or the finger was lifted: nothing is hovered any more.</summary>
    public void PointerLeave() => Dispatch(pointer.Leave);

    /// <summary>Notches, positive away from the user, at the pointer's last position.</summary>
    public void Wheel(float notches) => Dispatch(() => pointer.Wheel(notches));

    /// <summary>A key went down or, while held, repeats.</summary>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None, bool isRepeat = false) => Dispatch(() =>
    {
        if (Focused is null)
        {
            if (!isRepeat)
            {
                waitingKeys.Enqueue(key);
            }
        }
        else if (key is Key.Enter or Key.Escape)
        {
            Focus(null);
        }
        else
        {
            Focused.Press(key, modifiers);
        }
    });

    public void TypeText(string text) => Dispatch(() => Focused?.Type(text));

    /// <summary>Starts editing a field, or with null ends the editing.</summary>
    public void Focus(TextField? field)
    {
        var (before, next) = (Focused, field is { Enabled: true } ? field : null);
        if (before != next)
        {
            Focused = next;
            before?.SetFocused(false);
            next?.SetFocused(true);
        }
    }

    /// <summary>For as long as the widget lives, keys go to its handler and can't be polled. The latest capture wins.</summary>
    public void CaptureKeys(Widget owner, Action<Key> pressed)
    {
        Focus(null);
        captures.Add((owner, pressed));
    }

    /// <summary>Widgets also come and go under a pointer that lies still.</summary>
    internal void RefreshHover() => pointer.RefreshHover();

    private void Dispatch(Action handle)
    {
        using var scope = application.Enter();
        application.Guard(handle);
    }

    private void BeginFrame()
    {
        keyOfFrame = waitingKeys.TryDequeue(out var key) ? key : null;
        captures.RemoveAll(static capture => capture.Owner.IsDestroyed);
        if (keyOfFrame is not null && captures.Count > 0)
        {
            keyOfFrame = null;
            captures[^1].Pressed(key);
        }

        if (Focused is { IsVisible: false } or { Enabled: false })
        {
            Focus(null);
        }
    }
}
