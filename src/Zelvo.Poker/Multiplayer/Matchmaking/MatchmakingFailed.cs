namespace Zelvo.Poker.Multiplayer;

/// <summary>How a search reports that it has failed. The reason is for the log, not for the player.</summary>
public delegate void MatchmakingFailed(MatchmakingError error, string reason);
