using System.Text.Json;
using Zelvo.Poker.AI;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

/// <summary>A table's hand and its players. Two clients in the same state write the same text.</summary>
public sealed class GameSnapshot
{
    public string? version;
    public string? localPlayerId;
    public GamePhase gamePhase;

    /// <summary>In seat order.</summary>
    public PlayerSnapshot[] players = [];

    public AISnapshot[] ais = [];
    public RoundSnapshot roundSnapshot = new();

    public static long GetChecksum(string text) => Crc32.ComputeChecksum(text);

    public static GameSnapshot? DeserializeFromJson(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : FieldJson.Read<GameSnapshot>(text);
        }
        catch (JsonException exception)
        {
            Log.Warning($"Error parsing game snapshot: {exception.Message}");
            return null;
        }
    }

    public string SerializeToJson() => AlignedJsonWriter.Write(this, static (json, self) => json
        .Member(nameof(version), self.version)
        .Member(nameof(localPlayerId), self.localPlayerId)
        .Member(nameof(gamePhase), (int)self.gamePhase)
        .List(nameof(players), self.players, static (json, player) => json
            .Member(nameof(player.id), player.id)
            .Member(nameof(player.moneys), player.moneys)
            .Member(nameof(player.seatIndex), player.seatIndex))
        .List(nameof(ais), self.ais, static (json, ai) => json
            .Member(nameof(ai.id), ai.id)
            .Member(nameof(ai.seed), ai.seed)
            .Member(nameof(ai.state), ai.state)
            .Member(nameof(ai.personaId), ai.personaId))
        .Member(nameof(roundSnapshot), self.roundSnapshot, RoundSnapshot.Write));

    /// <summary>
    /// A player's stack at the end of a log that has gone on from this hand, whose stacks this one holds; none for another hand.
    /// </summary>
    public (long Cash, bool IsPaid)? StackIn(RoundSnapshot later, string id)
    {
        var round = roundSnapshot;
        return IsLedTo(round, later) && (later.IsOver || !round.IsOver)
            && Array.Find(players, player => player.id == id) is { } known
            ? (known.moneys + round.GetBetValue(id) - later.GetBetValue(id), round.IsPaid(id))
            : null;
    }

    /// <summary>A player's stack after his pay-out, if this hand went on to its end from the earlier log and paid him.</summary>
    public long? StackAfterPayOut(RoundSnapshot earlier, string id) =>
        roundSnapshot.IsOver && roundSnapshot.IsPaid(id) && IsLedTo(earlier, roundSnapshot)
        && Array.Find(players, player => player.id == id) is { } known
            ? known.moneys
            : null;

    /// <summary>
    /// What a hand that is over paid a player at its end, worked out from its seed and its log as the replay would: its stacks
    /// play no part in it, since the log holds every bet as it was made.
    /// </summary>
    public long? PayOutOf(string id, CardHandEvaluator evaluator)
    {
        if (!roundSnapshot.IsOver || Array.IndexOf(roundSnapshot.participatingPlayerIds, id) < 0)
        {
            return null;
        }

        var participants = players.Select(player => new GamePlayer { id = player.id, seatIndex = player.seatIndex });
        var round = roundSnapshot.Restore(participants, []);
        round.DealInitialCards();
        round.RefreshPots();
        if (round.GetWinnerByDefault() is { } survivor)
        {
            round.SetWinnerByDefault(survivor.id);
        }
        else
        {
            foreach (var street in (ReadOnlySpan<RoundPhase>)[RoundPhase.Flop, RoundPhase.Turn, RoundPhase.River])
            {
                round.phase = street;
                round.DealStreet();
            }

            round.phase = RoundPhase.PostRiverBet;
            round.BeginBettingRound();
            round.Showdown(evaluator);
        }

        round.PrepareWinners();
        return round.GetPlayer(id)?.TotalWinnings;
    }

    /// <summary>The same deal to the same players, the later log holding the earlier one's bets.</summary>
    public static bool IsLedTo(RoundSnapshot earlier, RoundSnapshot later) =>
        earlier.roundIndex == later.roundIndex && earlier.deckSeed == later.deckSeed
        && earlier.participatingPlayerIds.SequenceEqual(later.participatingPlayerIds)
        && earlier.bets.SequenceEqual(later.bets.Take(earlier.bets.Length));

    /// <summary>
    /// A player's stack at the end of an earlier log of this hand, from which this one has gone on; none for another hand, or
    /// once this one has paid him.
    /// </summary>
    public long? StackAt(RoundSnapshot earlier, string id)
    {
        var round = roundSnapshot;
        var goesOn = round.roundIndex == earlier.roundIndex && round.deckSeed == earlier.deckSeed
            && round.participatingPlayerIds.SequenceEqual(earlier.participatingPlayerIds)
            && round.bets.Length >= earlier.bets.Length && round.bets.Take(earlier.bets.Length).SequenceEqual(earlier.bets);
        return goesOn && !round.IsPaid(id) && Array.Find(players, player => player.id == id) is { } known
            ? known.moneys + round.GetBetValue(id) - earlier.GetBetValue(id)
            : null;
    }

    /// <summary>
    /// Whether this could be a real table. It comes from another client, so nothing in it can be taken for granted.
    /// </summary>
    public bool IsConsistent() => !players.Contains(null) && !ais.Contains(null)
        && players is [{ seatIndex: >= 0 }, .., { seatIndex: < GameRules.maxTablePositions }]
        && players.Zip(players.Skip(1)).All(pair => pair.First.seatIndex < pair.Second.seatIndex)
        && players.DistinctBy(player => player.id).Count() == players.Length
        && players.Select(player => player.id).SequenceEqual(roundSnapshot.participatingPlayerIds)
        && ais.All(ai => roundSnapshot.participatingPlayerIds.Contains(ai.id))
        && roundSnapshot.IsConsistent(players.Select(player => new GamePlayer { id = player.id, seatIndex = player.seatIndex }));
}
