/*
 * Makes the latest popup of this kind reachable through a static property, while PanelPopup
 * supplies the animation.
 */
namespace Zelvo.Poker.Shell;

public sealed class AccountSwitchPopupController : PanelPopup
{
    /// <summary>The one created last.</summary>
    public static AccountSwitchPopupController? instance => Application.Shared<State>().Instance;

    protected override void OnCreated() => Application.Shared<State>().Instance = this;

    /// <summary>
    /// Private to this class, so its entry is separate from NormalPopUpController's.
    /// </summary>
    private sealed class State
    {
        public AccountSwitchPopupController? Instance;
    }
}
