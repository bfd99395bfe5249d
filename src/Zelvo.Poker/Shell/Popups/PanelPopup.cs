/*
 * Replaces the plain backdrop fade of Popup with animator triggers.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A popup whose panel rises into view and leaves to the left.</summary>
public abstract class PanelPopup : Popup
{
    /// <summary>
    /// Must be set before the entry plays, as it is used without a null check.
    /// </summary>
    public Animator animatorPanel = null!;

    public override void AnimateEntry()
    {
        Animate("Show", takesInput: true);
        animatorPanel.SetTrigger("Hide");
        animatorPanel.SetTrigger("FadeIn");
    }

    /// <summary>
    /// Input stops at once, while Popup waits exitAnimationTime before destroying the object.
    /// </summary>
    public override void AnimateExit() => Animate("GoLeft", takesInput: false);

    private void Animate(string trigger, bool takesInput)
    {
        ((Widget)GameObject).TakesInput = takesInput;
        GameObject.GetComponent<Animator>()?.SetTrigger(trigger);
    }
}
