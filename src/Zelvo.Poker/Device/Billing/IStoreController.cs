namespace Zelvo.Poker.Device;

public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    /// <summary>Asks the player to confirm. The listener hears the outcome.</summary>
    void InitiatePurchase(Product product);
}
