using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Drains the colours of the widget that it is on by <see cref="grayValue"/>, from 0 to 1.</summary>
public sealed class GrayShaderController : Component
{
    public float grayValue;

    /// <summary>A widget is its own material.</summary>
    public Widget? mat;

    protected override void OnStarted() => mat = GameObject as Widget;

    protected override void Update() => mat?.Grayscale = grayValue;
}
