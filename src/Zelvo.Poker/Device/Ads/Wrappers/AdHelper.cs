/*
 * Judges the size of the screen for the choice of banner and builds the request that the ad
 * wrappers load with. Sizes are worked out afresh from the current viewport at each call.
 */
using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Ads.Internal;

public static class AdHelper
{
    private const float AssumedDpi = 170;
    private const float LargestPhoneInches = 6;
    private const int TabletBannerWidth = 728;

    public static bool testModeEnabled => true;

    /// <summary>
    /// Reads one device per line, trimmed and without blank lines; a missing resource gives an
    /// empty list.
    /// </summary>
    public static IReadOnlyList<string> testDevices =>
        Resources.LoadText("Ads/test-devices")?.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];

    private static Viewport Screen => Stage.Current.Viewport;

    public static bool IsTablet() => GetScreenInchSize() > LargestPhoneInches && CanFitTabletBanner();

    public static bool CanFitTabletBanner() => Screen.PixelWidth > TabletBannerWidth;

    /// <summary>
    /// Divides the diagonal in pixels by the density, or by 170 when the device reports less than
    /// 1. So 1280 by 800 at density 0 gives about 1509 / 170 = 8.9 inches, which counts as a tablet
    /// because 1280 also exceeds 728.
    /// </summary>
    public static float GetScreenInchSize()
    {
        var dpi = Application.Current.Host.Device.ScreenDpi;
        return new Vector2(Screen.PixelWidth, Screen.PixelHeight).Length() / (dpi < 1 ? AssumedDpi : dpi);
    }

    internal static AdRequest BuildRequest() => new(testModeEnabled ? testDevices : []);
}
