namespace Zelvo.Ui;

/// <summary>Finds the control under the pointer, and keeps a press with the control that took it.</summary>
internal sealed class PointerRouter(Stage stage)
{
    private const float DragThreshold = 8;

    private readonly List<Widget> hits = [];
    private Vector2? position;
    private Vector2 pressedAt;
    private Control? pressed;

    public Control? Hovered { get; private set; }

    public Cursor Cursor => (pressed ?? Hovered) is { Enabled: true } control ? control.Cursor : Cursor.Arrow;

    public void Move(Vector2 pixel)
    {
        position = pixel;
        RefreshHover();
        if (pressed is { KeepsDrags: false })
        {
            OfferDragToScrollView(pixel);
        }

        pressed?.OnDrag(Local(pressed, pixel));
    }

    public void Press(int clicks)
    {
        Capture(null);
        RefreshHover();
        var target = Hovered is { Enabled: true } ? Hovered : Hovered.Enclosing<ScrollView>();
        if (position is { } pixel && target is { Enabled: true })
        {
            pressedAt = pixel;
            Capture(target);
            target.OnPress(Local(target, pixel), clicks);
        }
    }

    public void Release(Vector2 pixel)
    {
        position = pixel;
        RefreshHover();
        var released = pressed;
        Capture(null);
        released?.OnRelease();
        if (released is not null && released == Hovered)
        {
            released.OnClick();
        }
    }

    public void Leave()
    {
        position = null;
        RefreshHover();
    }

    public void Wheel(float notches)
    {
        RefreshHover();
        var control = hits.FirstOrDefault().Enclosing<Control>();
        while (control is not null && !(control.Enabled && control.OnWheel(notches)))
        {
            control = control.ParentWidget.Enclosing<Control>();
        }
    }

    public void RefreshHover()
    {
        if (pressed is { IsVisible: false } or { Enabled: false })
        {
            Capture(null);
        }

        hits.Clear();
        if (position is { } pixel && EventSystem.AllowsPointer)
        {
            stage.HitTest(pixel, hits);
        }

        // A panel on a button is part of the button, but a panel on a scrim is what the scrim sets off.
        var control = hits.Count == 0 ? null : hits[0].Enclosing<Control>();
        control = (control is Scrim && control != hits[0]) || (pressed is not null && control != pressed) ? null : control;
        if (control != Hovered)
        {
            Hovered?.IsHovered = false;
            Hovered = control;
            Hovered?.IsHovered = true;
        }
    }

    private void OfferDragToScrollView(Vector2 pixel)
    {
        if (pressed.Enclosing<ScrollView>() is { Enabled: true, Range: > 0 } view
            && Math.Abs(view.Along(Local(view, pixel) - Local(view, pressedAt))) > DragThreshold)
        {
            Capture(view);
            view.OnPress(Local(view, pressedAt), 1);
        }
    }

    private void Capture(Control? control)
    {
        pressed?.IsPressed = false;
        pressed = control;
        pressed?.IsPressed = true;
    }

    private Vector2 Local(Widget widget, Vector2 pixel) => widget.ToLocal(stage.Viewport.ToCanvas(pixel));
}
