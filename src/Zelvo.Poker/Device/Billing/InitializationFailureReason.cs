/*
 * Tells the listener why the store did not start, for instance because the catalogue was empty.
 */
namespace Zelvo.Poker.Device;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
}
