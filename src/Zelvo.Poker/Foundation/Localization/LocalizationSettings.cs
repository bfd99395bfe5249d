namespace Zelvo.Poker.Foundation;

public sealed class LocalizationSettings
{
    public List<Language> languages = [];

    /// <summary>The names of the fonts that a language may ask for.</summary>
    public List<string> fonts = [];

    public List<string> allDefinedLanguages => languages.ConvertAll(language => language.id);

    public sealed class Language
    {
        public string id = "";

        /// <summary>The name of the language's texts, without the prefix.</summary>
        public string resourceId = "";
    }
}
