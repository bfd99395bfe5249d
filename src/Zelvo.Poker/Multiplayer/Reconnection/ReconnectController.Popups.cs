using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Multiplayer;

// What the player is told when a return has failed.
public sealed partial class ReconnectController
{
    private const int ConnectionErrorPriority = 150;

    private void CreateErrorPopup(MatchmakingError error, bool withRetry)
    {
        var popup = error switch
        {
            MatchmakingError.InvalidRoom => CreateInvalidTablePopup(),
            MatchmakingError.RoomFull when !isTournament => CreateFullTablePopup(),
            MatchmakingError.ConnectionFailure => CreateConnectionErrorPopup(),
            _ => CreateUnknownErrorPopup(),
        };
        var button = new PopupButtonParams(PopupButton.Variant.Normal, withRetry ? CreateReconnectPopup : null, "popup_button1");
        popup.SetButtons(button.SetDefault()).SetAnimated(true, true).Finish();
    }

    private Popup CreateInvalidTablePopup() =>
        Begin("invalid table", "clock", isTournament ? "tournament_inactive_reconnect" : "normal_inactive_reconnect").HideLabel();

    private static Popup CreateFullTablePopup() =>
        Begin("full table", "friends", "tablefull_popup_body").SetLabel("tablefull_popup_header");

    private static Popup CreateUnknownErrorPopup() =>
        Begin("unknown error", "warning", "error_popup_body").SetLabel("error_popup_header");

    private static Popup CreateConnectionErrorPopup() =>
        Begin("connection error", "offline", "connection_error_pure").HideLabel().SetAlwaysOnTop(true, ConnectionErrorPriority);

    private static Popup Begin(string kind, string icon, string bodyId)
    {
        Log.Info($"{GetTag()}Creating {kind} popup");
        return PopupManager.Instance.NewPopup().SetIcon(icon).SetBody(bodyId);
    }
}
