using System.Globalization;
using SkiaSharp;

namespace Zelvo.Poker.Desktop.Tests;

/// <summary>
/// The real game in a real window, with its own display and data folder, and with its log on. The window fills the
/// display, so a point of the canvas is the same point of the screen.
/// </summary>
public sealed class DesktopRun : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly string[] arguments;

    public DesktopRun(params string[] arguments) : this(openGl: true, arguments)
    {
    }

    public DesktopRun(bool openGl, params string[] arguments)
    {
        Display = new VirtualDisplay(openGl);
        this.arguments = ["--dev", "--data-dir", DataFolder, .. arguments];
        Game = Start(Display, this.arguments);
    }

    public VirtualDisplay Display { get; }

    public ChildProcess Game { get; private set; }

    public string DataFolder => folder.Path;

    public nint Window => nint.Parse(OnWindow()[0], CultureInfo.InvariantCulture);

    /// <summary>Starts the game's program, in English and without sound.</summary>
    public static ChildProcess Start(VirtualDisplay? display, params string[] arguments) => new(
        "dotnet",
        [typeof(LaunchOptions).Assembly.Location, .. arguments],
        ("DISPLAY", display?.Name), ("WAYLAND_DISPLAY", null), ("LC_ALL", "en_US.UTF-8"), ("SDL_AUDIO_DRIVER", "dummy"));

    /// <summary>Waits for the first frame, and returns the log's line about the window.</summary>
    public string WaitForWindow() => Game.WaitForLine("[Window] Drawing");

    /// <summary>Closes the window as its close button would, and starts the game again on the same data.</summary>
    public void Restart()
    {
        WindowManager.Close(Display, Window);
        Assert.Equal(0, Game.WaitForExit());
        Game.Dispose();
        Game = Start(Display, arguments);
    }

    public void Click(int x, int y) => Display.Xdotool("mousemove", x, y, "click", 1);

    /// <summary>Presses a key by its X name, such as "Escape" or "ctrl+a".</summary>
    public void Press(string key) => UseKeyboard("key", key);

    public void Type(string text) => UseKeyboard("type", text);

    public void Resize(int width, int height) => OnWindow("windowsize", width, height);

    public void WaitForPixel(int x, int y, Func<SKColor, bool> wanted) => Game.WaitUntil(
        () =>
        {
            using var screen = Display.Screenshot();
            return wanted(screen.GetPixel(x, y));
        },
        $"the pixel at {x}, {y} had the wanted colour");

    public void SaveScreenshot(string path)
    {
        using var screen = Display.Screenshot();
        using var file = File.Create(path);
        screen.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        Game.Dispose();
        Display.Dispose();
        folder.Dispose();
    }

    private IReadOnlyList<string> OnWindow(params object[] command) =>
        Display.Xdotool(["search", "--name", "^Zelvo Poker$", .. command]);

    // In two calls: keys that are chained to a search are sent as synthetic events.
    private void UseKeyboard(string command, string keys)
    {
        OnWindow("windowfocus", "--sync");
        Display.Xdotool(command, keys);
    }
}
