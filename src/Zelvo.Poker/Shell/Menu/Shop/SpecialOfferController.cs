/*
 * Decides when the special offer may open, fills its panel and runs its purchase.
 * TryShowSpecialOffer checks the waiting times and asks the menu to open the offer.
 * ShowSpecialOffer picks the row that fits the player's chips and writes the panel, and
 * BuySpecialOffer hands the matching store item to StoreManager. The picked row and the live
 * controller sit in state shared by the application, so the static members work without an
 * instance, while the two times are kept in Preferences.
 */
using System.Globalization;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

/// <summary>Now and then offers a pack that suits the player's balance.</summary>
public sealed class SpecialOfferController : Component
{
    private readonly SpecialOfferPanel view;

    internal SpecialOfferController(SpecialOfferPanel view) => this.view = view;

    public static SpecialOfferController? instance => Shared.Instance.IsAlive() ? Shared.Instance : null;

    /// <summary>The row that was last picked.</summary>
    public static SpecialOfferData? specialOfferDataToShow => Shared.Pick;

    /// <summary>On the device's clock; the default when it has never happened.</summary>
    public static DateTime LastShowTime { get => ReadTime(nameof(LastShowTime)); set => WriteTime(nameof(LastShowTime), value); }

    /// <inheritdoc cref="LastShowTime"/>
    public static DateTime LastBuyTime { get => ReadTime(nameof(LastBuyTime)); set => WriteTime(nameof(LastBuyTime), value); }

    private static State Shared => Application.Shared<State>();

    /// <summary>
    /// Null when no store item carries the id of the picked row; showing and buying then both close
    /// the offer.
    /// </summary>
    private static StoreItem? OfferedItem => GameData.Instance.definedStoreItems.Find(item => item.id == Shared.Pick?.iapId);

    public static void TryShowSpecialOffer()
    {
        var (now, rules) = (Time.Now, GameData.Instance.globalVars);
        // Both waits are in minutes and inclusive: with timeToSpecialOffer at 30, an offer shown
        // at 12:00 can come again from 12:30. A time that was never stored reads as the default
        // date, so its wait is long over.
        if ((now - LastBuyTime).TotalMinutes >= rules.timeToSpecialOfferIfBuy
            && string.IsNullOrEmpty(PlayerData.RoomId)
            && (now - LastShowTime).TotalMinutes >= rules.timeToSpecialOffer)
        {
            MainManuCanvasesController.instance?.SpecialOfferShowAction();
            LastShowTime = now;
        }
    }

    public void ShowSpecialOffer()
    {
        // The last row whose softRange the chips reach wins, so the order of the rows matters:
        // with rows at 0, 1000 and 5000, a balance of 3000 picks the row at 1000. When no row
        // fits, the earlier pick stays.
        Shared.Pick = GameData.Instance.specialOfferDatas.FindLast(row => row.softRange <= PlayerData.Soft) ?? Shared.Pick;
        if (Shared.Pick is not { } offer || OfferedItem is not { } item)
        {
            Close();
            return;
        }

        view.softAmount.Text = ValueShortForm.NormalState(item.value);
        view.vipPointsAmount.Localized("vip_points", $"{item.vipPoints}");
        view.price.Text = StoreItemLook.PriceOf(item);
        view.priceWithoutPromo.Localized("special_offer_was", ValueShortForm.Fractional(offer.wasPrice));
        view.bonusPercent.Localized("bonus_value", $"{offer.bonusPercent}%");
    }

    public void BuySpecialOffer()
    {
        if (OfferedItem is not { } item)
        {
            Close();
            return;
        }

        // Takes off the handlers of an earlier press first, so that pressing twice doesn't
        // subscribe them twice.
        StopListening();
        StoreManager.OnPurchaseComplete += OnPurchaseComplete;
        StoreManager.OnPurchaseAbandoned += StopListening;
        StoreManager.BuyProductName(item.name);
    }

    public void OnPurchaseComplete()
    {
        StopListening();
        LastBuyTime = Time.Now;
        Close();
    }

    protected override void OnCreated()
    {
        Shared.Instance = this;
        view.price.Clicked = BuySpecialOffer;
    }

    /// <summary>
    /// The store's events are static and would go on calling a destroyed controller.
    /// </summary>
    protected override void OnDestroyed() => StopListening();

    private static void Close() => MainManuCanvasesController.instance?.CloseSpecialOffer();

    private static DateTime ReadTime(string key) =>
        DateTime.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var time) ? time : default;

    /// <summary>
    /// Writing and reading with the invariant culture keeps a stored time readable after the
    /// device's language changes.
    /// </summary>
    private static void WriteTime(string key, DateTime time) => Preferences.SetString(key, time.ToString(CultureInfo.InvariantCulture));

    // Whatever the store completes after the offer's own purchase has ended is another purchase.
    private void StopListening()
    {
        StoreManager.OnPurchaseComplete -= OnPurchaseComplete;
        StoreManager.OnPurchaseAbandoned -= StopListening;
    }

    private sealed class State
    {
        public SpecialOfferController? Instance;
        public SpecialOfferData? Pick;
    }
}
