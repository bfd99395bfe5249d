using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Fades a panel's elements in, one after another.</summary>
public sealed class PanelAnimationController : Component
{
    public float delayBeforeShow = 0.05f;
    public float nextShowElementDelay = 0.05f;
    public Animator[] elementsAnimators = [];
    public Routine? animationCoroutine;

    /// <summary>A controller for these elements, in the order they appear. Each is given its animator.</summary>
    public static PanelAnimationController For(params IEnumerable<Widget> elements) =>
        new() { elementsAnimators = [.. elements.Select(element => element.AddFadeAnimator())] };

    public static void HideButtonsAnim(Animator[] animators) => Array.ForEach(animators, animator => animator.SetTrigger("Hide"));

    public void Show()
    {
        if (animationCoroutine is null && GameObject.ActiveInHierarchy)
        {
            animationCoroutine = StartRoutine(FadeIn());
        }
    }

    // Switching the panel off ends the routine, whose handle would otherwise block every later fade-in.
    protected override void OnDisabled() => animationCoroutine = null;

    private IEnumerator FadeIn()
    {
        HideButtonsAnim(elementsAnimators);
        yield return Wait.Seconds(delayBeforeShow);
        foreach (var animator in elementsAnimators)
        {
            animator.SetTrigger("FadeIn");
            yield return Wait.Seconds(nextShowElementDelay);
        }

        animationCoroutine = null;
    }
}
