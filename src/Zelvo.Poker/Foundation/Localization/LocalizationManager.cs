namespace Zelvo.Poker.Foundation;

/// <summary>Every text that the player reads, by id, in the current language.</summary>
public static class LocalizationManager
{
    public const string ForcedPrefsKey = "ForcedEn";
    public const string DefaultLangId = "en";
    public const string DefaultLangResourceName = "main";
    public const string TranslationsPath = "Languages";
    public const string SettingsPath = "LocalizationSettings";
    public const string LangResourceNamePrefix = "langres-";
    public const string NoStringPlaceholder = "#ARGH";
    public const string InvalidFormatPlaceholder = "#FOARGH";

    /// <summary>Raised once another language's texts are in place, for the labels on screen to refresh.</summary>
    public static event Action LanguageChangedEvent
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    public enum LanguageLoadResult
    {
        None = 0,
        StayedSame = 1,
        LoadedNew = 2,
        Error = 3,
    }

    public static string currentLangId => Current.currentLangId;

    /// <summary>The name of the current language's font, if it has one.</summary>
    public static string? CurrentFont => Current.Font;

    /// <summary>Whether the player wants English whatever the device's language. Kept between runs.</summary>
    public static bool ForceEnglish
    {
        get => Current.forceEnglish;
        set => Current.SetForceEnglish(value);
    }

    private static CurrentLanguage Current => Application.Shared<CurrentLanguage>();

    public static LocalizedText? Get(string id) =>
        Current.localizedStrings.GetValueOrDefault(id) ?? Missing<LocalizedText?>(id, null);

    public static string GetText(string id) => Get(id)?.text ?? Missing(id, NoStringPlaceholder);

    public static string GetText(string id, params object?[] args)
    {
        try
        {
            return Get(id) is { } entry
                ? string.Format(Application.Current.Host.Device.Language, entry.text, args)
                : Missing(id, NoStringPlaceholder);
        }
        catch (FormatException exception)
        {
            Log.Warning($"{GetTag()}Exception for: {id} - {exception.Message}");
            return InvalidFormatPlaceholder;
        }
    }

    public static bool Has(string id) => Current.localizedStrings.ContainsKey(id);

    public static bool HasLanguage(string langId) => Current.Find(langId) is not null;

    public static List<string> GetAllDefinedLanguages() => Current.settings.allDefinedLanguages;

    /// <summary>Changes the language for this run; one that isn't defined gives English.</summary>
    public static void SwitchTo(string langId) => Current.SwitchTo(langId);

    public static string GetTag() => "[LocalizationManager] ";

    private static T Missing<T>(string id, T answer)
    {
        Log.Warning($"{GetTag()}No string for: {id}");
        return answer;
    }
}
