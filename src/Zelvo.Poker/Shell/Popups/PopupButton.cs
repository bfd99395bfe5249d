/*
 * Links a button widget to its popup. Create spawns the template for a variant, Init stores the
 * popup and an index, and Pressed hands that index to Popup.ButtonAction, which finds the action
 * and may close the popup.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Tells a popup which of its buttons was pressed.</summary>
public sealed class PopupButton : Component
{
    public const string NormalButtonPrefabPath = "Prefabs/Popups/Buttons/PopupNormalButton";
    public const string GreenButtonPrefabPath = "Prefabs/Popups/Buttons/PopupGreenButton";
    public const string VideoButtonPrefabPath = "Prefabs/Popups/Buttons/PopupVideoButton";

    public Popup? control;
    public required LocalizedLabel labelDisplay;
    public Widget? buttonImage;
    /// <summary>
    /// From 0 up it is a position in the popup's buttonParams; the cancel button carries
    /// Popup.CancelButtonIndex, -2, instead.
    /// </summary>
    public int buttonIndex;

    public enum Variant
    {
        Normal = 0,
        Green = 1,
        VideoAd = 2,
    }

    public static PopupButton Create(Variant variant, GameObject parent)
    {
        // A variant without its own case falls back to the normal button.
        var path = variant switch
        {
            Variant.Green => GreenButtonPrefabPath,
            Variant.VideoAd => VideoButtonPrefabPath,
            _ => NormalButtonPrefabPath,
        };
        return CreationHelper.Spawn<PopupButton>(path, parent: parent)!;
    }

    public void Init(Popup popup, int index) => (control, buttonIndex) = (popup, index);

    public void SetLabel(string id) => labelDisplay.Refresh(id);

    /// <summary>
    /// Does nothing until Init has set the popup.
    /// </summary>
    public void Pressed() => control?.ButtonAction(buttonIndex);
}
