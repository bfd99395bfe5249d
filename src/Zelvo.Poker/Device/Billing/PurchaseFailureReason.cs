/*
 * Tells the listener whether another purchase was still open or the player cancelled.
 */
namespace Zelvo.Poker.Device;

public enum PurchaseFailureReason
{
    ExistingPurchasePending,
    UserCancelled,
}
