/*
 * Picks the lobby of a search and decides whether tournament rules apply.
 */
namespace Zelvo.Poker.Multiplayer;

public enum MatchmakingTarget
{
    PrivateRoom,
    NormalGame,
    TournamentSitNGo,
    TournamentDaily,
}
