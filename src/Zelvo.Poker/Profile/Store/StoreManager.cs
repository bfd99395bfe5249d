/*
 * Takes a store item from the buy button to the profile. Once the profile is loaded, the catalogue
 * goes to the host's billing with this object as listener, and OnInitialized keeps the controller
 * and extensions that a purchase needs. The Buy methods only start a purchase; its outcome comes
 * back through ProcessPurchase, which grants the item and ends the purchase, or through
 * OnPurchaseFailed. The popup, the billing objects and the listeners are held in one shared State,
 * which the static members and the callbacks both use.
 */
using Zelvo.Poker.Device;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Services;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Profile;

/// <summary>Buys the configuration's store items through the host's billing, and grants what has been bought.</summary>
public sealed class StoreManager : SoleService<StoreManager>, IStoreListener
{
    /// <summary>A purchase has been granted, and its popup is out of the way.</summary>
    public static event Action? OnPurchaseComplete
    {
        // The listeners are kept in the shared state, not in a static field of this class.
        add => Shared.Completed += value;
        remove => Shared.Completed -= value;
    }

    public static event Action? OnPurchaseReward
    {
        add => Shared.Rewarded += value;
        remove => Shared.Rewarded -= value;
    }

    /// <summary>A purchase was refused, has failed or was cancelled.</summary>
    public static event Action? OnPurchaseAbandoned
    {
        add => Shared.Abandoned += value;
        remove => Shared.Abandoned -= value;
    }

    public static IStoreController? m_StoreController => Shared.Controller;

    public static IStoreExtensions? m_StoreExtensionProvider => Shared.Extensions;

    public static Popup? popup => Shared.Popup;

    private static State Shared => Application.Shared<State>();

    private static List<StoreItem> Items => GameData.Instance.definedStoreItems;

    public static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public static void BuyProductName(string productName)
    {
        // The name leads to a SKU and the SKU to a product. An unknown name, a product that is not
        // for sale and billing that is not ready all end in the same popup and count as abandoned.
        if (FindPurchasable(Items.Find(item => item.name == productName)?.skuAndroid) is not { } product)
        {
            PopupContent.CreateConnectionFailurePopup();
            Raise(Shared.Abandoned);
            return;
        }

        // Nothing could close an earlier purchase's popup once the reference to it was gone.
        ClosePopup();
        // The popup is stored before the purchase starts, so an outcome that arrives during the
        // call can already close it.
        Shared.Popup = PopupContent.PurchaseVerificationPopup();
        Purchase(product);
    }

    /// <summary>
    /// Unlike a purchase by name, this one opens no popup, and a product that can't be bought is
    /// only logged.
    /// </summary>
    public static void BuyProductID(string productId)
    {
        if (FindPurchasable(productId) is { } product)
        {
            Purchase(product);
        }
    }

    /// <summary>Grants the item that is sold under this SKU; false when there is none.</summary>
    public static bool GetRewardByproductID(string productID)
    {
        Log.Info($"GetRewardByproductID {productID}");
        if (Items.Find(item => item.skuAndroid == productID) is not { } bought)
        {
            Log.Error($"No store item is sold as '{productID}'");
            return false;
        }

        // The goods and the VIP points are granted in one atomic step, and listeners hear of it
        // only afterwards, when the profile already holds both.
        PlayerData.Atomically(() => Grant(bought));
        Raise(Shared.Rewarded);
        return true;
    }

    public static void EndPurchase()
    {
        // The popup goes first: it would swallow a step back that a listener takes.
        ClosePopup();
        Raise(Shared.Completed);
    }

    public static void RestorePurchases()
    {
        // This test must precede the restore, which uses the extensions without checking them for
        // null.
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
        }
        else if (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS())
        {
            Log.Info("RestorePurchases started ...");
            RestoreTransactions();
        }
        else
        {
            Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {Environment.OSVersion.Platform}");
        }
    }

    public void InitializePurchasing()
    {
        if (!IsInitialized())
        {
            // Items without a SKU can't be matched to a product in billing, so they stay out of
            // the catalogue.
            var catalogue = Items.Where(item => item.skuAndroid.Length > 0).Select(StoreItemLook.ProductOf);
            Application.Current.Host.Get<IBilling>().Initialize(this, [.. catalogue]);
        }
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Info($"OnInitializeFailed InitializationFailureReason:{reason}");

    public PurchaseProcessingResult ProcessPurchase(Product purchased)
    {
        var granted = GetRewardByproductID(purchased.Id);
        if (granted)
        {
            EndPurchase();
        }

        // An SKU that no store item carries is answered with Pending, so the purchase is not
        // marked as complete while nothing has been granted for it.
        return granted ? PurchaseProcessingResult.Complete : PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        // Closed before the listeners run, in the same order as in EndPurchase.
        ClosePopup();
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");
        Raise(Shared.Abandoned);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        foreach (var product in controller.Products)
        {
            Log.Info($"{product.Id}({product.StoreSpecificId}) => {product.AvailableToPurchase}");
        }

        (Shared.Controller, Shared.Extensions) = (controller, extensions);
        // Must follow the assignment above, since the restore reads the extensions from the shared
        // state.
        RestoreTransactions();
    }

    protected override void OnStarted() => StartRoutine(InitializeOnceProfileIsLoaded());

    private static Product? FindPurchasable(string? sku)
    {
        // A product is returned only when billing is ready, and that is why Purchase can use the
        // controller without a check of its own.
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return null;
        }

        var product = m_StoreController!.Products.FirstOrDefault(product => product.Id == sku && product.AvailableToPurchase);
        if (product is null)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }

        return product;
    }

    private static void Purchase(Product product)
    {
        Log.Info($"Purchasing product asychronously: '{product.Id}'");
        m_StoreController!.InitiatePurchase(product);
    }

    private static void Grant(StoreItem item)
    {
        // Only the Hard type pays into Hard; the others, Special among them, pay chips. The VIP
        // points below are added for both.
        if (item.type == IAPType.Hard)
        {
            PlayerData.Hard += item.value;
        }
        else
        {
            PlayerData.ChangeSoft(item.value);
        }

        PlayerData.VipClubPoints += item.vipPoints;
    }

    /// <summary>
    /// The callback only logs and grants nothing.
    /// </summary>
    private static void RestoreTransactions() => m_StoreExtensionProvider!.RestoreTransactions(
        restoring => Log.Info($"RestorePurchases continuing: {restoring}. If no further messages, no purchases available to restore."));

    private static void ClosePopup()
    {
        // Does nothing when no popup is open. Clearing the reference keeps a later call from
        // closing the same popup twice.
        popup?.ForceClose();
        Shared.Popup = null;
    }

    // A listener that threw would leave a granted purchase pending, to be granted again.
    private static void Raise(Action? listeners) => Application.Current.Guard(() => listeners?.Invoke());

    // A pending purchase arrives at once, and granting it to a profile that is not loaded would overwrite the stored balance.
    private IEnumerator InitializeOnceProfileIsLoaded()
    {
        // Checks again at each step of the routine, so billing stays untouched for as long as the
        // profile is not loaded.
        while (!PlayerData.loaded)
        {
            yield return null;
        }

        InitializePurchasing();
    }

    private sealed class State
    {
        public IStoreController? Controller;
        public IStoreExtensions? Extensions;
        public Popup? Popup;
        public Action? Completed;
        public Action? Rewarded;
        public Action? Abandoned;
    }
}
