namespace Zelvo.Poker.Device;

/// <summary>The host's store. All products are consumable, and the listener is called on the main thread.</summary>
public interface IBilling
{
    /// <summary>Connects to the store, which then also delivers the purchases that an earlier run left pending.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<Product> catalogue);
}
