/*
 * Takes the player through a tournament ladder, with a room for each round. StartTournamentNormal
 * picks the round and starts the search, RoomStartedTournamentNormal charges the entry and records
 * the room, and TournamentNormalResult pays the reward and moves the ladder on. The tournament's
 * isStarted and isHardStarted link these steps: while the one for the run is set, its chip fee
 * isn't taken again.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Profile;

/// <summary>The tournament ladders: one fee buys a run through the rounds, and gold buys a run of the final round alone.</summary>
public sealed class TournamentNormalController : TournamentController<TournamentNormalController>
{
    public static TournamentNormal? FindTournament(string? tournamentId) =>
        GameData.Instance.definedTournamentsNormal.Find(tournament => tournament.tournamentId == tournamentId);

    /// <summary>Whether the player may enter; the search's outcome then comes through the callbacks.</summary>
    public static bool StartTournamentNormal(string tournamentId, bool hard, Action? onSuccess, MatchmakingFailed? onFail)
    {
        Log.Info($"StartTournamentNormal {tournamentId} {hard}");
        // A run under way skips the funds check; a new one has to pass it before the search
        // begins.
        if (FindTournament(tournamentId) is not { } tournament || !(IsUnderWay(tournament, hard) || RequireFunds(tournament, hard)))
        {
            return false;
        }

        // A hard run plays the final round whatever round the ladder has reached.
        var round = hard ? tournament.FinalRoundIndex : tournament.round;
        var stats = new TournamentNormalStats { tournamentId = tournamentId, roundIndex = round, hard = hard };
        if (PlaySwitches.Current.fakeMatch)
        {
            RoomStartedTournamentNormal(stats, new RoomStats());
            stats.place = PlaySwitches.Current.FakePlace;
            TournamentNormalResult(stats);
        }
        else
        {
            Matchmaker.Instance.FindTournamentNormalGame(onSuccess, onFail, stats);
        }

        return true;
    }

    public static void RoomStartedTournamentNormal(TournamentNormalStats stats, RoomStats roomStats)
    {
        Log.Info($"<color=blue>RoomStartedTournamentNormal {stats.tournamentId} {stats.hard}</color>");
        // An unknown tournament is neither charged nor recorded as the room to return to.
        if (FindTournament(stats.tournamentId) is { } tournament)
        {
            Enter(roomStats, RoomTypes.TournamentNormal, stats.GetStringToSave(), () => ChargeEntry(tournament, stats.hard));
        }
    }

    public static void TournamentNormalResult(TournamentNormalStats stats)
    {
        var place = stats.place;
        PlayerData.Atomically(() =>
        {
            PlayerData.RoomId = "";
            if (FindTournament(stats.tournamentId) is { } tournament)
            {
                Settle(tournament, stats);
            }
        });
        // The report waits while the request to leave goes out at once, which works because the
        // delayed call outlives the table's scene.
        ShowResultSoon(() => PlayerNotices.Current.ReportTournamentEnded(place));
        PlayerNotices.Current.RequestLeaveTable();
    }

    private static bool IsUnderWay(TournamentNormal tournament, bool hard) => hard ? tournament.isHardStarted : tournament.isStarted;

    /// <summary>
    /// A hard entry needs the chip fee as well as the gold, and the gold is asked for only once the
    /// chips suffice.
    /// </summary>
    private static bool RequireFunds(TournamentNormal tournament, bool hard) =>
        PlayerNotices.Current.RequireChips(tournament.entryCost)
        && (!hard || PlayerNotices.Current.RequireGold(tournament.SkipToFinalRoundWithHardCost()));

    private static void ChargeEntry(TournamentNormal tournament, bool hard)
    {
        // The chips pay for a whole run, so later rooms of the same run skip this. A fee that
        // can't be covered is only logged, and the run starts all the same.
        if (!IsUnderWay(tournament, hard))
        {
            if (TryTakeChips(tournament.entryCost))
            {
                Log.Info("<color=blue>ChangeSoft </color>");
            }
            else
            {
                Log.Error("Soft!!!");
            }

            tournament.StartTournament(hard);
        }

        if (hard)
        {
            // The balance stops at zero: with a cost of 50 and only 30 left, 30 are taken.
            PlayerData.Hard = Math.Max(0, PlayerData.Hard - tournament.SkipToFinalRoundWithHardCost());
        }
    }

    private static void Settle(TournamentNormal tournament, TournamentNormalStats stats)
    {
        // The reward goes by the round that was played, as kept in stats, and is asked for
        // whatever the place, so GetReward decides what a loser gets.
        PlayerData.ChangeSoft(tournament.GetReward(stats.roundIndex, stats.place));
        if (stats.place != 0)
        {
            tournament.Lose(stats.hard);
            return;
        }

        PlayerData.TournamentRoundsWon++;
        // First place in a hard run completes it, since that run has only the final round. A
        // normal run is won only when no round is left, and otherwise moves up by one.
        if (stats.hard || !tournament.CanNextRound())
        {
            tournament.Win(stats.hard);
        }
        else
        {
            tournament.NextRound();
        }
    }
}
