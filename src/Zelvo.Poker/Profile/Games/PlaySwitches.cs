namespace Zelvo.Poker.Profile;

/// <summary>The developer menu's switches for trying results out without playing for them.</summary>
public sealed class PlaySwitches
{
    private const int LosingPlace = 6;

    /// <summary>Starting a game settles it at once.</summary>
    public bool fakeMatch;

    /// <summary>A faked tournament is won.</summary>
    public bool winMatch;

    public bool fakeDayOfWeekBool;
    public DayOfWeek fakeDayOfWeek = DayOfWeek.Monday;

    public static PlaySwitches Current => Application.Shared<PlaySwitches>();

    internal int FakePlace => winMatch ? 0 : LosingPlace;
}
