using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Zelvo.Poker.Profile;

/// <summary>Masks offensive words in a nickname. Only whole words count, so "Scunthorpe" and "Classic" stay as they are.</summary>
internal static partial class NicknameFilter
{
    private static readonly FrozenSet<string> Offensive = FrozenSet.Create(
        StringComparer.OrdinalIgnoreCase,
        "ass", "asshole", "bastard", "bitch", "cock", "cunt", "fuck", "fucker", "fucking", "motherfucker", "shit", "slut", "whore",
        "arschloch", "fotze", "hurensohn", "scheisse", "scheiße", "schlampe", "wichser",
        "chuj", "cipa", "jebać", "kurwa", "pizda", "skurwysyn",
        "блядь", "блять", "мудак", "пизда", "сука", "хуй");

    public static string Clean(string nick) =>
        Word().Replace(nick, word => Offensive.Contains(word.Value) ? new string('*', word.Length) : word.Value);

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();
}
