/*
 * Refills by the time elapsed, up to the burst, then charges for the message, so that a refused
 * one counts too.
 */
namespace Zelvo.Server.Rooms;

/// <summary>A token bucket on the service's own clock.</summary>
internal sealed class RateLimit(RoomLimits limits)
{
    private double allowance = limits.MessageBurst;
    private double refilledAt;

    public bool Admits(int frameLength, double now)
    {
        allowance = Math.Min(limits.MessageBurst, allowance + (now - refilledAt) * limits.MessagesPerSecond);
        // Whole-number division: at 1024 bytes per message, 1023 bytes cost 1 and 1024 cost 2.
        allowance -= 1 + frameLength / limits.BytesPerMessage;
        refilledAt = now;
        return allowance >= 0;
    }
}
