using System.Text.RegularExpressions;

namespace Zelvo.Testing;

/// <summary>
/// Sorts the times that clients lost step into those that the fault script forced and those that arose, and these by kind:
/// the reason that the game gave, without its numbers and details.
/// </summary>
public sealed partial class ResyncTally
{
    /// <summary>The reason that a forced failure gives.</summary>
    public const string Forced = "forcedfailure";

    private readonly SortedDictionary<string, int> arisen = new(StringComparer.Ordinal);

    public int ForcedCount { get; private set; }

    public int ArisenCount => arisen.Values.Sum();

    /// <summary>Every resync, also of a game that a crash has ended since.</summary>
    public int Count => ForcedCount + ArisenCount;

    public IReadOnlyDictionary<string, int> ArisenByKind => arisen;

    /// <summary>
    /// Cuts a reason to its kind: "wrong player, got A | expecting: B" becomes "wrong player", "timeout at: 12.5" becomes
    /// "timeout", and each number left becomes N.
    /// </summary>
    public static string KindOf(string reason) => Number().Replace(Details().Replace(reason, ""), "N").Trim();

    public void Add(string reason)
    {
        if (reason == Forced)
        {
            ForcedCount++;
        }
        else
        {
            var kind = KindOf(reason);
            arisen[kind] = arisen.GetValueOrDefault(kind) + 1;
        }
    }

    public void Add(ResyncTally other)
    {
        ForcedCount += other.ForcedCount;
        foreach (var (kind, count) in other.arisen)
        {
            arisen[kind] = arisen.GetValueOrDefault(kind) + count;
        }
    }

    /// <summary>The kinds that arose, the most frequent first.</summary>
    public string Describe() =>
        $"{ForcedCount} forced and {ArisenCount} arisen resyncs"
        + (arisen.Count == 0 ? "." : ": " + string.Join(", ", arisen.OrderByDescending(pair => pair.Value)
            .Select(pair => $"{pair.Value} \"{pair.Key}\"")) + ".");

    /// <summary>From the first comma or bar, or from the word before the first colon, the name of a value.</summary>
    [GeneratedRegex(@"(\s+\S+)?:.*|[,|].*", RegexOptions.Singleline)]
    private static partial Regex Details();

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();
}
