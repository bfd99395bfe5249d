namespace Zelvo.Poker.Device;

/// <summary>Something that the store sells, with what its confirmation shows.</summary>
/// <param name="Id">The SKU.</param>
/// <param name="Picture">An SVG resource.</param>
public sealed record Product(string Id, Func<string> Title, string Price, string Picture)
{
    /// <summary>What the store itself calls the product.</summary>
    public string StoreSpecificId => Id;

    public bool AvailableToPurchase { get; init; } = true;
}
