namespace Zelvo.Poker.Profile;

/// <summary>What the profile and its controllers ask of the screens, which they don't know. The shell listens.</summary>
public sealed class PlayerNotices
{
    public event Action<long>? ChipsReceived;

    public event Action? NotEnoughChips;

    public event Action? NotEnoughGold;

    /// <summary>A tournament's result is due on screen, with the player's place; 0 is the first.</summary>
    public event Action<int>? TournamentEnded;

    public event Action? LeaveTableRequested;

    /// <summary>A cash game has ended without a change of scene, so the menu's after-win offer is out of date.</summary>
    public event Action? CashGameSimulated;

    /// <summary>A finished line for the table's log.</summary>
    public event Action<string>? TableLogLine;

    /// <summary>The player is leaving a table; true if he has won there.</summary>
    public event Action<bool>? GameEnded;

    public static PlayerNotices Current => Application.Shared<PlayerNotices>();

    internal void ReportChipsReceived(long chips) => ChipsReceived?.Invoke(chips);

    internal void ReportTournamentEnded(int place) => TournamentEnded?.Invoke(place);

    internal void RequestLeaveTable() => LeaveTableRequested?.Invoke();

    internal void ReportCashGameSimulated() => CashGameSimulated?.Invoke();

    internal void AddTableLogLine(Func<string> compose) => TableLogLine?.Invoke(compose());

    internal void ReportGameEnded(bool won) => GameEnded?.Invoke(won);

    /// <summary>Whether the player has so many chips. If not, he is told.</summary>
    internal bool RequireChips(long chips) => Require(PlayerData.Soft >= chips, NotEnoughChips);

    /// <summary>Whether the player has so much gold. If not, he is told.</summary>
    internal bool RequireGold(long gold) => Require(gold <= 0 || PlayerData.Hard >= gold, NotEnoughGold);

    private static bool Require(bool met, Action? complain)
    {
        if (!met)
        {
            complain?.Invoke();
        }

        return met;
    }
}
