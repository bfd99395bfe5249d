namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The players of one past iteration, highest value first. With an error it is a placeholder that has none.</summary>
/// <param name="playerID">The player for whom the archive was built.</param>
public sealed record IterationArchive(
    ErrorType errorType, int leaderboardeIteration, string? playerID, List<UserLeaderboardData> userList)
{
    internal static IterationArchive Placeholder(ErrorType error, int iteration) => new(error, iteration, null, []);

    /// <summary>The index of an entry that has this value; negative when there is none.</summary>
    internal int IndexOfScore(int score) => userList.BinarySearch(new("", "", score, 0), new UserLeaderboardDataComparer());
}
