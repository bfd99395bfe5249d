using Extensions.Printables;
using Zelvo.Poker.Foundation;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

public sealed partial class MultiplayerPokerRoom
{
    public const int NoSeat = -1;

    /// <summary>Even seats come first, which spreads a few players round the whole table.</summary>
    public static int FreeSeatComparer(int a, int b) => (a % 2, a).CompareTo((b % 2, b));

    /// <summary>Empty or null for a free seat.</summary>
    public string? GetPlayerIdForSeat(int seat) => Properties.GetText(Keys.GetIdKeyForSeat(seat));

    public void SetPlayerIdForSeat(int seat, string id) => Queue(Keys.GetIdKeyForSeat(seat), id);

    public void ClearPlayerIdForSeat(int seat) => SetPlayerIdForSeat(seat, "");

    public void ClearPlayer(int seat) => ClearPlayerIdForSeat(seat);

    /// <summary>The seat's last holder. It stays after he leaves, so that he finds his seat and his chips again.</summary>
    public string? GetPreviousIdForSeat(int seat) => Properties.GetText(Keys.GetPrevIdKeyForSeat(seat));

    public void SetPreviousIdForSeat(int seat, string id) => Queue(Keys.GetPrevIdKeyForSeat(seat), id);

    public void ClearPreviousIdForSeat(int seat) => SetPreviousIdForSeat(seat, "");

    public long GetPlayerCashForSeat(int seat) => Properties.GetLong(Keys.GetCashKeyForSeat(seat));

    public void SetPlayerCashForSeat(int seat, long cash) => Queue(Keys.GetCashKeyForSeat(seat), cash);

    /// <summary>Adds to the applied value, not to a queued one. Only the seat's owner may call it.</summary>
    public void ChangePlayerCashForSeat(int seat, long delta) => SetPlayerCashForSeat(seat, GetPlayerCashForSeat(seat) + delta);

    /// <summary>Goes out at once, past the queue, and is void if somebody else has claimed the seat by the time it arrives.</summary>
    public void SetCashWhileSeatIsUnclaimed(int seat, long cash) =>
        Room.SetProperties(new() { [Keys.GetCashKeyForSeat(seat)] = cash }, GetPropertySubset(Keys.GetPrevIdKeyForSeat(seat)));

    /// <summary>Goes out at once, past the queue, and is void unless the seat still has the holder and the count that it has here.</summary>
    public void SetCashWhileStillCounted(int seat, long cash) =>
        Room.SetProperties(new() { [Keys.GetCashKeyForSeat(seat)] = cash },
            GetPropertySubset(Keys.GetIdKeyForSeat(seat), Keys.GetCashKeyForSeat(seat)));

    public void ClearPlayerCashForSeat(int seat) => Queue(Keys.GetCashKeyForSeat(seat), null);

    /// <summary>The occupied seats, whether by humans or by computer players.</summary>
    public int GetPlayerCount() => CountSeats(static id => !string.IsNullOrEmpty(id));

    /// <summary>The occupied seats and the places of the humans in the room who have yet to take theirs.</summary>
    public int GetTakenPlaceCount() => GetPlayerCount() + Room.Players.Count(player => GetPlayerSeat(player.UserId) == NoSeat);

    public int GetPlayerSeat(string id) => FindSeat(id, orFormerly: false);

    /// <summary>The seat that the player holds, or that he held last and nobody has taken since.</summary>
    public int GetPreviousSeatIndexForPlayer(string id) => FindSeat(id, orFormerly: true);

    /// <summary>
    /// The seat that the player holds, else the one that he held last while the table has a place for him, else
    /// <see cref="NoSeat"/>. Whoever has lost his seat may find that somebody else has taken his place at the table since.
    /// </summary>
    public int GetOwnSeatIndexForPlayer(string id) =>
        GetPlayerSeat(id) is var held and not NoSeat ? held
        : GetPlayerCount() < MaxPlayers ? GetPreviousSeatIndexForPlayer(id)
        : NoSeat;

    /// <summary>The player's own seat (<see cref="GetOwnSeatIndexForPlayer"/>), else the best free one, else <see cref="NoSeat"/>.</summary>
    public int GetAvailableSeatIndexForPlayer(string id) => GetAvailableSeatIndexForPlayer(id, isKept: static _ => false);

