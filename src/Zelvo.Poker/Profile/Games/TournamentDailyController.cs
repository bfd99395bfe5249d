/*
 * Takes an entry into a weekday tournament from the funds check to the prize. StartTournamentDaily
 * checks the funds and starts the search, StartRoomTournamentDaily charges the entry through Enter
 * once the room starts, and TournamentDailyResult clears the room and pays a winner.
 * DailyPlayedToday links one entry to the next: it decides whether the next is free and what it
 * costs in gold. Charging and settling each run inside PlayerData.Atomically.
 */
using System.Globalization;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Profile;

/// <summary>The weekday tournaments: a few free entries a day, further ones for gold, and tokens for the winner.</summary>
public sealed class TournamentDailyController : TournamentController<TournamentDailyController>
{
    public const string DailyPlayedTodayPrefsKey = "dailyPlayedToday";

    private const int MaxFreeEntries = 100;

    /// <summary>Today's entries; 0 again from local midnight on.</summary>
    public static int DailyPlayedToday
    {
        // A stored count beyond the range of an int is capped instead of wrapping round.
        get => int.CreateSaturating(ProfileState.Current.dailyPlayedToday.Today);
        set
        {
            if (value != DailyPlayedToday)
            {
                ProfileState.Current.dailyPlayedToday.Today = value;
                PlayerData.SaveGrefs3();
            }
        }
    }

    /// <summary>
    /// With 3 free tries and 5 entries played the difference is -2, which counts as none left. A
    /// large allowance is shown as 100 at most.
    /// </summary>
    public static int FreeDailyEntry => Math.Clamp(FreeTries - DailyPlayedToday, 0, MaxFreeEntries);

    public static TimeSpan TimeToNewFreeDaily => TimeSpan.FromDays(1) - Time.Now.TimeOfDay;

    /// <summary>The weekdays on which the player has won since the game was started.</summary>
    public static Dictionary<DayOfWeek, bool> WeekDaysStatus => Application.Shared<WinningDays>();

    private static int FreeTries => PlayerData.VipStats.dailyTournamentsFreeTries;

    public static string GetTag() => "[TournamentController] ";

    public static DayOfWeek GetDayOfWeek() => Time.Now.DayOfWeek;

    /// <summary>Monday is 1 and Sunday 7.</summary>
    public static int DayOfWeekToInt(DayOfWeek day) => day == DayOfWeek.Sunday ? 7 : Enum.IsDefined(day) ? (int)day : 0;

    public static TournamentDaily? FindTournament(string? tournamentId) =>
        GameData.Instance.definedTournamentsDaily.Find(tournament => tournament.tournamentId == tournamentId);

    public static List<TournamentDaily> GetTournamentsDailyByDayOfWeek(DayOfWeek day)
    {
        // The developer's fake day replaces whichever day was asked for, so every weekday then
        // gives the same list and the same total of wins.
        var shown = PlaySwitches.Current.fakeDayOfWeekBool ? PlaySwitches.Current.fakeDayOfWeek : day;
        return GameData.Instance.definedTournamentsDaily.FindAll(tournament => tournament.dayOfWeek == shown);
    }

    public static int GetTournamentsDailyWinsByDayOfWeek(DayOfWeek day) =>
        GetTournamentsDailyByDayOfWeek(day).Sum(tournament => tournament.winAmount);

    /// <summary>
    /// The gold for the next entry. The second paid entry costs the retry price, and each costs a multiple of the last.
    /// </summary>
    public static int HardCurencyCostToPlay(string tournamentId) =>
        FreeDailyEntry == 0 && FindTournament(tournamentId) is { } tournament
            ? (int)(MathF.Pow(tournament.retryCostMultiplier, DailyPlayedToday - FreeTries - 1) * tournament.retryCost)
            : 0;

    /// <summary>Whether the player may enter; the search's outcome then comes through the callbacks.</summary>
    public static bool StartTournamentDaily(string tournamentId, Action? onSuccess, MatchmakingFailed? onFail)
    {
        var notices = PlayerNotices.Current;
        // The tests stop at the first failure and take nothing. ChargeEntry works out the price
        // anew when the room starts.
        if (FindTournament(tournamentId) is not { } tournament
            || !notices.RequireGold(HardCurencyCostToPlay(tournamentId))
            || !notices.RequireChips(tournament.entryCost))
        {
            return false;
        }

        // The invariant short date contains slashes, the same character as the stats' separator,
        // so the date has to stay the last field of the saved text.
        var stats =
            new TournamentDailyStats { tournamentId = tournamentId, dateTime = Time.Now.ToString("d", CultureInfo.InvariantCulture) };
        if (PlaySwitches.Current.fakeMatch)
        {
            // Runs the start and the result back to back without the matchmaker, so neither
            // callback is called.
            StartRoomTournamentDaily(stats, new RoomStats());
            stats.place = PlaySwitches.Current.FakePlace;
            TournamentDailyResult(stats);
        }
        else
        {
            Matchmaker.Instance.FindTournamentDailyGame(onSuccess, onFail, stats);
        }

        return true;
    }

    /// <summary>
    /// Enter skips the charge when the room is the one already on record, so rejoining it costs
    /// nothing and doesn't count as another entry.
    /// </summary>
    public static void StartRoomTournamentDaily(TournamentDailyStats stats, RoomStats roomStats) =>
        Enter(roomStats, RoomTypes.TournamentDaily, stats.GetStringToSave(), () => ChargeEntry(stats.tournamentId));

    public static void TournamentDailyResult(TournamentDailyStats stats)
    {
        // Copied because the report runs after a delay, and stats could have been changed by then.
        var place = stats.place;
        PlayerData.Atomically(() =>
        {
            PlayerData.RoomId = "";
            if (place == 0 && FindTournament(stats.tournamentId) is { } tournament)
            {
                PayWinner(tournament);
            }
        });
        ShowResultSoon(() =>
        {
            PlayerNotices.Current.ReportTournamentEnded(place);
            PlayerNotices.Current.RequestLeaveTable();
        });
    }

    private static void ChargeEntry(string tournamentId)
    {
        // Has to be read before the count goes up below. With 2 free tries, a retry cost of 10 and
        // a multiplier of 2, the third entry of the day costs 10 / 2 = 5, the fourth 10 and the
        // fifth 20.
        var gold = HardCurencyCostToPlay(tournamentId);
        // If the gold has been spent since the entry was checked, none is taken and the entry
        // still counts.
        if (PlayerData.Hard >= gold)
        {
            PlayerData.Hard -= gold;
        }

        if (FindTournament(tournamentId) is { } tournament && !TryTakeChips(tournament.entryCost))
        {
            Log.Info($"{GetTag()}SOFT!!!");
        }

        DailyPlayedToday++;
    }

    private static void PayWinner(TournamentDaily tournament)
    {
        // Keyed by the day of settling, while the lines below use the tournament's own day: a
        // Monday tournament won after midnight marks Tuesday here and Monday there.
        WeekDaysStatus[GetDayOfWeek()] = true;
        PlayerData.DayOfWeekPageFromCallendar[tournament.dayOfWeek] = true;
        PlayerData.ChangeDayOfWeekTokens(tournament.dayOfWeek, tournament.weekCoinAmount);
        PlayerData.ChangeSoft(tournament.GetReward(0));
        tournament.WinAmount++;
    }

    private sealed class WinningDays : Dictionary<DayOfWeek, bool>;
}
