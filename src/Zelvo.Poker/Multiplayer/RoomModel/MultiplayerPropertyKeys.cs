using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Multiplayer;

/// <summary>The keys of the room's and the players' shared properties. Every client of a game version must agree on them.</summary>
public static class MultiplayerPropertyKeys
{
    // The room: its table and its schedule.
    public const string TableId = "t_i";
    public const string TableBuyin = "t_b";
    public const string TableBlind = "t_bl";
    public const string CreatedDate = "crtd";
    public const string RoomStartTime = "r_s_t";
    public const string NextRoundStartTime = "n_r_s_t";
    public const string NextRoundIndex = "n_r_i";
    public const string SpawnedAICount = "s_a_c";
    public const string GamePhase = "g_p";
    public const string RoundPhase = "r_p";
    public const string BettingPlayerId = "b_p";
    public const string LastBettingPlayerId = "l_b_p";
    public const string BettingPlayerStartTime = "b_p_st";
    public const string BettingPlayerEndTime = "b_p_t";
    public const string ExpectedBetIndex = "e_b_i";
    public const string MasterHeartbeat = "m_h";

    // The room: its tournament.
    public const string TournamentMode = "to_m";
    public const string TournamentPlayers = "to_p";
    public const string TournamentTime = "to_ti";
    public const string TournamentBlind = "to_b";
    public const string TournamentBlindTime = "to_b_t";
    public const string TournamentBlindLevel = "to_b_l";
    public const string TournamentType = "to_t";
    public const string TournamentId = "to_i";
    public const string TournamentRound = "to_r";
    public const string TournamentWinner = "to_w";
    public const string TournamentStartDate = "to_d";
    public const string PlayersLocked = "p_l";

    // The values of TournamentType.
    public const string TournamentTypeDaily = "to_t__d";
    public const string TournamentTypeNormal = "to_t__n";

    // The room: its seats and their holders.
    public const string SeatIdPrefix = "seat_";
    public const string PrevSeatIdPrefix = "pseat_";
    public const string SeatCashPrefix = "seatcash_";
    public const string SeatPlacePrefix = "seatp_";
    public const string AiPlayerPrefix = "AI_";
    public const string ExtraInfoPrefix = "pei_";

    // A player.
    public const string Scene = "scene";
    public const string RoomJoinTime = "r_j_t";
    public const string Seed = "seed";
    public const string Ready = "ready";
    public const string PlayerBuyIn = "p_b_i";
    public const string PlayerAvatar = "p_a";
    public const string PlayerGemIndex = "p_g_i";
    public const string PlayerFacebook = "p_f";
    public const string PlayerLevel = "p_l";
    public const string TournamentHard = "to_h";
    public const string DebugDeckSeed = "d_s";

    // Both the room and a player.
    public const string Version = "v";
    public const string ActiveGameState = "c_state";
    public const string ActiveGameStateChecksum = "c_state_c";

    private static readonly SeatKeys Ids = new(SeatIdPrefix);
    private static readonly SeatKeys PreviousIds = new(PrevSeatIdPrefix);
    private static readonly SeatKeys Cash = new(SeatCashPrefix);
    private static readonly SeatKeys Places = new(SeatPlacePrefix);

    public static string GetIdKeyForSeat(int seat) => Ids[seat];

    public static string GetPrevIdKeyForSeat(int seat) => PreviousIds[seat];

    public static string GetCashKeyForSeat(int seat) => Cash[seat];

    public static string GetPlaceKeyForSeat(int seat) => Places[seat];

    // Seats are polled every frame, so their keys are built once.
    private sealed class SeatKeys(string prefix)
    {
        private readonly string[] keys = [.. Enumerable.Range(0, GameRules.maxTablePositions).Select(seat => Build(prefix, seat))];

        public string this[int seat] => (uint)seat < keys.Length ? keys[seat] : Build(prefix, seat);

        private static string Build(string prefix, int seat) => FormattableString.Invariant($"{prefix}{seat}");
    }
}
