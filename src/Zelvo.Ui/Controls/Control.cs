namespace Zelvo.Ui;

/// <summary>A widget that answers the pointer. Points are in its own coordinates.</summary>
public abstract class Control : Widget
{
    protected Control(string? name) : base(name) => BlocksPointer = true;

    /// <summary>A disabled control looks it and does nothing, but still stops the pointer.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (Replace(ref field, value))
            {
                Feedback = Feedback with { Grayscale = value ? 0 : 0.8f, Opacity = value ? 1 : 0.45f };
                OnStateChanged();
            }
        }
    } = true;

    public bool IsHovered { get; internal set => SetState(ref field, value); }

    public bool IsPressed { get; internal set => SetState(ref field, value); }

    protected internal virtual Cursor Cursor => Cursor.Hand;

    /// <summary>Whether a drag that began here stays here, and isn't taken over by a scroll view around it.</summary>
    protected internal virtual bool KeepsDrags => false;

    protected internal virtual void OnPress(Vector2 point, int clicks)
    {
    }

    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    protected internal virtual void OnRelease()
    {
    }

    /// <summary>Pressed and released without leaving.</summary>
    protected internal virtual void OnClick()
    {
    }

    /// <summary>Notches, positive away from the user. False passes them on to the control around this one.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <summary>Hovered, pressed or enabled has changed.</summary>
    protected virtual void OnStateChanged() => Repaint();

    private void SetState(ref bool field, bool value)
    {
        if (Replace(ref field, value) && !IsDestroyed)
        {
            OnStateChanged();
        }
    }
}
