using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The reset schedule of a leaderboard.</summary>
/// <param name="nextResetDate">In UTC.</param>
/// <param name="nextResetLocalDate">On the device's clock.</param>
public sealed record LeaderboardData(
    int currentIteration, IntervalType intervalType, DateTime nextResetDate, DateTime nextResetLocalDate);
