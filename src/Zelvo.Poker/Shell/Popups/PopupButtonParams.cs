namespace Zelvo.Poker.Shell;

/// <summary>Describes one button of a popup.</summary>
public sealed class PopupButtonParams(PopupButton.Variant variant, Action? action, string labelId)
{
    public PopupButton.Variant variant = variant;
    public Action? action = action;
    public string labelId = labelId;

    /// <summary>The back key presses this button.</summary>
    public bool isDefault;

    public PopupButtonParams SetDefault()
    {
        isDefault = true;
        return this;
    }

    public bool HasAction() => action is not null;
}
