namespace Zelvo.Ui;

/// <summary>Places its shown children one after another. Those that fill the main axis share the room that is left.</summary>
public abstract class LinearLayout(string? name) : Widget(name)
{
    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children stand across the main axis.</summary>
    public Align Align { get; set => SetLayout(ref field, value); } = Align.Center;

    /// <summary>Where the children stand along the main axis when they leave room.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); }

    protected float Gaps => Spacing * Math.Max(0, ShownChildCount - 1);
}
