/*
 * Maps player ids to screen seats and keeps the seats shown in step with the engine. Seat 0 is the
 * local player's and the seats above it are the opponents', so the two are updated through
 * different screen calls. RefreshPlayers compares playerIdsInSeats, the ids last shown, with the
 * engine's seats, replaces opponents where they differ and then stores the new ids. It does
 * nothing until PassInitInfo has filled that array.
 */
using Extensions.Printables;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.TableScreen;

// Who sits where on the screen.
public sealed partial class GameUIBridge
{
    /// <summary>Whom the screen shows, by seat; empty until it has been set up.</summary>
    private string?[] playerIdsInSeats = [];

    /// <summary>
    /// An unknown id gives 0 as well, which is also the local player's seat; IsGone tells the two
    /// apart.
    /// </summary>
    public int GetUISeatIndex(string id)
    {
        if (game.GetPlayer(id) is { } player)
        {
            return player.uiSeatIndex;
        }

        Log.Warning($"{Tag}Trying to retrieve ui seat for non-existing player: {id}");
        return 0;
    }

    public GamePlayer? GetPlayerForUISeat(int seat) => game.players.Find(player => player.uiSeatIndex == seat);

    public GamePlayer? GetPlayerForGlobalSeat(int seat) => game.players.Find(player => player.seatIndex == seat);

    public GamePlayer? GetLocalPlayer() => game.LocalPlayer;

    public RoundPlayer? GetLocalRoundPlayer() => Round.GetPlayer(game.LocalPlayer?.id);

    public long GetCallPriceForLocalPlayer() => game.LocalPlayer is { } player ? game.GetCallPriceForPlayer(player.id) : 0;

    private bool IsGone(string id, string turnEvent)
    {
        // Seat 0 for anyone but the local player means that the lookup failed or that he has no
        // opponent's seat.
        var isGone = GetUISeatIndex(id) == 0 && id != GetLocalPlayer()?.id;
        if (isGone)
        {
            Log.Warning($"{Tag}Skipping player {id} turn {turnEvent} event, he isnt in the game anymore");
        }

        return isGone;
    }

    private void UpdateSeatOf(string id)
    {
        // A player who has left the game is passed over silently, so bets still in the log under
        // his id do no harm here.
        if (game.GetPlayer(id) is { } player)
        {
            screen.UpdatePlayerInformation(CreateSeatInfo(player.uiSeatIndex, player));
        }
    }

    private void Game_PlayersRefreshedEvent()
    {
        if (!game.FastForwarding)
        {
            RefreshPlayers();
        }
    }

    private void RefreshPlayers()
    {
        if (playerIdsInSeats.Length == 0)
        {
            Log.Info($"{Tag}Trying to refresh players but there's no prior players in seats");
            return;
        }

        var seats = Enumerable.Range(0, MaxPlayers).Select(GetSeatStatus).ToList();
        // Seat 0 is left out, as the local player is updated in place below.
        foreach (var status in seats.Where(status => status.seat > 0 && status.prevId != status.newId))
        {
            ChangeOpponent(status);
        }

        // Compares with the ids of the last refresh, so it must run before playerIdsInSeats is
        // replaced at the end.
        if (playerIdsInSeats[0] != GetLocalPlayer()?.id)
        {
            Log.Info($"{Tag}Forcing local player update");
            screen.UpdateLocalPlayerInformation(CreateInitPlayerInfo(0));
        }

        // Sent for all seats, changed or not, because the same player can be in one hand and out
        // of the next.
        seats.ForEach(status => screen.SetCardDeal(status.seat, status.dealCards));
        Log.Info($"{Tag}Refreshed players: {seats.ToPrintableString(PrintDir.Vertical)}");
        playerIdsInSeats = [.. seats.Select(status => status.newId)];
    }

    private RefreshPlayerStatus GetSeatStatus(int seat)
    {
        var player = game.playersInUISeats[seat];
        var isInHand = Round.GetPlayer(player?.id) is not null;
        // An all-in player also has 0 cash but is still in the hand, so he keeps his seat. Once he
        // is out of the hand with 0, his new id becomes null and ChangeOpponent removes him.
        var isKnockedOut = game.IsTournament && seat > 0 && !isInHand && player is { cash: 0 };
        return new RefreshPlayerStatus(seat, isKnockedOut, playerIdsInSeats[seat], isKnockedOut ? null : player?.id, isInHand);
    }

    private void ChangeOpponent(RefreshPlayerStatus status)
    {
        var change = status.prevId is null ? "Adding" : status.newId is null ? "Removing" : "Changing";
        Log.Info($"{Tag}{change} opponent at: {status.seat}");
        // When one player replaces another, both steps run, removal first. From null to an id only
        // the adding runs, from an id to null only the removal.
        if (status.prevId is not null)
        {
            screen.RemoveOpponent(status.seat);
        }

        if (status.newId is not null)
        {
            screen.AddOpponent(CreateInitPlayerInfo(status.seat));
        }
    }

    private sealed record RefreshPlayerStatus(int seat, bool removedByTournament, string? prevId, string? newId, bool dealCards)
    {
        public override string ToString() =>
            $"Seat {seat} {(removedByTournament ? "[RBT]" : "")} " +
            $"| Player: {prevId ?? "[empty]"} => {newId ?? "[empty]"} | Cards: {dealCards}";
    }
}
