using Zelvo.Ui;

namespace Zelvo.Poker.Foundation;

public static class LabelExtensions
{
    /// <summary>The label's <see cref="LocalizedLabel"/>, added if need be. A new one keeps the text until it is given an id.</summary>
    public static LocalizedLabel Localization(this Label label) =>
        label.GetComponent<LocalizedLabel>() ?? label.AddComponent(new LocalizedLabel { isExplicitlySet = true });

    /// <summary>Binds the label to a text id and gives it back, so that it can stand in a nested initialiser.</summary>
    public static Label Localized(this Label label, string id, params string[] parameters)
    {
        label.Localization().Refresh(id, parameters);
        return label;
    }

    /// <summary>Binds the button's caption to a text id and gives the button back.</summary>
    public static Button Localized(this Button button, string id, params string[] parameters)
    {
        button.Caption.Localized(id, parameters);
        return button;
    }
}
