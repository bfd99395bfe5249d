using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using static SDL.SDL3;

namespace Zelvo.Poker.Desktop;

internal sealed class DesktopDevice(string dataFolder, GameWindow window, NetworkWatch network) : IDevice
{
    public string DataFolder => dataFolder;

    public CultureInfo Language { get; } = CultureInfo.CurrentUICulture;

    /// <summary>The system gives only a scale, which is 1 on a screen of about 96 pixels to an inch.</summary>
    public float ScreenDpi => 96 * SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()) * window.PixelDensity;

    public string UniqueId =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"Zelvo/{Environment.MachineName}/{Environment.UserName}")));

    public IReadOnlyList<string> CommandLine => Environment.GetCommandLineArgs()[1..];

    public Reachability Reachability => network.Reachability;

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Links can come from a server, and any scheme but the web's could start a program or open a file.</summary>
    public void OpenUrl(string url)
    {
        if (WebAddress.Parse(url) is not { } address)
        {
            Log.Warning($"[Device] Not a web address: {url}");
        }
        else if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"[Device] Can't open {address}: {SDL_GetError()}");
        }
    }

    public void Vibrate() => window.Flash();
}