    /// <inheritdoc cref="GetAvailableSeatIndexForPlayer(string)"/>
    /// <param name="id">The player to seat.</param>
    /// <param name="isKept">Holds a free seat back for whoever left it.</param>
    public int GetAvailableSeatIndexForPlayer(string id, Predicate<int> isKept)
    {
        if (GetOwnSeatIndexForPlayer(id) is var own and not NoSeat)
        {
            return own;
        }

        var free = Seats.Where(seat => IsEmpty(seat) && (!PlayersLocked || string.IsNullOrEmpty(GetPreviousIdForSeat(seat)))
            && !isKept(seat)).ToList();
        if (free.Count > 0 && GetPlayerCount() < MaxPlayers)
        {
            free.Sort(FreeSeatComparer);
            Log.Info($"{GetTag()}Free seats: {free.ToPrintableString(PrintDir.Vertical)}");

            // A human who was cut off can return only to his own seat, so a computer player takes that one last.
            return IsPlayerAi(id) ? free.FirstOrDefault(seat => !WasLeftByHuman(seat), free[0]) : free[0];
        }

        var seats = Seats.Select(seat => $"\n{seat} | {GetPlayerIdForSeat(seat)} | {GetPreviousIdForSeat(seat)}");
        Log.Error($"{GetTag()}No free seats!");
        Log.Info($"{GetTag()}Seat state: {string.Concat(seats)}\nseats locked: {PlayersLocked}\n player: {id}");
        return NoSeat;
    }

    /// <summary>
    /// Sends the queue together with a claim of the seat, as one compare-and-set.
    /// Of several clients that want one seat the service lets the first have it and tells the others nothing.
    /// </summary>
    /// <param name="seat">The seat to claim.</param>
    /// <param name="id">The claimant.</param>
    /// <param name="asCounted">
    /// Voids the claim if the seat's count is no longer the one that this client knows, as when the master has just paid a
    /// hand's winnings into the empty seat: the claim's own count would wipe them out.
    /// </param>
    public void ClaimSeat(int seat, string id, bool asCounted = false)
    {
        SendPurges();
        SetPlayerIdForSeat(seat, id);
        SetPreviousIdForSeat(seat, id);
        var expected = GetPropertySubset(Keys.GetIdKeyForSeat(seat), Keys.GetPrevIdKeyForSeat(seat));
        if (asCounted)
        {
            expected[Keys.GetCashKeyForSeat(seat)] = Properties.GetValueOrDefault(Keys.GetCashKeyForSeat(seat));
        }

        ApplyChanges(expected);
    }

    /// <summary>Forgets who sat on the free seats and what they left there.</summary>
    public void CleanupRoom()
    {
        foreach (var seat in Seats.Where(IsEmpty))
        {
            ClearPreviousIdForSeat(seat);
            ClearPlayerCashForSeat(seat);
        }
    }

    /// <summary>Seats the room's humans from seat 0 on, whoever sat where.</summary>
    public void RebuildPlayerList()
    {
        Log.Warning($"{GetTag()}Rebuilding player list, expect errors");
        foreach (var seat in Seats)
        {
            SetPlayerIdForSeat(seat, seat < players.Count ? players[seat].ID : "");
        }
    }

    private bool IsEmpty(int seat) => string.IsNullOrEmpty(GetPlayerIdForSeat(seat));

    private bool WasLeftByHuman(int seat) => GetPreviousIdForSeat(seat) is { Length: > 0 } id && !IsPlayerAi(id);

    private int FindSeat(string id, bool orFormerly)
    {
        for (var seat = 0; seat < maxSupportedPlayers; seat++)
        {
            if (GetPlayerIdForSeat(seat) == id || (orFormerly && IsEmpty(seat) && GetPreviousIdForSeat(seat) == id))
            {
                return seat;
            }
        }

        return NoSeat;
    }

    private int CountSeats(Predicate<string?> holderCounts)
    {
        var count = 0;
        for (var seat = 0; seat < maxSupportedPlayers; seat++)
        {
            count += holderCounts(GetPlayerIdForSeat(seat)) ? 1 : 0;
        }

        return count;
    }
}
