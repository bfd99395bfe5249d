namespace Zelvo.Server.Backend;

/// <summary>The parameters of a cloud function that needs nothing but the leaderboard.</summary>
internal sealed record LeaderboardRequest(string LeaderboardID);
