using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

public sealed partial class MultiplayerPokerRoom
{
    public bool IsInTournamentMode
    {
        get => Properties.GetBool(Keys.TournamentMode);
        set => Queue(Keys.TournamentMode, value);
    }

    /// <summary>The tournament has started: players keep their seats even while they are away.</summary>
    public bool PlayersLocked
    {
        get => Properties.GetBool(Keys.PlayersLocked);
        set => Queue(Keys.PlayersLocked, value);
    }

    /// <summary>The ids of the first hand's players, joined by commas.</summary>
    public string? TournamentPlayersString
    {
        get => Properties.GetText(Keys.TournamentPlayers);
        set => Queue(Keys.TournamentPlayers, value);
    }

    /// <summary>The tournament's length in minutes.</summary>
    public int TournamentTime
    {
        get => Properties.GetInt(Keys.TournamentTime);
        set => Queue(Keys.TournamentTime, value);
    }

    public long TournamentBlind
    {
        get => Properties.GetLong(Keys.TournamentBlind);
        set => Queue(Keys.TournamentBlind, value);
    }

    /// <summary>The first level is 1.</summary>
    public int TournamentBlindLevel
    {
        get => Properties.GetInt(Keys.TournamentBlindLevel);
        set => Queue(Keys.TournamentBlindLevel, value);
    }

    public double TournamentBlindIncreaseTime
    {
        get => Properties.GetDouble(Keys.TournamentBlindTime);
        set => Queue(Keys.TournamentBlindTime, value);
    }

    public string? TournamentType
    {
        get => Properties.GetText(Keys.TournamentType);
        set => Queue(Keys.TournamentType, value);
    }

    public string? TournamentId
    {
        get => Properties.GetText(Keys.TournamentId);
        set => Queue(Keys.TournamentId, value);
    }

    public int TournamentRound
    {
        get => Properties.GetInt(Keys.TournamentRound);
        set => Queue(Keys.TournamentRound, value);
    }

    public string? TournamentStartDate
    {
        get => Properties.GetText(Keys.TournamentStartDate);
        set => Queue(Keys.TournamentStartDate, value);
    }

    public string? TournamentWinner
    {
        get => Properties.GetText(Keys.TournamentWinner);
        set => Queue(Keys.TournamentWinner, value);
    }

    /// <summary>1 for the winner; 0 while the seat is still playing.</summary>
    public int GetTournamentPlaceForSeat(int seat) => Properties.GetInt(Keys.GetPlaceKeyForSeat(seat));

    public void SetTournamentPlaceForSeat(int seat, int place) => Queue(Keys.GetPlaceKeyForSeat(seat), place);
}
