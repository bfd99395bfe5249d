namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>Several past iterations of one leaderboard.</summary>
public sealed record LeaderboardArchive(string leaderboardId, bool unique, List<IterationArchive> iterationList);
