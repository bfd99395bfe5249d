namespace Zelvo.Poker.Engine;

/// <summary>Whether a seat can be dealt in, or why not.</summary>
public enum PlayerReadyResult
{
    Unknown,
    PlayerNotInRoom,
    PlayerNoCash,
    PlayerNotLoaded,
    PlayerNoSeed,
    Ready,
}
