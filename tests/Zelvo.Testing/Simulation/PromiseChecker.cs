using Zelvo.Poker.Multiplayer;
using static Zelvo.Testing.BreachException;

namespace Zelvo.Testing;

/// <summary>Holds the clients' records of each hand against each other and against the hand before.</summary>
public sealed class PromiseChecker
{
    private const int TipInBigBlinds = 5;
    private const int ColumnWidth = 60;

    private readonly Dictionary<(string Room, int Hand), HandRecord> hands = [];
    private readonly Dictionary<(string Room, string Id), int> places = [];
    private readonly Dictionary<(string Room, int Hand, int Seed), HandRecord> kept = [];
    private double computerWin;

    public int HandCount => hands.Count;

    public int TournamentCount { get; private set; }

    /// <summary>What all computer players together have won, in big blinds per hundred hands.</summary>
    public double ComputerWinPer100 => hands.Count == 0 ? 0 : 100 * computerWin / hands.Count;

    /// <summary>The stacks to which a player, broke or not, may be refilled between hands; none in a tournament.</summary>
    public Func<string, bool, IEnumerable<long>>? BuyInsOf { get; init; }

    /// <summary>
    /// How many tips a player sent at a table while its latest hand on his client was the given one: only those can fall in
    /// the pause after that hand. None when not given.
    /// </summary>
    public Func<string, string, int, int>? TipsSentBy { get; init; }

    /// <summary>Some clients may then count tips to a hand, and the others to the pause after it.</summary>
    public bool MayTipAsHandEnds { get; init; }

    public bool Knows(HandRecord record) => hands.ContainsKey((record.Room, record.Hand));

    /// <summary>The first record of a hand, which every later one has agreed with.</summary>
    public HandRecord? Find(string room, int hand) => hands.GetValueOrDefault((room, hand));

    /// <summary>
    /// Keeps, unchecked, the record of a client whose link went down as the hand ended: his last bet may never have reached the
    /// others, and they need not agree with him.
    /// </summary>
    public void Keep(HandRecord record) => kept.TryAdd((record.Room, record.Hand, record.Seed), record);

    /// <summary>The first record of a hand kept unchecked: where no other client saw that hand end, the only view of its end.</summary>
    public HandRecord? FindKept(string room, int hand, int seed) => kept.GetValueOrDefault((room, hand, seed));

    /// <summary>
    /// A client loaded the hand over from the table's books and saw it end there. Where the only record of that end is the one
    /// kept unchecked from a client whose link went down right after, and the books end it the same way, that end has reached
    /// the table: its tournament is decided on it, and the places stand.
    /// </summary>
    public void NoteLoadedEnd(HandRecord loaded)
    {
        if (BuyInsOf is null && !Knows(loaded) && FindKept(loaded.Room, loaded.Hand, loaded.Seed) is { } seen
            && seen.Players.Select(static player => (player.Id, player.End))
                .SequenceEqual(loaded.Players.Select(static player => (player.Id, player.End))))
        {
            NotePlaces(seen);
        }
    }

    /// <summary>The place that the hands gave a tournament's player, 0 for the winner; none if no client saw that hand.</summary>
    public int? PlaceOf(string room, string id) => places.TryGetValue((room, id), out var place) ? place : null;

    /// <exception cref="BreachException">The record breaks a promise.</exception>
    public void Check(HandRecord record)
    {
        CheckChips(record);
        if (hands.TryGetValue((record.Room, record.Hand), out var first))
        {
            CheckSteps(first, record);
            CheckStacks(first, record);
        }
        else
        {
            Count(record);
        }

        if (!record.Replayed && hands.TryGetValue((record.Room, record.Hand - 1), out var previous))
        {
            CheckContinuity(previous, record);
        }
    }

    private static bool IsComputer(string id) => id.StartsWith(MultiplayerPropertyKeys.AiPlayerPrefix, StringComparison.Ordinal);

    private static string Name(HandRecord record) => $"hand {record.Hand} in {record.Room}";

    private static string SideBySide(HandRecord left, HandRecord right, string? leftStep, string? rightStep) =>
        $"The clients disagree on {Name(left)}.\n"
        + $"{Title(left),-ColumnWidth} | {Title(right)}\n{leftStep ?? "(nothing)",-ColumnWidth} | {rightStep ?? "(nothing)"}";

