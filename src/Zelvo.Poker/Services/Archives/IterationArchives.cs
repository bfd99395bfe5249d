using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// Builds archives for the logged-in player and finds him in them. On a unique leaderboard his score says which entry is his.
/// </summary>
internal static class IterationArchives
{
    /// <summary>The value with which a unique leaderboard's file marks the end of its players.</summary>
    private const int EndMark = int.MinValue;

    /// <summary>Builds the archive of a downloaded file, and caches it.</summary>
    public static IterationArchive CreateIterationArchive(
        ArchiveLeaderboardsData leaderboard, ArchiveIterationData iteration, IEnumerable<ArchivePlayer> players)
    {
        var entries = new List<UserLeaderboardData>();
        foreach (var player in players.TakeWhile(player => !leaderboard.Unique || player.Value != EndMark))
        {
            var tied = !leaderboard.Unique && entries.Count > 0 && player.Value >= entries[^1].value;
            var isOwn = leaderboard.Unique && iteration.HasScore && player.Value == iteration.Score;
            var position = tied ? entries[^1].position : entries.Count;
            entries.Add(new(isOwn ? PlayFabAuthentication.PlayFabId : player.PlayerId, "", player.Value, position));
        }

        var archive = new IterationArchive(ErrorType.None, iteration.Iteration, PlayFabAuthentication.PlayFabId, entries);
        ArchiveFileManager.Save(leaderboard.LeaderboardID, archive);
        return archive;
    }

    /// <summary>Names the player in a cached archive that was built for someone else.</summary>
    public static IterationArchive UpdateIterationArchive(
        ArchiveLeaderboardsData leaderboard, ArchiveIterationData iteration, IterationArchive archive)
    {
        var player = PlayFabAuthentication.PlayFabId;
        if (archive.playerID != player
            && leaderboard.Unique
            && iteration.HasScore
            && archive.IndexOfScore(iteration.Score) is >= 0 and var index)
        {
            archive.userList[index] = archive.userList[index] with { playFabId = player };
            ArchiveFileManager.Save(leaderboard.LeaderboardID, archive);
        }

        return archive;
    }

    public static LeaderboardArchive IterationArchiveListToLeaderboardArchive(
        ArchiveLeaderboardsData leaderboard, List<IterationArchive> archives) =>
        new(leaderboard.LeaderboardID, leaderboard.Unique, archives);

    public static List<PlayerLeaderboard> IterationArchiveListToPlayerLeaderboardList(
        ArchiveLeaderboardsData leaderboard, List<IterationArchive> archives) =>
        archives.ConvertAll(archive => GetPlayerLeaderboard(leaderboard, archive));

    private static PlayerLeaderboard GetPlayerLeaderboard(ArchiveLeaderboardsData leaderboard, IterationArchive archive)
    {
        var number = archive.leaderboardeIteration;
        if (archive.errorType != ErrorType.None)
        {
            return new(archive.errorType, 0, 0, number);
        }

        var index = leaderboard.Unique
            ? archive.IndexOfScore(leaderboard.IterationData.First(iteration => iteration.Iteration == number).Score)
            : archive.userList.FindIndex(entry => entry.playFabId == PlayFabAuthentication.PlayFabId);
        return index < 0
            ? new(ErrorType.UserNotInLeaderboard, 0, 0, number)
            : new(ErrorType.None, archive.userList[index].position, archive.userList[index].value, number);
    }
}
