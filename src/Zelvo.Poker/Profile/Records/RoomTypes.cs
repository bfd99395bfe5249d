/*
 * Names the kinds of room and tells tournaments by the case-sensitive prefix "Tournament", which a
 * new tournament kind must therefore carry.
 */
namespace Zelvo.Poker.Profile;

/// <summary>The values of <see cref="PlayerData.RoomType"/>.</summary>
public static class RoomTypes
{
    public const string Holdem = "Holdem";
    public const string TournamentDaily = "TournamentDaily";
    public const string TournamentNormal = "TournamentNormal";

    public static bool IsTournament(string roomType) => roomType.StartsWith("Tournament", StringComparison.Ordinal);
}
