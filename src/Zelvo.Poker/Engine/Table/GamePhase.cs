namespace Zelvo.Poker.Engine;

/// <summary>Where a table stands. The values travel in the room's properties and in snapshots.</summary>
public enum GamePhase
{
    NotStarted,
    StartingNew,
    WaitingForNewRound,
    StartingNewRound,
    WaitingForPlayers,
    Ready,
    Playing,
    EndRound,
    EndGame,
}
