namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>One iteration of a leaderboard as the backend lists it. The times are in UTC.</summary>
public sealed record PlayerStatisticVersion(
    string StatisticName,
    uint Version,
    DateTime ActivationTime,
    DateTime? ScheduledActivationTime,
    DateTime? ScheduledDeactivationTime,
    DateTime? DeactivationTime);
