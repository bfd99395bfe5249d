namespace Zelvo.Poker.Shell;

/// <summary>The pictures and the name of one ladder.</summary>
public sealed record TournamentArt(string City, string Prize, string Flag, string FirstRibbonText, string SecondRibbonText)
{
    private const int Count = 5;

    /// <summary>The art of the ladder at this place in the configuration. Ladders beyond the last city start over.</summary>
    public static TournamentArt Of(int index)
    {
        var number = (index % Count) + 1;
        return new(
            $"Art/Cities/{number}",
            $"Art/Trophies/{number}",
            $"Art/Flags/{number}",
            $"tournament_city_{number}",
            $"tournament_title_{number}");
    }
}
