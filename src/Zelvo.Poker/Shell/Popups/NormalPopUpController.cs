/*
 * Makes the latest normal popup reachable statically; an AccountSwitchPopup counts too, since it
 * inherits OnCreated.
 */
namespace Zelvo.Poker.Shell;

public class NormalPopUpController : PanelPopup
{
    /// <summary>The one created last.</summary>
    public static NormalPopUpController? instance => Application.Shared<State>().Instance;

    protected override void OnCreated() => Application.Shared<State>().Instance = this;

    private sealed class State
    {
        public NormalPopUpController? Instance;
    }
}