    private static string Title(HandRecord record) => record.Replayed ? $"{record.Client} (replayed)" : record.Client;

    private static string Describe(HandRecord.Player player) =>
        $"{player.Id} starts with {player.Start}, tips {player.Tips}, ends with {player.End}";

    private static void CheckChips(HandRecord record)
    {
        var made = record.Players.Sum(player => player.Net);
        Require(made == 0, () => $"{record.Client} counts {made} chips made in {Name(record)}:\n{record.ToJson()}");
        Require(
            record.Players.All(player => player.End >= 0), () => $"A stack is negative after {Name(record)}:\n{record.ToJson()}");
    }

    private static void CheckSteps(HandRecord first, HandRecord second)
    {
        var (left, right) = (first.ListSteps().ToList(), second.ListSteps().ToList());
        var step = left.Zip(right).TakeWhile(pair => pair.First == pair.Second).Count();
        Require(
            step == left.Count && step == right.Count,
            () => SideBySide(first, second, left.ElementAtOrDefault(step), right.ElementAtOrDefault(step)));
    }

    private void CheckStacks(HandRecord first, HandRecord second)
    {
        foreach (var (left, right) in first.Players.Zip(second.Players))
        {
            // A late joiner takes earlier tips for a smaller starting stack, and can't know the chips of a seat that was retaken.
            var isLate = first.Replayed || second.Replayed;

            // The client that sends a hand's last bet ends it at once, and tips sent meanwhile reach it in the pause, while the
            // others may take them in the hand: the ends may differ by a tip, or by as many as either client counted to the hand.
            var tip = TipInBigBlinds * first.BigBlind;
            var lastMomentTips = MayTipAsHandEnds && left.Tips + right.Tips > 0 ? Math.Max(tip, Math.Max(left.Tips, right.Tips)) : 0;
            var endsApart = Math.Abs(left.End - right.End);
            var endsAgree = endsApart == 0 || (lastMomentTips > 0 && endsApart % tip == 0 && endsApart <= lastMomentTips);
            var agrees = isLate ? endsAgree || left.HasLostSeat || right.HasLostSeat : endsAgree && left.Start == right.Start;
            Require(agrees, () => SideBySide(first, second, Describe(left), Describe(right)));
        }
    }

    private void CheckContinuity(HandRecord previous, HandRecord record)
    {
        foreach (var player in record.Players)
        {
            if (Array.Find(previous.Players, before => before.Id == player.Id) is { HasLostSeat: false } before)
            {
                var sent = IsComputer(player.Id) ? 0 : TipsSentBy?.Invoke(player.Id, record.Room, previous.Hand) ?? 0;
                var tips = TipTotals(sent, TipInBigBlinds * previous.BigBlind, TipInBigBlinds * record.BigBlind);
                var isBroke = tips.Contains(before.End);
                var isExplained = (BuyInsOf?.Invoke(player.Id, isBroke) ?? []).Append(before.End)
                    .Any(stack => tips.Contains(stack - player.Start));
                Require(
                    isExplained,
                    () => $"{record.Client} starts {player.Id} with {player.Start} in {Name(record)}, after {before.End}.");
            }
        }
    }

    /// <summary>What up to so many tips can come to, each at the blinds of the hand before or of the hand after.</summary>
    private static HashSet<long> TipTotals(int count, long before, long after) =>
    [
        .. Enumerable.Range(0, count + 1)
            .SelectMany(tips => Enumerable.Range(0, tips + 1).Select(atBefore => (atBefore * before) + ((tips - atBefore) * after))),
    ];

    private void Count(HandRecord record)
    {
        hands[(record.Room, record.Hand)] = record;
        computerWin += (double)record.Players.Where(player => IsComputer(player.Id)).Sum(player => player.Net) / record.BigBlind;
        if (BuyInsOf is null)
        {
            var remaining = record.Players.Count(player => player.End > 0) + record.Waiting.Length;
            TournamentCount += remaining == 1 ? 1 : 0;
            NotePlaces(record);
        }
    }

    private void NotePlaces(HandRecord record)
    {
        var remaining = record.Players.Count(player => player.End > 0) + record.Waiting.Length;
        foreach (var player in record.Players.Where(player => player.End == 0 || remaining == 1))
        {
            places[(record.Room, player.Id)] = player.End == 0 ? remaining : 0;
        }
    }
}
