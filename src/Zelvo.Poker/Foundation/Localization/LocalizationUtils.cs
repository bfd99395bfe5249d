/*
 * Turns the device's culture into one of the game's language ids. Listed codes pass through,
 * Danish, Japanese and Chinese get ids of their own, and the rest fall to the caller's default.
 */
using System.Globalization;

namespace Zelvo.Poker.Foundation;

public static class LocalizationUtils
{
    /// <summary>The game's own id for the device's language, which is not always the ISO code.</summary>
    public static string GetSystemLanguageId(string defaultLanguageId)
    {
        var culture = Application.Current.Host.Device.Language;
        return culture.TwoLetterISOLanguageName switch
        {
            "en" or "pl" or "de" or "es" or "fr" or "id" or "it" or "ko" or "nl" or "pt" or "ru" or "th" or "tr" or "ar" or "vi" =>
                culture.TwoLetterISOLanguageName,
            "da" => "dk",
            "ja" => "jp",
            "zh" => ChineseId(culture),
            _ => culture.Name == "" ? "xx" : defaultLanguageId,
        };
    }

    /// <summary>
    /// Climbs the parent cultures until a script is known: zh-TW leads to zh-Hant and gives "zht".
    /// The empty name ends the climb, because the invariant culture is its own parent.
    /// </summary>
    private static string ChineseId(CultureInfo culture) => culture.Name switch
    {
        "zh-Hans" => "zhs",
        "zh-Hant" => "zht",
        "zh" or "" => "zh",
        _ => ChineseId(culture.Parent),
    };
}
