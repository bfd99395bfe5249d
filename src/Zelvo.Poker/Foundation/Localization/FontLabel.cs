using Zelvo.Ui;

namespace Zelvo.Poker.Foundation;

/// <summary>Keeps the label that it is on in the current language's font.</summary>
public class FontLabel : Component
{
    public Label display => (Label)GameObject;

    public virtual void Refresh() => RefreshFont();

    public void RefreshFont() => display.FontFamily = LocalizationManager.CurrentFont ?? Theme.FontFamily;

    protected override void OnCreated() => LocalizationManager.LanguageChangedEvent += Refresh;

    protected override void OnStarted() => Refresh();

    protected override void OnDestroyed() => LocalizationManager.LanguageChangedEvent -= Refresh;
}
