using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Can speed a rotation up for half a second.</summary>
public abstract class RotationBurst : Component
{
    public required Animator bgAnim;

    /// <summary>The boost over a burst's progress from 0 to 1.</summary>
    public Func<float, float> rotCurve = progress => Ease.ThereAndBack.At(progress);

    public float curveMultipler = 10;

    protected IEnumerator Burst(Action? ended = null)
    {
        for (var progress = 0f; progress < 1; progress += 2 * Time.DeltaTime)
        {
            bgAnim.Speed = (rotCurve(progress) * curveMultipler) + 1;
            yield return null;
        }

        ended?.Invoke();
    }
}
