namespace Zelvo.Ui;

/// <summary>A turning arc that says "please wait".</summary>
public class Spinner : Ring
{
    public Spinner(string? name = null) : base(name)
    {
        (Value, TrackColor) = (0.3f, Theme.Hairline);
        AddComponent(new Animator().Loop("Spin", 0.9f, turn => Rotation = 360 * turn)).Play("Spin");
    }
}
