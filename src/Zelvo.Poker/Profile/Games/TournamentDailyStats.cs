namespace Zelvo.Poker.Profile;

/// <summary>One entry into a daily tournament.</summary>
public sealed class TournamentDailyStats
{
    public const string DATA_SEPARATOR = "/";

    public string tournamentId = "";

    /// <summary>The final place; 0 is the first.</summary>
    public int place;

    /// <summary>The short date of the entry.</summary>
    public string dateTime = "";

    /// <summary>None for a text that <see cref="GetStringToSave"/> can't have written. The date may contain the separator.</summary>
    public static TournamentDailyStats? GetTournamentDailyStatsFromString(string text) =>
        text.Split(DATA_SEPARATOR, 3) is [var id, var placeText, var date] && GroupMembers.Parse(placeText, out int place)
            ? new() { tournamentId = id, place = place, dateTime = date }
            : null;

    public string GetStringToSave() => string.Join(DATA_SEPARATOR, tournamentId, GroupMembers.Format(place), dateTime);
}
