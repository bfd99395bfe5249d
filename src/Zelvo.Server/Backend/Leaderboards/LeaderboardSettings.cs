using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>
/// The rules of one leaderboard. It keeps those that it was first used with, since its past iterations rest on them.
/// </summary>
public sealed record LeaderboardSettings
{
    /// <summary>Null for a leaderboard that never resets.</summary>
    public IntervalType? Reset { get; init; }

    /// <summary>Whether a score that another player holds is refused.</summary>
    public bool Unique { get; init; }
}
