using Extensions.Printables;

namespace Zelvo.Poker.Foundation;

/// <summary>Binds the label that it is on to a text id, so that it follows the language.</summary>
public class LocalizedLabel : FontLabel
{
    public string localizationId = "";
    public string[] localizationParams = [];
    public bool isExplicitlySet;

    /// <summary>The text shown. One that is written here stays until the label is bound to an id again.</summary>
    public string text
    {
        get => display.Text;
        set => (display.Text, isExplicitlySet) = (value, true);
    }

    public static string GetTag() => "[LocalizedLabel] ";

    public override void Refresh()
    {
        RefreshFont();
        RefreshText();
    }

    public void Refresh(string id)
    {
        (localizationId, isExplicitlySet) = (id, false);
        Refresh();
    }

    public void Refresh(string id, params string[] locParams)
    {
        localizationParams = locParams;
        Refresh(id);
    }

    private void RefreshText()
    {
        if (!isExplicitlySet)
        {
            display.Text = Translate();
        }
    }

    private string Translate()
    {
        if (LocalizationManager.Get(localizationId) is not { } entry)
        {
            Log.Warning($"{GetTag()}Couldnt find id ({localizationId}) at ({GameObject.GetPath()})");
            return LocalizationManager.NoStringPlaceholder;
        }

        try
        {
            return localizationParams.Length == 0 ? entry.text : string.Format(null, entry.text, [.. localizationParams]);
        }
        catch (FormatException exception)
        {
            var (parameters, path) = (localizationParams.ToPrintableString(), GameObject.GetPath());
            Log.Warning($"{GetTag()}Couldnt format ({localizationId}) with {parameters} at ({path}) -> {exception.Message}");
            return LocalizationManager.InvalidFormatPlaceholder;
        }
    }
}
