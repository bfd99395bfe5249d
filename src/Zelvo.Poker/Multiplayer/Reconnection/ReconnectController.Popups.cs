/*
 * Builds the popups that explain a failed return to a table. Each public method picks the icon and
 * texts, and NewPopup supplies the shared button and animation. The caller decides whether a retry
 * is offered.
 */
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Multiplayer;

// What the player is told when a return has failed.
public sealed partial class ReconnectController
{
    private const int ConnectionErrorPriority = 150;

    /// <summary>
    /// OnMMFailure handles InvalidRoom, and RoomFull outside tournaments, before it calls this. A
    /// full tournament room therefore ends in the unknown error popup.
    /// </summary>
    public void CreateErrorPopup(MatchmakingError error, bool withRetry)
    {
        if (error == MatchmakingError.ConnectionFailure)
        {
            CreateConnectionErrorPopup(withRetry);
        }
        else
        {
            CreateUnknownErrorPopup(withRetry);
        }
    }

    public void CreateInvalidTablePopup()
    {
        Log.Info($"{GetTag()}Creating invalid table popup");
        // Relies on isTournament, which CheckForOngoingMatches sets from the recorded room type.
        NewPopup("clock", isTournament ? "tournament_inactive_reconnect" : "normal_inactive_reconnect").HideLabel().Finish();
    }

    public void CreateFullTablePopup()
    {
        Log.Info($"{GetTag()}Creating full table popup");
        NewPopup("friends", "tablefull_popup_body").SetLabel("tablefull_popup_header").Finish();
    }

    public void CreateUnknownErrorPopup(bool withRetry)
    {
        Log.Info($"{GetTag()}Creating unknown error popup");
        NewPopup("warning", "error_popup_body", withRetry).SetLabel("error_popup_header").Finish();
    }

    public void CreateConnectionErrorPopup(bool withRetry)
    {
        Log.Info($"{GetTag()}Creating connection error popup");
        NewPopup("offline", "connection_error_pure", withRetry).HideLabel().SetAlwaysOnTop(true, ConnectionErrorPriority).Finish();
    }

    private Popup NewPopup(string icon, string bodyId, bool withRetry = false)
    {
        // With a retry, the button reopens the reconnect popup instead of searching at once, so
        // the player can still abandon the game. Otherwise it gets no callback.
        var button = new PopupButtonParams(PopupButton.Variant.Normal, withRetry ? CreateReconnectPopup : null, "popup_button1");
        return PopupManager.Instance.NewPopup()
            .SetIcon(icon).SetBody(bodyId).SetButtons(button.SetDefault()).SetAnimated(true, true);
    }
}
