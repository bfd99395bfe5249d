/*
 * Holds the current language's id, texts and font, and switches between languages. The constructor
 * reads the settings and the stored English flag, then picks a language through RefreshLang. All
 * switches pass through SwitchTo, which settles on a defined language, and LoadLang, which loads
 * texts, then font, then raises Changed. Only the English flag is stored, not the language id, so
 * a language picked through SwitchTo doesn't outlast the run.
 */
using System.Text.Json;
using static Zelvo.Poker.Foundation.LocalizationManager;

namespace Zelvo.Poker.Foundation;

/// <summary>Chooses and loads the language that <see cref="LocalizationManager"/> answers in.</summary>
internal sealed class CurrentLanguage
{
    private LanguageResource? langResource;

    public CurrentLanguage()
    {
        // Without settings the defaults stay: English forced, no texts and no font.
        if (Resources.LoadText(SettingsPath) is not { } json)
        {
            Log.Error($"{GetTag()}No settings at resource path: {SettingsPath}");
            return;
        }

        try
        {
            // The settings must be in place before RefreshLang, since SwitchTo looks languages up
            // in them.
            settings = FieldJson.Read<LocalizationSettings>(json);
            forceEnglish = Preferences.GetInt(ForcedPrefsKey) == 1;
            RefreshLang();
        }
        catch (Exception exception) when (exception is JsonException or FormatException or IOException)
        {
            Log.Error($"{GetTag()}Error initing: {exception.Message}");
        }
    }

    public event Action? Changed;

    public LocalizationSettings settings { get; } = new();

    public Dictionary<string, LocalizedText> localizedStrings { get; } = [];

    public string currentLangId { get; private set; } = DefaultLangId;

    public string? Font { get; private set; }

    public bool forceEnglish { get; private set; } = true;

    public LocalizationSettings.Language? Find(string langId) => settings.languages.Find(language => language.id == langId);

    public void SetForceEnglish(bool forced)
    {
        if (forced != forceEnglish)
        {
            forceEnglish = forced;
            RefreshLang();
            // SwitchTo saves too, but not when even the default language is undefined; this call
            // stores the flag in that case as well.
            Save();
        }
    }

    public void SwitchTo(string langId)
    {
        if (Find(langId) is { } language)
        {
            LoadLang(language);
            Save();
        }
        else if (langId == DefaultLangId)
        {
            Log.Error($"{GetTag()}Default language ({DefaultLangId}) is not defined!");
        }
        else
        {
            Log.Warning($"{GetTag()}Cant switch nonexistent lang ({langId}), switching to default");
            // Recurs once at most: the default is either found or ends in the error branch above,
            // which leaves the current language as it is.
            SwitchTo(DefaultLangId);
        }
    }

    private void RefreshLang() => SwitchTo(forceEnglish ? DefaultLangId : LocalizationUtils.GetSystemLanguageId(DefaultLangId));

    private void Save() => Preferences.SetInt(ForcedPrefsKey, forceEnglish ? 1 : 0);

    private void LoadLang(LocalizationSettings.Language language)
    {
        Log.Info($"{GetTag()}Switching to lang: {language.id}");
        var resourceId = language.resourceId;
        if (resourceId == "")
        {
            Log.Warning($"{GetTag()}No language resource defined for lang: {language.id}, returning default");
            resourceId = DefaultLangResourceName;
        }

        // A resource id of "main" gives the name "langres-main", which is loaded from
        // "Languages/langres-main".
        EnsureCurrentLanguageResource(LangResourceNamePrefix + resourceId);
        currentLangId = language.id;
        // Raised last, because listeners such as FontLabel read the new font and texts at once.
        Changed?.Invoke();
    }

    private LanguageLoadResult EnsureCurrentLanguageResource(string name)
    {
        // Must be worked out before the load, which replaces langResource. The texts are read
        // again either way; only the font choice is skipped for the same resource.
        var isSame = langResource?.name == name;
        LoadLanguageResource(name);
        if (isSame)
        {
            Log.Info($"{GetTag()}Ignoring langres recreation{name}");
        }
        else
        {
            LoadFont();
        }

        return LanguageLoadResult.LoadedNew;
    }

    /// <summary>A missing resource leaves the previous language's texts in place.</summary>
    private void LoadLanguageResource(string name)
    {
        // If Parse throws, neither this field nor the texts have changed yet, as the dictionary is
        // cleared only after a successful parse.
        langResource = Resources.LoadText($"{TranslationsPath}/{name}") is { } text ? LanguageResource.Parse(name, text) : null;
        if (langResource is not null)
        {
            localizedStrings.Clear();
            langResource.localizedStrings.ForEach(entry => localizedStrings[entry.id] = entry);
        }
    }

    /// <summary>
    /// Takes the resource's font if the settings list it, otherwise the first one listed. With no
    /// resource or no listed fonts, Font keeps its former value, and while that is null FontLabel
    /// uses the theme's font.
    /// </summary>
    private void LoadFont()
    {
        if (langResource is null)
        {
            Log.Error($"{GetTag()}No resources");
        }
        else if (settings.fonts.Contains(langResource.fontName))
        {
            Font = langResource.fontName;
        }
        else
        {
            Log.Warning($"{GetTag()}Font {langResource.fontName} is not setup in localization settings, using first available");
            if (settings.fonts is [var first, ..])
            {
                Font = first;
            }
            else
            {
                Log.Error($"{GetTag()}No fonts setup in localization settings");
            }
        }
    }
}
