using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Services;

/// <summary>An account plays on one device at a time. When another has taken it over, this offers to take it back.</summary>
public sealed class PlayFabSessionController : SoleService<PlayFabSessionController>
{
    /// <summary>The one-device popup, while it is open.</summary>
    public static Popup? popup
    {
        get => Application.Shared<State>().Popup is { IsDestroyed: false } open ? open : null;
        private set => Application.Shared<State>().Popup = value;
    }

    public static void ChceckSession() => PlayFabAuthentication.CheckSessionTicket(ChceckSessionOnSuccess, ChceckSessionOnFail);

    protected override void OnStarted() => PlayFabHelper.WrongSessionTicket += ChceckSession;

    protected override void OnDestroyed()
    {
        // A copy that destroys itself must not take the first one's subscription with it.
        if (instance == this)
        {
            PlayFabHelper.WrongSessionTicket -= ChceckSession;
        }
    }

    private static void ChceckSessionOnSuccess() => Log.Info("ChceckSessionOnSuccess");

    private static void ChceckSessionOnFail(ErrorType errorType, string msg) =>
        popup ??= PopupContent.OneDevicePopup(TakeAccountBack);

    private static void TakeAccountBack() =>
        PlayFabAuthentication.SetSessionTicket(
            () => ClosePopup("SetSessionTicketOnSuccess"), (_, _) => ClosePopup("SetSessionTicketOnFail"));

    private static void ClosePopup(string outcome)
    {
        Log.Info(outcome);
        popup?.ForceClose();
        popup = null;
    }

    private sealed class State
    {
        public Popup? Popup;
    }
}
