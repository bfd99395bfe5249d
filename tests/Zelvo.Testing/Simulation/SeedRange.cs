using System.Globalization;

namespace Zelvo.Testing;

/// <summary>The seeds of a campaign, from the first to the last.</summary>
public readonly record struct SeedRange(int First, int Last)
{
    private const string ClockPrefix = "clock:";

    public long Count => (long)Last - First + 1;

    public IEnumerable<int> Seeds
    {
        get
        {
            for (long seed = First; seed <= Last; seed++)
            {
                yield return (int)seed;
            }
        }
    }

    /// <summary>
    /// Reads "FROM..TO", both included, or "clock:COUNT": so many seeds from one that <paramref name="clock"/> picks, given
    /// as a number that changes at least every millisecond.
    /// </summary>
    /// <exception cref="FormatException">The text is neither, or names no seed.</exception>
    public static SeedRange Parse(string text, Func<long> clock)
    {
        if (text.StartsWith(ClockPrefix, StringComparison.Ordinal))
        {
            var count = ParseSeed(text[ClockPrefix.Length..]);
            if (count < 1)
            {
                throw new FormatException($"A campaign needs at least one seed, not {count}.");
            }

            // Leaves room for all of them below the largest seed.
            var first = (int)(Math.Abs(clock()) % ((long)int.MaxValue - count + 1));
            return new SeedRange(first, first + count - 1);
        }

        if (text.Split("..") is not [var from, var to])
        {
            throw new FormatException($"\"{text}\" is neither FROM..TO nor clock:COUNT.");
        }

        var range = new SeedRange(ParseSeed(from), ParseSeed(to));
        return range.Count >= 1 ? range : throw new FormatException($"The range {text} holds no seed.");
    }

    public override string ToString() => $"{First}..{Last}";

    private static int ParseSeed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new FormatException($"\"{text}\" is no whole number.");
}
