/*
 * The listener's answer to a paid purchase: Complete strikes it off, Pending keeps it for another
 * delivery.
 */
namespace Zelvo.Poker.Device;

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
