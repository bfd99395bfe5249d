namespace Zelvo.Poker.Profile;

/// <summary>One entry into a round of a normal tournament.</summary>
public sealed class TournamentNormalStats
{
    public const string DATA_SEPARATOR = "/";

    public string tournamentId = "";
    public int roundIndex;

    /// <summary>The final place; 0 is the first.</summary>
    public int place;

    /// <summary>The player paid gold to skip to the final round.</summary>
    public bool hard;

    /// <summary>None for a text that <see cref="GetStringToSave"/> can't have written.</summary>
    public static TournamentNormalStats? GetTournamentNormalStatsFromString(string text) =>
        text.Split(DATA_SEPARATOR) is [var id, var roundText, var placeText, var hardText, ..]
        && GroupMembers.Parse(roundText, out int round)
        && GroupMembers.Parse(placeText, out int place)
            ? new() { tournamentId = id, roundIndex = round, place = place, hard = hardText == "1" }
            : null;

    public string GetStringToSave() =>
        string.Join(DATA_SEPARATOR, tournamentId, GroupMembers.Format(roundIndex), GroupMembers.Format(place), hard ? "1" : "0");
}
