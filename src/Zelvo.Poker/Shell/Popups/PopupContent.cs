/*
 * Builds the shell's popups as chains of calls and hands them to the PopupManager. Begin asks the
 * manager for a new popup and gives it an icon, a title and a body; Message derives both texts
 * from one topic, and Notice adds an OK button. Each chain ends in Finish, and the manager sorts
 * its stack when a popup is finalized, so rank has to be set before that call. The only state kept
 * between calls is the last video offer, which lives in the application's shared State.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Shell;

/// <summary>The ready-made popups. Each call builds one and hands it to the manager.</summary>
public static class PopupContent
{
    /// <summary>
    /// Priorities only rank popups that are always on top against each other. At equal priority the
    /// newer popup lies over the older one, because the comparer goes on to the Id.
    /// </summary>
    private const int Urgent = 100;
    /// <summary>
    /// Ranks above Urgent and above the 100 and 105 of TablePopups, so a connection failure stays
    /// on top even when one of those popups is finished after it.
    /// </summary>
    private const int ConnectionFailure = 150;

    /// <summary>The offer of a video, so that at most one is up at a time.</summary>
    public static Popup? noSoftVideoAdPopup => Application.Shared<State>().VideoOffer;

    /// <summary>
    /// The only button has no action and the popup is pinned, so the caller has to keep the
    /// returned popup and close it when the verification ends. The title is hidden and the message
    /// stands in the body.
    /// </summary>
    public static Popup PurchaseVerificationPopup() =>
        Begin("shop", "", Text("purchase_verification")).HideLabel().SetButtons(Normal("loading").SetDefault()).Pinned().Finish();

    public static void DailyTablePopup() => Notice("calendar", "daily").Finish();

    public static void BuyInPopup() => Notice("info", "choosebuyin").Finish();

    public static void TablePopup() => Notice("info", "choosetable").Finish();

    public static void CollectionPopup() => Notice("gift", "collection").Finish();

    public static void VipClubPopup() => Notice("crown", "vipclub").Finish();

    /// <summary>
    /// AbandonGame belongs to the default button, so the back key gives the game up and does not
    /// reconnect.
    /// </summary>
    public static void ReconnectingPopup(bool isTournament, Action? AbandonGame, Action? Reconnect)
    {
        Log.Info(nameof(ReconnectingPopup));
        Begin("refresh", "", Text(isTournament ? "tournament_reconnect" : "normal_reconnect"))
            .HideLabel()
            .SetButtons(Normal("tutorial_popup_button2", AbandonGame).SetDefault(), Normal("tutorial_popup_button1", Reconnect))
            .Finish();
    }

    /// <summary>
    /// Comes pinned, with a button that has no action. A caller that wants the player to be able to
    /// dismiss it has to lift both locks, as Loader.TimeOutAction does.
    /// </summary>
    public static Popup NoInternetConnectionPopup() =>
        Message("offline", "offline").SetButtons(Normal("offline_popup_button1")).Pinned().SetAlwaysOnTop(true, Urgent).Finish();

    public static Popup CreateConnectionFailurePopup()
    {
        Log.Info(nameof(CreateConnectionFailurePopup));
        // The empty texts are only placeholders for Begin: the title is hidden, and SetBody then
        // takes a text id where Begin takes finished text.
        return Begin("offline", "", "")
            .HideLabel()
            .SetBody("connection_error_pure")
            .SetButtons(Ok())
            .SetAlwaysOnTop(true, ConnectionFailure)
            .Finish();
    }

    public static Popup UnknownErrorPopup() => Notice("warning", "error").Finish();

    /// <summary>
    /// The message is the title here. The body is empty and so takes no room in the panel.
    /// </summary>
    public static Popup SearchCancelErrorPopup() => Begin("info", Text("search_cancel"), "").SetButtons(Ok()).Finish();

    /// <summary>The place counts from 0.</summary>
    public static void TournamentRewardPopup(int place)
    {
        Log.Info(nameof(TournamentRewardPopup));
        // The text wants a place that counts from 1, so place 0 is shown as 1.
        Notice("trophy", "tournamentend", place + 1).Finish();
    }

    public static void TableFullPopup() => Notice("friends", "tablefull").Finish();

    public static void NotEnoughSoftPopup() => NotEnough("chips");

    public static void NotEnoughHardPopup() => NotEnough("gold");

    public static void NoSoftVideoAdPopup()
    {
        // The field is null before the first offer and keeps pointing at the old popup after that
        // one has closed. IsAlive is false in both cases, so nothing has to clear the field.
        if (!noSoftVideoAdPopup.IsAlive())
        {
            // The button only raises PopupRequests.WatchVideo. The video starts because
            // VideoAdPopups.Connect has subscribed the VideoAdController to that event.
            var watch = new PopupButtonParams(PopupButton.Variant.VideoAd, PopupRequests.RaiseWatchVideo, "video_popup_button1");
            Application.Shared<State>().VideoOffer = Message("gift", "video").SetButtons(Cancel(), watch.SetDefault()).Finish();
        }
    }

    public static Popup OneDevicePopup(Action? connect)
    {
        // Held in a local because the button's action needs the popup itself, which a single chain
        // could not refer to.
        var popup = Message("warning", "onedevice");
        // The popup is pinned, so the button's action has to close it. The combined delegate runs
        // connect first and ForceClose second; with a null connect it is ForceClose alone.
        return popup.SetButtons(Green("onedevice_popup_button", connect + popup.ForceClose).SetDefault()).Pinned().Finish();
    }

    public static void TournamentLockedPopup(int lvLock) => Notice("lock", "tournamentblocked", lvLock).Finish();

    public static void ReceivedSoftPopup(BigInteger soft) =>
        Notice("gift", "receivedchips", ValueShortForm.ShortState(soft)).Finish();

    /// <summary>The demand to update the game. It never closes.</summary>
    public static Popup SNUAPopup(string url) => Message("arrow-up", "snua")
        .SetButtons(Normal("snua_popup_button1", () => Open(url)).SetDefault())
        .Pinned()
        .SetAlwaysOnTop(true, Urgent)
        .Finish();

    public static Popup WaitingForOpponentPopup() => Notice("clock", "waiting").SetAlwaysOnTop(true, Urgent).Finish();

    public static Popup ThanksForFeedbackPopup() => Notice("star", "rater13").SetAlwaysOnTop(true, Urgent).Finish();

    public static Popup AFKPopup() => Notice("clock", "afk").SetAlwaysOnTop(true, Urgent).Finish();

    /// <summary>
    /// The linked account's button is the default, so the back key chooses that account, while the
    /// cancel button runs ignoreSwitchingAccount. The two account lines reuse the button texts as
    /// prefixes. They exist only in the AccountSwitch template, hence the explicit popup type.
    /// </summary>
    public static void AccountSwitchPopup(
        string linkedAccount, string currentAccount,
        Action? linkedAccountAction, Action? currentAccountAction, Action? ignoreSwitchingAccount) =>
        Begin("person", Text("accountswitch_popup_header"), Text("accountswitch_popup_body"), PopupType.AccountSwitch)
            .SetCurrentAccountExplicit(Text("accountswitch_popup_button1") + currentAccount)
            .SetLinkedAccountExplicit(Text("accountswitch_popup_button2") + linkedAccount)
            .SetButtons(
                Normal("accountswitch_popup_button1", currentAccountAction),
                Normal("accountswitch_popup_button2", linkedAccountAction).SetDefault())
            .SetCancelButton(true, ignoreSwitchingAccount)
            .Finish();

    /// <summary>
    /// Borrows the texts of the general error. With the cancel button off, the one button is left,
    /// and the back key presses it too.
    /// </summary>
    public static Popup RecconectToFacebook(Action? recconectAction) => Message("warning", "error")
        .SetButtons(Normal("reconnecting_popup_header", recconectAction).SetDefault())
        .SetCancelButton(false)
        .Finish();

    /// <summary>
    /// Has no texts of its own: title, body and button borrow ids from other popups. It is pinned
    /// and its button has no action, so the caller closes it through the returned reference.
    /// </summary>
    public static Popup ConnectToFacebookPopup() => Begin("person", Text("onedevice_popup_button"), Text("connecting_popup_header"))
        .SetButtons(Normal("connecting_popup_header").SetDefault())
        .Pinned()
        .SetAlwaysOnTop(true, Urgent)
        .SetOnCloseCorutine()
        .Finish();

    /// <summary>
    /// Opens no popup. It passes the request on to whoever has subscribed to LeaveTable, and does
    /// nothing when nobody has.
    /// </summary>
    public static void LeaveGame() => PopupRequests.RaiseLeaveTable();

    /// <summary>
    /// The currency id is itself a text id: it is translated first, and the result is put into both
    /// the title and the body.
    /// </summary>
    private static void NotEnough(string currencyId) =>
        Begin("shop", Text("notenough_popup_header", Text(currencyId)), Text("notenough_popup_body", Text(currencyId)))
            .SetButtons(Cancel(), Green("notenough_popup_button1").SetDefault())
            .Finish();

    private static void Open(string url)
    {
        Log.Info($" {url}");
        Application.Current.Host.Device.OpenUrl(url);
    }

    /// <summary>
    /// Title and body are finished texts, not ids. NewPopup returns null for a type without a
    /// template, so only Normal and AccountSwitch, which the canvas registers, may be passed.
    /// </summary>
    private static Popup Begin(string icon, string title, string body, PopupType type = PopupType.Normal) =>
        PopupManager.Instance.NewPopup(type)!.SetIcon(icon).SetLabelExplicit(title).SetBodyExplicit(body).SetAnimated(true, true);

    /// <summary>
    /// The topic "tablefull" gives the ids tablefull_popup_header and tablefull_popup_body. The
    /// argument goes into the body only.
    /// </summary>
    private static Popup Message(string icon, string topic, object? argument = null) =>
        Begin(icon, Text($"{topic}_popup_header"), Text($"{topic}_popup_body", argument));

    /// <summary>
    /// Leaves Finish to the caller, so that a rank can still be added, as AFKPopup does.
    /// </summary>
    private static Popup Notice(string icon, string topic, object? argument = null) =>
        Message(icon, topic, argument).SetButtons(Ok());

    /// <summary>Only its owner can close it.</summary>
    private static Popup Pinned(this Popup popup) => popup.SetCloseableViaButtons(false).SetCloseableViaEscape(false);

    /// <summary>
    /// Only null means that there is no argument. A number such as 0 is boxed, so it is still put
    /// into the text.
    /// </summary>
    private static string Text(string id, object? argument = null) =>
        argument is null ? LocalizationManager.GetText(id) : LocalizationManager.GetText(id, argument);

    private static PopupButtonParams Normal(string labelId, Action? action = null) =>
        new(PopupButton.Variant.Normal, action, labelId);

    private static PopupButtonParams Green(string labelId, Action? action = null) =>
        new(PopupButton.Variant.Green, action, labelId);

    private static PopupButtonParams Ok() => Normal("popup_button1").SetDefault();

    /// <summary>
    /// Not a default button: both popups that use it mark their other button, and the back key
    /// presses that one.
    /// </summary>
    private static PopupButtonParams Cancel() => Normal("cancel_popup_button");

    private sealed class State
    {
        public Popup? VideoOffer;
    }
}
