/*
 * Checks text lookup by language against the shipped resources and against small files set in the
 * client's resources. The shipped files are compared with one another, entry by entry, so that a
 * translation can't lose a text or a format place. The other tests set the device language or
 * replace a file first and then read through LocalizationManager, since what a lookup gives
 * depends on both. A text that can't be supplied shows a marker instead of throwing.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.Foundation;

public sealed partial class LocalizationTests : BareClientTest
{
    [Fact]
    public void Every_language_has_every_text_with_the_same_places()
    {
        var languages = Resources.NamesIn("Languages").Select(name => LanguageResource.Parse(name, Resources.LoadText(name)!)).ToList();
        // Groups the places of each entry by id over all languages, so an id that just one
        // language has is still demanded of the others.
        var places = languages.SelectMany(language => language.localizedStrings).ToLookup(entry => entry.id, PlacesOf);

        // Distinct lets an id be repeated with the same text; two different texts count as 2 and
        // are reported. If places differ, each language is listed for that id, as the comparison
        // can't tell which one is right.
        var problems =
            from language in languages
            let entries = language.localizedStrings.ToLookup(entry => entry.id, entry => entry.text)
            from id in places
            let texts = entries[id.Key].Distinct().Count()
            where texts != 1 || id.Distinct().Count() > 1
            select $"{language.name}, {id.Key}: {(texts == 0 ? "missing" : texts > 1 ? "defined twice" : "the languages' places differ")}";

        Assert.Equal(LocalizationManager.GetAllDefinedLanguages().Count, languages.Count);
        Assert.True(!problems.Any(), string.Join('\n', problems));
    }

    /// <summary>
    /// The ids jp, zht and xx come with the English Monday, so the language id and the text fall
    /// back separately.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de", "Montag")]
    [InlineData("pl", "pl", "Poniedziałek")]
    [InlineData("ru-RU", "ru", "Понедельник")]
    [InlineData("ja-JP", "jp", "Monday")]
    [InlineData("zh-TW", "zht", "Monday")]
    [InlineData("sv-SE", "en", "Monday")]
    [InlineData("", "xx", "Monday")]
    public void The_device_chooses_the_language_and_English_stands_in(string culture, string id, string monday)
    {
        Client.Device.Language = CultureInfo.GetCultureInfo(culture);

        Assert.Equal(id, LocalizationUtils.GetSystemLanguageId("en"));
        Assert.Equal(monday, LocalizationManager.GetText("day_monday"));
        Assert.Equal("Inter", LocalizationManager.CurrentFont);
    }

    [Fact]
    public void Forced_English_is_announced_and_kept_between_runs_but_a_switch_is_not_kept()
    {
        Client.Device.Language = CultureInfo.GetCultureInfo("de");
        var shown = new List<string>();
        // Reads a text inside the handler, which proves that the new language is already in force
        // when the event is raised.
        LocalizationManager.LanguageChangedEvent += () => shown.Add(LocalizationManager.GetText("day_friday"));

        LocalizationManager.ForceEnglish = true;
        LocalizationManager.SwitchTo("pl");
        // The restart adds no entry to the list and drops the switch to Polish, while the forced
        // English survives it.
        Client.Restart();
        Assert.Equal(["Friday", "Piątek"], shown);
        Assert.Equal("en", LocalizationManager.currentLangId);

        LocalizationManager.ForceEnglish = false;
        Assert.Equal("de", LocalizationManager.currentLangId);
    }

    [Fact]
    public void Missing_texts_and_failed_formats_show_their_placeholders()
    {
        // The later of two equal ids wins. The file holds a backslash and an n, which the lookup
        // turns into a line break, and the third column becomes size_mod.
        Client.Resources.Set("Languages/langres-main", "# comment\npair\told\npair\t{0}\\n{1}\t0.8\n");
        Client.Resources.Remove("Languages/langres-de");
        LocalizationManager.SwitchTo("de");

        Assert.Equal("a\n2", LocalizationManager.GetText("pair", "a", 2));
        Assert.Equal(0.8f, LocalizationManager.Get("pair")?.size_mod);
        Assert.Equal("#FOARGH", LocalizationManager.GetText("pair", "a"));
        Assert.Equal("#ARGH", LocalizationManager.GetText("none", "a"));
    }

    [Fact]
    public void A_damaged_language_file_is_reported_with_its_line()
    {
        Client.Resources.Set("Languages/langres-main", "a\tb\nno tab");

        Assert.Equal("#ARGH", LocalizationManager.GetText("a"));
        Assert.Contains("langres-main, line 2", Assert.Single(Client.Log.Errors));
    }

    /// <summary>
    /// Order and repetition don't matter: "{1} {0} {1}" gives "{0 {1". The pattern stops after the
    /// digits, so a format such as "{0:N0}" equals "{0}".
    /// </summary>
    private static string PlacesOf(LocalizedText entry) =>
        string.Join(' ', Place().Matches(entry.text).Select(match => match.Value).Distinct().Order());

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Place();
}
