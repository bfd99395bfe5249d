namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>Puts the higher value first.</summary>
public sealed class UserLeaderboardDataComparer : IComparer<UserLeaderboardData>
{
    public int Compare(UserLeaderboardData x, UserLeaderboardData y) => y.value.CompareTo(x.value);
}
