/*
 * Turns filter text into a predicate once, which can then be tried on many rooms. The constructor
 * cuts the text into a queue of tokens; the parsing methods take them from the front, from OR down
 * through AND to single terms, and hand back nested predicates that no longer touch the queue. A
 * syntax error raises FormatException, which TryParse turns into false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>
/// A condition on the properties that a room lists.
/// <code>
/// filter     = [ any ]
/// any        = all { "OR" all }
/// all        = term { "AND" term }
/// term       = "(" any ")" | key comparison ( integer | text in double quotes, with "" for a quote )
/// comparison = "=" | "!=" | "&lt;&gt;" | "&lt;" | "&lt;=" | "&gt;" | "&gt;="
/// </code>
/// A term is false for a room that lacks the key or holds another kind of value under it.
/// </summary>
public sealed partial class LobbyFilter
{
    // Also bounds how deep the parser can be made to recurse.
    private const int LongestFilter = 512;

    private readonly Queue<string> tokens;
    private readonly Predicate<PropertyTable> condition;

    private LobbyFilter(string text)
    {
        tokens = new Queue<string>(Token().Matches(text).Select(match => match.Value));
        condition = tokens.Count == 0 ? _ => true : ParseAny();
        // Tokens left over mean a second term without AND or OR, as in a=1 b=2, or a stray
        // bracket.
        Require(tokens.Count == 0);
    }

    public static bool TryParse(string text, [NotNullWhen(true)] out LobbyFilter? filter)
    {
        try
        {
            filter = text.Length <= LongestFilter ? new LobbyFilter(text) : null;
        }
        catch (FormatException)
        {
            filter = null;
        }

        return filter is not null;
    }

    public bool Accepts(PropertyTable listed) => condition(listed);

    /// <summary>
    /// The last branch makes a token of any other single character, such as a bracket or a stray
    /// sign, so that the parser gets to judge it; blanks between tokens vanish. The longer
    /// operators come before it, so that &gt;= stays one token.
    /// </summary>
    [GeneratedRegex("""(?>"(?:[^"]|"")*")|-?\w+|[<>!]=|<>|\S""")]
    private static partial Regex Token();

    private static void Require(bool wellFormed)
    {
        if (!wellFormed)
        {
            throw new FormatException();
        }
    }

    /// <summary>
    /// Literals are parsed as long, so a held int is widened first. Null means that the two can't
    /// be compared.
    /// </summary>
    private static int? Compare(object? held, object wanted) => (held, wanted) switch
    {
        (string text, string other) => string.CompareOrdinal(text, other),
        (int number, long other) => ((long)number).CompareTo(other),
        (long number, long other) => number.CompareTo(other),
        _ => null,
    };

    private Predicate<PropertyTable> ParseAny()
    {
        var options = ParseSeries("OR", ParseAll);
        return listed => options.Exists(option => option(listed));
    }

    private Predicate<PropertyTable> ParseAll()
    {
        var terms = ParseSeries("AND", ParseTerm);
        return listed => terms.TrueForAll(term => term(listed));
    }

    private List<Predicate<PropertyTable>> ParseSeries(string separator, Func<Predicate<PropertyTable>> parse)
    {
        List<Predicate<PropertyTable>> series = [parse()];
        while (Skip(separator))
        {
            series.Add(parse());
        }

        return series;
    }

    private Predicate<PropertyTable> ParseTerm()
    {
        if (Skip("("))
        {
            var inner = ParseAny();
            Require(Skip(")"));
            return inner;
        }

        var key = Next();
        Require(char.IsAsciiLetter(key[0]));
        var (holds, wanted) = (ParseComparison(), ParseValue());
        // For seats >= 4 and a room with 6, Compare gives 1 and the term holds. Null from Compare
        // fails even a !=.
        return listed => Compare(listed.GetValueOrDefault(key), wanted) is { } order && holds(order);
    }

    private Predicate<int> ParseComparison() => Next() switch
    {
        "=" => order => order == 0,
        "!=" or "<>" => order => order != 0,
        "<" => order => order < 0,
        "<=" => order => order <= 0,
        ">" => order => order > 0,
        ">=" => order => order >= 0,
        _ => throw new FormatException(),
    };

    /// <summary>
    /// The text "a""b" yields a"b. An integer beyond the range of long is refused.
    /// </summary>
    private object ParseValue() => Next() switch
    {
        ['"', .. var text, '"'] => text.Replace("\"\"", "\"", StringComparison.Ordinal),
        var digits when long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw new FormatException(),
    };

    private string Next() => tokens.TryDequeue(out var token) ? token : throw new FormatException();

    /// <summary>
    /// Takes the token only if it matches. A quoted "or" keeps its quotes and so is no separator.
    /// </summary>
    private bool Skip(string word) =>
        tokens.TryPeek(out var token) && token.Equals(word, StringComparison.OrdinalIgnoreCase) && tokens.TryDequeue(out _);
}
