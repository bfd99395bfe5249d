namespace Zelvo.Poker.Shell;

/// <summary>A burst of rotation that ends at the normal speed.</summary>
public sealed class ParticleRotate : RotationBurst
{
    public void Rotate() => StartRoutine(Burst(OnResume));

    public void OnResume() => bgAnim.Speed = 1;
}
