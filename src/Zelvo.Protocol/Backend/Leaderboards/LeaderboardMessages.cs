namespace Zelvo.Protocol.Backend;

public sealed record PlayerLeaderboardEntry(string PlayFabId, string DisplayName, int StatValue, int Position);

public sealed record PlayerLeaderboardEntries(List<PlayerLeaderboardEntry> players);

/// <summary>Past iterations of one leaderboard.</summary>
/// <param name="Unique">No two players hold the same score, so a score names its player.</param>
public sealed record ArchiveLeaderboardsData(
    string StatisticID, string LeaderboardID, bool Unique, ArchiveIterationData[] IterationData);

/// <param name="StatisticIteration">The number by which the iteration's archive file is asked for.</param>
/// <param name="Score">The asking player's, when <paramref name="HasScore"/>.</param>
public sealed record ArchiveIterationData(int StatisticIteration, int Iteration, int Score, bool HasScore);

/// <summary>One line of an archive file. The lines run from the highest value down, and each ends with CR LF.</summary>
public sealed record ArchivePlayer(int Value, string PlayerId);

public sealed record ArchivePlayers(ArchivePlayer[] players);

public sealed record ArchiveUrls(ArchiveUrl[] urls);

/// <param name="url">May be relative to the server's address.</param>
public sealed record ArchiveUrl(int iteration, string url);
