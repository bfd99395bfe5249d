namespace Zelvo.Poker.Foundation;

/// <summary>What a settings control calls to change the language.</summary>
public sealed class LangSwitchButton : Component
{
    public void LangSwitch(string lang) => LocalizationManager.SwitchTo(lang);
}
