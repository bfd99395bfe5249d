using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A screen of the menu. It starts hidden, stays active throughout, and only the navigator shows and hides it.</summary>
public class MenuPanel : Widget
{
    public const string GoLeft = "GoLeft";
    public const string GoRight = "GoRight";

    private readonly Animator animator;
    private readonly PanelAnimationController entry;

    public MenuPanel(string name) : this(name, static panel => panel.AddSlideAnimator(shown: false))
    {
    }

    private protected MenuPanel(string name, Func<MenuPanel, Animator> addAnimator) : base(name)
    {
        (Fill, TakesInput) = (Axes.Both, false);
        animator = addAnimator(this);
        entry = AddComponent(new PanelAnimationController());
    }

    /// <summary>The bars that go with a panel of the main canvas.</summary>
    public MenuBars Bars { get; init; } = MenuBars.Top;

    /// <summary>On screen or on its way there.</summary>
    public bool IsShown => TakesInput;

    /// <summary>Hidden, with its exit played to the end.</summary>
    public bool IsAtRestHidden => !IsShown && Opacity == 0;

    /// <summary>Names the elements that fade in one after another whenever the panel is shown.</summary>
    public void SetEntry(params IEnumerable<Widget> elements) =>
        entry.elementsAnimators = [.. elements.Select(element => element.AddFadeAnimator())];

    public void Show()
    {
        TakesInput = true;
        animator.SetTrigger("Show");
        entry.Show();
    }

    public void Hide(string direction)
    {
        TakesInput = false;
        animator.SetTrigger(direction);
    }
}
