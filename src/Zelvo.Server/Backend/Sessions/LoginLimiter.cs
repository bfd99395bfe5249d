/*
 * Counts tries per address in a window that all addresses share. The first call a minute or more
 * after it began opens a new one and clears every count. The lock makes check and count one step.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>Limits how often one address may try a credential in a minute.</summary>
internal sealed class LoginLimiter(int perMinute, TimeProvider clock)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> attempts = [];
    private long minuteBegan = clock.GetTimestamp();

    public void Count(string address)
    {
        using var held = gate.EnterScope();
        if (clock.GetElapsedTime(minuteBegan) >= TimeSpan.FromMinutes(1))
        {
            minuteBegan = clock.GetTimestamp();
            attempts.Clear();
        }

        // With a limit of 5, the fifth try passes and the sixth throws before it is counted.
        var made = attempts.GetValueOrDefault(address);
        RefusalException.Unless(
            made < perMinute, "Too many logins; try again in a minute", BackendErrorCode.RequestRateLimitExceeded);
        attempts[address] = made + 1;
    }
}
