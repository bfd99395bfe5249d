/*
 * Stages popups one at a time, so that each can be pictured and checked alone. The list pairs a
 * name with the call that opens the popup, and Popup wraps both into a Shot. Nothing opens while
 * the list is built: ShotSet.Shoot runs the stage later, in a new World. As no stage here calls
 * Take, Shoot takes the one picture itself after the settling time.
 */
using Zelvo.Poker.Shell;

namespace Zelvo.Testing;

public sealed class PopupShots : IShotScenario
{
    /// <summary>
    /// A bare method name fits Action only without parameters or a result; lambdas supply arguments
    /// or drop what is returned.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Popup("purchase-verification", () => PopupContent.PurchaseVerificationPopup()),
        Popup("daily-table", PopupContent.DailyTablePopup),
        Popup("buy-in", PopupContent.BuyInPopup),
        Popup("table", PopupContent.TablePopup),
        Popup("collection", PopupContent.CollectionPopup),
        Popup("vip-club", PopupContent.VipClubPopup),
        Popup("rejoin-tournament", () => PopupContent.ReconnectingPopup(true, null, null)),
        Popup("rejoin-table", () => PopupContent.ReconnectingPopup(false, null, null)),
        Popup("offline", () => PopupContent.NoInternetConnectionPopup()),
        Popup("no-net", () => PopupManager.Instance.CreateNoNetPopup()),
        Popup("connection-failure", () => PopupContent.CreateConnectionFailurePopup()),
        Popup("unknown-error", () => PopupContent.UnknownErrorPopup()),
        Popup("search-cancelled", () => PopupContent.SearchCancelErrorPopup()),
        Popup("tournament-place", () => PopupContent.TournamentRewardPopup(1)),
        Popup("table-full", PopupContent.TableFullPopup),
        Popup("not-enough-chips", PopupContent.NotEnoughSoftPopup),
        Popup("not-enough-gold", PopupContent.NotEnoughHardPopup),
        Popup("video-offer", PopupContent.NoSoftVideoAdPopup),
        Popup("one-device", () => PopupContent.OneDevicePopup(null)),
        Popup("tournament-locked", () => PopupContent.TournamentLockedPopup(12)),
        Popup("chips-received", () => PopupContent.ReceivedSoftPopup(25_000)),
        Popup("update-needed", () => PopupContent.SNUAPopup("https://example.com/")),
        Popup("waiting-for-opponents", () => PopupContent.WaitingForOpponentPopup()),
        Popup("thanks-for-feedback", () => PopupContent.ThanksForFeedbackPopup()),
        Popup("away", () => PopupContent.AFKPopup()),
        Popup("account-switch", () => PopupContent.AccountSwitchPopup("Marta", "PLAYER4821", null, null, null)),
        Popup("social-reconnect", () => PopupContent.RecconectToFacebook(null)),
        Popup("social-connecting", () => PopupContent.ConnectToFacebookPopup()),
    ];

    /// <summary>
    /// The name becomes the picture's title, so "buy-in" gives popup-buy-in.png, and two equal
    /// names would overwrite each other.
    /// </summary>
    private static Shot Popup(string name, Action open) => new($"popup-{name}", set =>
    {
        // Comes first, because ShotSet pictures the world's first client; Prepare gives it the
        // language and window size.
        set.World.AddBareClient(set.Prepare);
        BgSings.EnsureBackground();
        open();
    });
}
