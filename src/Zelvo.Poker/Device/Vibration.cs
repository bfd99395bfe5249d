using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Device;

public static class Vibration
{
    /// <summary>Vibrates once, unless the player has switched that off.</summary>
    public static void Vibrate()
    {
        if (PlayerData.VibrationEnabled)
        {
            Application.Current.Host.Device.Vibrate();
        }
    }
}
