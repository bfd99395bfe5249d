namespace Zelvo.Protocol.Backend;

/// <summary>How often a leaderboard starts a new iteration.</summary>
public enum IntervalType
{
    Hour,
    Day,
    Week,
    Month,
}
