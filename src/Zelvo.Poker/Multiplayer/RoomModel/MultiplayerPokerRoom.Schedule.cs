using Zelvo.Poker.Engine;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

// The table and the course of its hands. The master writes these; every time is a network time.
public sealed partial class MultiplayerPokerRoom
{
    public string? TableId
    {
        get => Properties.GetText(Keys.TableId);
        set => Queue(Keys.TableId, value);
    }

    public long TableBuyin
    {
        get => Properties.GetLong(Keys.TableBuyin);
        set => Queue(Keys.TableBuyin, value);
    }

    /// <summary>The big blind.</summary>
    public long TableBlind
    {
        get => Properties.GetLong(Keys.TableBlind);
        set => Queue(Keys.TableBlind, value);
    }

    /// <summary>When a new table's first hand may start.</summary>
    public double RoomStartTime
    {
        get => Properties.GetDouble(Keys.RoomStartTime);
        set => Queue(Keys.RoomStartTime, value);
    }

    /// <summary>The first hand is 1.</summary>
    public int NextRoundIndex
    {
        get => Properties.GetInt(Keys.NextRoundIndex);
        set => Queue(Keys.NextRoundIndex, value);
    }

    public double NextRoundStartTime
    {
        get => Properties.GetDouble(Keys.NextRoundStartTime);
        set => Queue(Keys.NextRoundStartTime, value);
    }

    /// <summary>The computer players created in this room so far, which numbers their ids.</summary>
    public int SpawnedAICount
    {
        get => Properties.GetInt(Keys.SpawnedAICount);
        set => Queue(Keys.SpawnedAICount, value);
    }

    public GamePhase ActiveGamePhase
    {
        get => (GamePhase)Properties.GetInt(Keys.GamePhase);
        set => Queue(Keys.GamePhase, (int)value);
    }

    public RoundPhase ActiveRoundPhase
    {
        get => (RoundPhase)Properties.GetInt(Keys.RoundPhase);
        set => Queue(Keys.RoundPhase, (int)value);
    }

    /// <summary>The player to act; none between hands.</summary>
    public string? BettingPlayerId
    {
        get => Properties.GetText(Keys.BettingPlayerId);
        set => Queue(Keys.BettingPlayerId, value);
    }

    public string? LastBettingPlayerId
    {
        get => Properties.GetText(Keys.LastBettingPlayerId);
        set => Queue(Keys.LastBettingPlayerId, value);
    }

    public double BettingPlayerStartTime
    {
        get => Properties.GetDouble(Keys.BettingPlayerStartTime);
        set => Queue(Keys.BettingPlayerStartTime, value);
    }

    public double BettingPlayerEndTime
    {
        get => Properties.GetDouble(Keys.BettingPlayerEndTime);
        set => Queue(Keys.BettingPlayerEndTime, value);
    }

    /// <summary>-1 between hands.</summary>
    public int ExpectedBetIndex
    {
        get => Properties.GetInt(Keys.ExpectedBetIndex);
        set => Queue(Keys.ExpectedBetIndex, value);
    }

    /// <summary>
    /// Whether the room saw the hand of that number paid out: the next one is scheduled, or this one's end was announced while
    /// its last turn is on record. The end of the hand before, once this one is scheduled, shows no turn; so does a hand that
    /// ended without one, which shows as paid out only once the next is scheduled.
    /// </summary>
    public bool HasPaidOut(int hand) => NextRoundIndex > hand
        || (hand > 0 && NextRoundIndex == hand && ActiveRoundPhase >= RoundPhase.WillEnd && ExpectedBetIndex >= 0);

    /// <summary>
    /// Whether the room's snapshot shows that hand at its end. A master whose link died in the hand leaves his own snapshot
    /// here, and the schedule as he left it: one who saw the hand end while he was silent may have written it over his.
    /// </summary>
    public bool ShowsEnd(int hand, int seed) => ActiveGameState is { Length: > 0 } text
        && GameSnapshot.GetChecksum(text) == ActiveGameStateChecksum
        && GameSnapshot.DeserializeFromJson(text)?.roundSnapshot is { } round
        && round.roundIndex == hand && round.deckSeed == seed && round.IsOver;

    public double MasterHeartbeat
    {
        get => Properties.GetDouble(Keys.MasterHeartbeat);
        set => Queue(Keys.MasterHeartbeat, value);
    }
}
