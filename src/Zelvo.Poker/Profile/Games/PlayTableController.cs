using System.Globalization;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Profile;

/// <summary>Starts cash tables and keeps their records: the room being played, and how the last game went.</summary>
public sealed class PlayTableController : SoleService<PlayTableController>
{
    private const string TempStatsKey = "TempLastTableStats";
    private const string TempChipsKey = "TempLastWinningChips";

    /// <summary>The table and buy-in of the last cash game that ended in this run.</summary>
    public static TableStats? lastTableStats
    {
        get => Last.Stats;
        set => Last.Stats = value;
    }

    /// <summary>That game's result: the chips taken from the table, with their bonus, less the buy-in.</summary>
    public static long lastWinningChips
    {
        get => Last.Chips;
        set => Last.Chips = value;
    }

    /// <summary>
    /// The game that a disconnection has interrupted. It is stored, since the player may come back only after a restart.
    /// </summary>
    public static TableStats? TempLastTableStats
    {
        get => TableStats.GetTableStatsFromString(Preferences.GetString(TempStatsKey));
        set => Preferences.SetString(TempStatsKey, value?.GetStringToSave() ?? "");
    }

    public static long TempLastWinningChips
    {
        get => GameDataUtils.ToLong(Preferences.GetString(TempChipsKey));
        set => Preferences.SetString(TempChipsKey, value.ToString(CultureInfo.InvariantCulture));
    }

    public static long RecommendedBuyIn => (long)(GameData.Instance.globalVars.playNowBuyInPercent / 100f * PlayerData.GetSoftLong());

    private static LastGame Last => Application.Shared<LastGame>();

    public static List<Table> GetTables() => GameData.Instance.definedTables.FindAll(table => table.mode == Table.Mode.Holdem);

    /// <summary>The table for the play-now button; none when the player can afford none.</summary>
    public static Table? RecommendedTable()
    {
        var tables = GetTables().FindAll(table => table.speed == Table.Speed.Normal);
        var chips = PlayerData.GetSoftLong();
        return Taking(RecommendedBuyIn) ?? Taking(chips) ?? tables.FindLast(table => table.buyIn <= chips);

        Table? Taking(long buyIn) => tables.Find(table => table.buyIn <= buyIn && buyIn <= table.buyInMax);
    }

    /// <summary>Whether a search has begun, whose outcome the callbacks will get.</summary>
    public static bool StartTable(TableStats tableStats, Action? onSuccess, MatchmakingFailed? onFail, string? customRoomId = null)
    {
        if (!PlayerNotices.Current.RequireChips(tableStats.buyIn))
        {
            return false;
        }

        if (PlaySwitches.Current.fakeMatch)
        {
            var winShare = (GameData.Instance.videoAdStats.winnerWhenPercent / 100f) + 1;
            RoomResult(tableStats, (long)((winShare * tableStats.buyIn) + 0.5f));
            PlayerNotices.Current.ReportCashGameSimulated();
            return false;
        }

        var room = new RoomStats { roomId = string.IsNullOrEmpty(customRoomId) ? PlayerData.RoomId : customRoomId };
        Matchmaker.Instance.FindNormalGame(onSuccess, onFail, tableStats, room);
        return true;
    }

    public static void StartRoom(TableStats tableStats, RoomStats roomStats) => PlayerData.Atomically(() =>
    {
        PlayerData.RecordRoom(roomStats.roomId, RoomTypes.Holdem, tableStats.GetStringToSave());
        tableStats.table?.PlayAmount += 1;
        (lastTableStats, lastWinningChips) = (null, 0);
    });

    /// <summary>The player has left the table for good.</summary>
    public static void RoomResult(TableStats tableStats, long winningChips) => PlayerData.Atomically(() =>
    {
        Log.Info($"RoomResult tableStats={tableStats.GetStringToSave()} winningChips={winningChips}");
        PlayerData.RoomId = "";
        (lastTableStats, lastWinningChips) = (tableStats, winningChips);
        TempLastTableStats = null;
    });

    /// <summary>The player was cut off. The room stays on record, so that he can return.</summary>
    public static void TempRoomResult(TableStats tableStats, long winningChips) =>
        PlayerData.Atomically(() => (TempLastTableStats, TempLastWinningChips) = (tableStats, winningChips));

    /// <summary>The player won't return to the interrupted game, so its provisional result stands.</summary>
    public static void RoomResult()
    {
        if (TempLastTableStats is { } interrupted)
        {
            RoomResult(interrupted, TempLastWinningChips);
        }
        else
        {
            PlayerData.RoomId = "";
        }
    }

    private sealed class LastGame
    {
        public TableStats? Stats;
        public long Chips;
    }
}
