using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Device;

/// <summary>
/// A store that asks for confirmation and charges nothing. Its pending purchases lie in the same preferences as the profile,
/// so that granting one and striking it off are a single write: a crash can neither lose it nor have it granted twice.
/// </summary>
public sealed class PlayMoneyStore : IBilling, IStoreController, IStoreExtensions
{
    public const string PendingKey = "Billing_PendingPurchases";

    /// <summary>Long enough for the sheet to have left before the balance changes.</summary>
    private const float SettlingTime = 0.6f;

    private IStoreListener? listener;
    private bool busy;

    public IReadOnlyList<Product> Products { get; private set; } = [];

    private static List<string> Pending
    {
        get => [.. Preferences.GetString(PendingKey).Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        set => Preferences.SetString(PendingKey, string.Join('\n', value));
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<Product> catalogue)
    {
        if (catalogue.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }

        (this.listener, Products) = (listener, catalogue);
        listener.OnInitialized(this, this);
        DeliverPending();
    }

    public void InitiatePurchase(Product product)
    {
        if (busy)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        busy = true;
        _ = new PurchaseSheet(product) { Confirmed = () => Confirm(product), Dismissed = () => Cancel(product) };
    }

    public void RestoreTransactions(Action<bool> finished)
    {
        DeliverPending();
        finished(true);
    }

    private void Confirm(Product product)
    {
        Pending = [.. Pending, product.Id];
        Clerk.Instance.CallAfter(SettlingTime, Settle);
    }

    private void Settle()
    {
        busy = false;
        DeliverPending();
        Sounds.Play(Sounds.Collect);
    }

    private void Cancel(Product product)
    {
        busy = false;
        listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
    }

    // A purchase that this version's catalogue lacks stays pending, for a version that has it.
    private void DeliverPending()
    {
        foreach (var product in Pending.Select(id => Products.FirstOrDefault(known => known.Id == id)).OfType<Product>())
        {
            Preferences.Atomically(() => Deliver(product));
        }
    }

    private void Deliver(Product product)
    {
        if (listener?.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
        {
            var pending = Pending;
            pending.Remove(product.Id);
            Pending = pending;
        }
    }

    /// <summary>Carries the wait for a settlement across changes of scene.</summary>
    private sealed class Clerk : MonoSingleton<Clerk>;
}
