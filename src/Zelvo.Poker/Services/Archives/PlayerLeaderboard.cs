namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The player's result in one past iteration. Position and score are 0 when there is an error.</summary>
public readonly record struct PlayerLeaderboard(ErrorType errorType, int position, int score, int iteration);
