using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Drains the colours of the widget that it is on by <see cref="grayValue"/>, from 0 to 1.</summary>
public sealed class GrayShaderController : Component
{
    public float grayValue;

    protected override void Update() => (GameObject as Widget)?.Grayscale = grayValue;
}
