using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

// What a search does in a room that it has joined: it introduces the player and claims one seat, once.
public sealed partial class Matchmaker
{
    private const float ClaimSeconds = 3;
    private const int MaxGemIndex = 99;

    private Routine? seatingCoro;
    private (MatchmakingError Error, string Reason)? playerSetupError;

    // The room in which a claim came through. Asking for it by identity covers a link that has died since.
    private Room? seatedIn;

    private bool roomJoined => Client.State == ClientState.InRoom && Client.Room == seatedIn;

    private static void RefreshPlayerJoinTime()
    {
        var player = MultiplayerPokerActor.GetLocal();
        player.RoomJoinTime = Client.NetworkTime;
        player.ApplyChanges();
    }

    private static void CleanLocalPlayer(MultiplayerPokerActor localPlayer)
    {
        localPlayer.ClearCustomProperties();
        localPlayer.ApplyChanges();
    }

    /// <summary>Queues what the others at a table see of the profile.</summary>
    internal static void DescribeLocalPlayer(MultiplayerPokerActor player) =>
        (player.Avatar, player.GemIndex, player.Level) = (PlayerData.AvatarId, GetGemIndex(PlayerData.BestTrophie), PlayerData.ExpLv);

    private static int GetGemIndex(Trophie? trophy) =>
        trophy is null ? 0 : Math.Clamp(GameDataUtils.ToInt(trophy.id), 1, MaxGemIndex);

    // Whoever returns finds his chips as he left them. With none left he buys in again, except into a running tournament.
    private static bool NeedsBuyIn(MultiplayerPokerRoom room, int seat, string id) =>
        room.GetPreviousIdForSeat(seat) != id
        || (room.GetPlayerCashForSeat(seat) == 0 && !(room.IsInTournamentMode && room.PlayersLocked));

    // A cash seat's chips are part of the balance, which may have shrunk since they were left there or the buy-in was chosen.
    // An interrupted game's chips stay as they are: they may hold a win that has yet to reach the balance, and so may those of
    // a seat left in the middle of a hand. So do those of a seat whose hand is being played, since he may still be in it: the
    // others count his stack from when it was dealt.
    // Returns whether the claim brings a count of its own to a seat that the player left.
    private static bool BringChips(RoomSearch search, MultiplayerPokerRoom room, int seat, string id)
    {
        var affordable = search.IsTournament ? long.MaxValue : Math.Max(0, PlayerData.GetSoftLong());
        var account = Application.Shared<HandAccount>();
        var isOwnSeat = room.GetPreviousIdForSeat(seat) == id;
        account.NoteClaim();
        if (NeedsBuyIn(room, seat, id))
        {
            var buyIn = Math.Min(search.tableBuyIn, affordable);
            account.NoteBuyIn(room.Name, seat, isOwnSeat, buyIn);
            room.SetPlayerCashForSeat(seat, buyIn);
            return isOwnSeat;
        }

        if (!search.isReconnecting && !account.MayOwe(room.Name, seat) && room.ActiveGamePhase != GamePhase.Playing
            && room.GetPlayerCashForSeat(seat) > affordable)
        {
            room.SetPlayerCashForSeat(seat, affordable);
            return isOwnSeat;
        }

        return false;
    }

    private IEnumerator HandlePlayerSetup(RoomSearch search)
    {
        InitLocalPlayerProps(search.tableBuyIn);
        yield return SetupLocalPlayerInRoom(search);
    }

    private IEnumerator SetupLocalPlayerInRoom(RoomSearch search)
    {
        AddHistory("Setting up local player in room");
        var (room, id) = (new MultiplayerPokerRoom(Client.Room), Client.LocalPlayer.UserId);
        if (ChooseSeat(search, room, id) is not { } seat)
        {
            yield break;
        }

        // A master who saw him leave has purged the seat, and has kept its chips since.
        var isUntouched = room.GetPlayerIdForSeat(seat) == id;
        yield return ClaimSeat(search, room, seat, id);
        if (!roomJoined && Client.InRoom && room.GetPreviousSeatIndexForPlayer(id) == seat)
        {
            // The seat is still his, so the claim lost only to another client's purge of his earlier stay.
            isUntouched = false;
            yield return ClaimSeat(search, room, seat, id);
        }

        Application.Shared<HandAccount>().NoteReturn(room.Name, seat, isUntouched && roomJoined);

        if (!Client.InRoom)
        {
            SetPlayerSetupError(MatchmakingError.ConnectionFailure, "Not connected to photon");
        }
        else if (!roomJoined)
        {
            SetPlayerSetupError(MatchmakingError.InvalidRoom, "Tried to connect at the same time as someone else");
        }
    }

    // Only the service's echo counts: the keys of a returning player's seat may hold his id before the claim is answered.
    private IEnumerator ClaimSeat(RoomSearch search, MultiplayerPokerRoom room, int seat, string id)
    {
        var echoed = false;
        Client.RoomPropertiesChanged += NoteEcho;
        try
        {
            // His seat's count may be a pay-out that the master has just written while he was away and that has yet to
            // reach this client. Then the claim fails, and the retry finds the pay-out.
            room.ClaimSeat(seat, id, asCounted: BringChips(search, room, seat, id));
            yield return new WaitUntil(ClaimSeconds, () => echoed || !Client.InRoom);
            seatedIn = echoed && room.GetPlayerIdForSeat(seat) == id ? Client.Room : null;
        }
        finally
        {
            Client.RoomPropertiesChanged -= NoteEcho;
        }

        void NoteEcho(PropertyTable changes) => echoed |= changes.GetText(MultiplayerPropertyKeys.GetPrevIdKeyForSeat(seat)) == id;
    }

    private void InitLocalPlayerProps(long tableBuyIn)
    {
        AddHistory("Initting local player props");
        var player = MultiplayerPokerActor.GetLocal();
        player.CurrentScene = Application.Current.Scenes.ActiveName;
        player.Version = BuildTimeData.GetLongVersion();
        player.RoomJoinTime = Client.NetworkTime;
        player.BuyIn = tableBuyIn;
        player.PaidHardForTournament = playerEnteredTournamentWithHard;
        DescribeLocalPlayer(player);
        player.ApplyChanges();
    }

    private int? ChooseSeat(RoomSearch search, MultiplayerPokerRoom room, string id)
    {
        if (!room.IsValid || room.MaxPlayers <= 0)
        {
            SetPlayerSetupError(
                MatchmakingError.InvalidRoom,
                room.IsValid ? "Connected to invalid room (MaxPlayers == 0)" : "Couldnt setup player in room: invalid room");
            return null;
        }

        // The seats of players who have left are free, and must look it before one is chosen.
        room.ApplyChanges();
        var ownSeatOnly = search.isReconnecting && !search.IsTournament;
        var seat = ownSeatOnly ? room.GetOwnSeatIndexForPlayer(id) : room.GetAvailableSeatIndexForPlayer(id);
        if (seat == MultiplayerPokerRoom.NoSeat)
        {
            SetPlayerSetupError(MatchmakingError.RoomFull, ownSeatOnly ? "Player's seat was taken" : "No available seat");
            return null;
        }

        return seat;
    }

    private void SetPlayerSetupError(MatchmakingError error, string reason)
    {
        CleanLocalPlayer(MultiplayerPokerActor.GetLocal());
        playerSetupError = (error, reason);
        AddHistory($"Encountered player setup error: {error} => {reason}");
    }
}
