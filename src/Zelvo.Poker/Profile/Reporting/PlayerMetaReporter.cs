/*
 * Follows one table and passes its events on to the profile, the room records and the player's
 * notices. Setup must come first: it stores the table that the handlers read, subscribes them and
 * starts a routine that stamps the server time while the player is in a room. The first ready
 * round opens a room record, an ended hand adds to the log and the statistics, and leaving settles
 * the result. OnDestroyed takes the handlers off again.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Profile;

/// <summary>Turns one table's events into changes of the profile, and keeps the record of its room fresh for a return.</summary>
public sealed class PlayerMetaReporter : Component
{
    private const float StampSeconds = 30;

    private IReportedTable? game;

    private IReportedTable Game => game ?? throw new InvalidOperationException("The reporter has not been set up.");

    /// <summary>
    /// Built anew at each use, so the buy-in is the one that holds when the room is started or
    /// settled.
    /// </summary>
    private TableStats Stakes => new() { table = Game.table, buyIn = Game.LocalRoomPlayer.BuyIn };

    public static string GetTag() => "[PlayerMetaReporter] ";

    public void Setup(IReportedTable table)
    {
        game = table;
        game.FirstRoundReadyEvent += FirstRoundReady;
        game.RoundEndedEvent += RoundEnded;
        game.WillLeaveGameEvent += WillLeaveGame;
        StartReportingTimeIngame();
    }

    public void StartReportingTimeIngame() => StartRoutine(ReportTimeIngame());

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused)
        {
            // A loop from before the pause would otherwise run on beside the new one. The new loop
            // tries to stamp before its first wait, so a return needn't sit out the interval.
            StopAllRoutines();
            StartReportingTimeIngame();
        }
    }

    protected override void OnDestroyed()
    {
        // The table is still null here if Setup never ran.
        game?.FirstRoundReadyEvent -= FirstRoundReady;
        game?.RoundEndedEvent -= RoundEnded;
        game?.WillLeaveGameEvent -= WillLeaveGame;
    }

    private static IEnumerator ReportTimeIngame()
    {
        while (true)
        {
            if (Connectivity.IsInternetConnected() && RoomClient.Current.InRoom && PlayerData.RoomId.Length > 0)
            {
                Log.Info($"{GetTag()}Saving game time: {ServerTimeController.TimeOnServer}");
                PlayerData.GameSavedTime = ServerTimeController.TimeOnServer;
            }

            yield return Wait.RealSeconds(StampSeconds);
        }
    }

    private void FirstRoundReady()
    {
        if (!Game.GameRoom.IsInTournamentMode)
        {
            PlayTableController.StartRoom(Stakes, new RoomStats { roomId = Game.GameRoom.Name });
        }
    }

    private void RoundEnded()
    {
        // A replayed hand would otherwise be counted in the profile twice and its winners logged
        // again.
        if (Game.IsRoundRepeated)
        {
            return;
        }

        var round = Game.CurrentRound;
        foreach (var player in round.participatingPlayers)
        {
            if (player.winner)
            {
                PlayerNotices.Current.AddTableLogLine(() => DescribeWin(player, round));
            }

            if (player.id == Game.LocalPlayer?.id)
            {
                HandStatistics.Record(player, Game.CurrentBlindValue);
            }
        }
    }

    private string DescribeWin(RoundPlayer winner, GameRound round)
    {
        var (name, amount) = (Game.GetPlayer(winner.id)?.nickName ?? "", ValueShortForm.ShortState(winner.winValue));
        // A hand won by default, or without a known best hand, is described without cards.
        return round.WasWonByDefault || winner.BestHand is null
            ? LocalizationManager.GetText("delna_wins", name, amount)
            : LocalizationManager.GetText("delna_wins_with", name, amount, string.Join<Card>(", ", winner.BestHand.cards));
    }

    private void WillLeaveGame(bool disconnected)
    {
        if (Game.LocalPlayer is not { } player)
        {
            return;
        }

        if (Game.IsTournament)
        {
            PlayerNotices.Current.ReportGameEnded(won: Game.GameRoom.GetTournamentPlaceForSeat(player.RoomSeat) == 1);
            return;
        }

        // Leaving with 12000 after a buy-in of 10000 gives 2000, a win; leaving with exactly the
        // buy-in gives 0, which is reported as not won.
        var result = player.cashWithBonuses - Game.LocalRoomPlayer.BuyIn;
        if (disconnected)
        {
            PlayTableController.TempRoomResult(Stakes, result);
        }
        else
        {
            PlayTableController.RoomResult(Stakes, result);
        }

        PlayerNotices.Current.ReportGameEnded(won: result > 0);
    }
}
