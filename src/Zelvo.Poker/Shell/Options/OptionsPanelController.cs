/*
 * Copies the options in PlayerData to the switches of one OptionsView, and flips an option when
 * its button is clicked. The stored value leads: a click changes PlayerData first, then Populate
 * repaints the switches from it.
 */
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

/// <summary>Keeps the four switches and the profile's options in step.</summary>
public sealed class OptionsPanelController(OptionsView view) : Component
{
    public const int Sound = 1, Vibration = 2, AutoRebuy = 3, AutoTopOff = 4;

    /// <summary>
    /// Volume is either full or zero; being static, this can be called without an options view.
    /// </summary>
    public static void ApplyVolume() => Application.Current.Host.Audio.Volume = PlayerData.SoundEnabled ? 1 : 0;

    public void Populate()
    {
        view.soundButton.SwitchButton(PlayerData.SoundEnabled);
        view.vibrationButton.SwitchButton(PlayerData.VibrationEnabled);
        view.autoRebuyButton.SwitchButton(PlayerData.AutoRebuyEnabled);
        view.autoTopOffButton.SwitchButton(PlayerData.AutoTopOffEnabled);
    }

    /// <summary>
    /// Expects one of the four constants above; another number changes no option and only repaints.
    /// </summary>
    public void ButtonClick(int button)
    {
        switch (button)
        {
            case Sound:
                PlayerData.SoundEnabled = !PlayerData.SoundEnabled;
                ApplyVolume();
                break;
            case Vibration:
                PlayerData.VibrationEnabled = !PlayerData.VibrationEnabled;
                break;
            case AutoRebuy:
                PlayerData.AutoRebuyEnabled = !PlayerData.AutoRebuyEnabled;
                break;
            case AutoTopOff:
                PlayerData.AutoTopOffEnabled = !PlayerData.AutoTopOffEnabled;
                break;
        }

        // Repaints this controller's view only; a second OptionsView needs its own Populate call
        // to show the change.
        Populate();
    }

    protected override void OnStarted() => Populate();
}
