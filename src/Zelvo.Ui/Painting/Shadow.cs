namespace Zelvo.Ui;

/// <summary>A soft shadow; with a bright colour and no drop, a glow.</summary>
public readonly record struct Shadow(SKColor Color, float Blur, float Drop = 0)
{
    public float Reach => (Blur * 1.5f) + Math.Abs(Drop);
}
