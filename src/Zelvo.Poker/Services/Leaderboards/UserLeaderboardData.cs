namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>One player's place on a leaderboard, counted from 0.</summary>
public readonly record struct UserLeaderboardData(string playFabId, string displayName, int value, int position)
{
    public UserLeaderboardData Copy() => this;
}
