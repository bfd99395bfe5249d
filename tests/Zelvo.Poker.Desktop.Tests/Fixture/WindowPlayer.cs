using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Desktop.Tests;

/// <summary>
/// Plays a real window by sight. A headless twin goes the same way and tells where a widget is and what it looks like,
/// so a click waits until its target has come to rest on the screen, however slow the machine.
/// </summary>
public sealed class WindowPlayer(DesktopRun run) : IDisposable
{
    // Wide enough for the drifting background behind a translucent box, and far below the contrast of a letter.
    private const int Tolerance = 48;

    private readonly World world = new();

    /// <summary>The same game on an empty device, at its first menu.</summary>
    public Client Twin => field ??= world.AddLaunchingClient().WaitForMenu();

    /// <summary>Clicks a widget in the window, once it is there, and in the twin.</summary>
    public void Click(string target)
    {
        var sight = Look(target);
        run.Game.WaitUntil(() => Sees(sight), $"the window showed '{target}'");
        Click(sight);
        Twin.Ui.Click(target);
    }

    /// <summary>The pointer then leaves, so that nothing is drawn with its hover look.</summary>
    public void Click(Sight sight)
    {
        run.Click(sight.Area.MidX, sight.Area.MidY);
        run.Display.Xdotool("mousemove", 0, 0);
    }

    /// <summary>Remembers how a widget looks in the twin, without its rounded corners.</summary>
    public Sight Look(string target)
    {
        world.RunFor(1);
        var widget = Twin.Ui.Find(target);
        var area = SKRectI.Round(Twin.Run(() => widget.CanvasBounds));
        var inset = widget is Label ? 0 : 8;
        area.Inflate(-inset, -inset);
        using var picture = Twin.Render();
        return new Sight(area, Cut(picture, area));
    }

    public bool Sees(Sight sight)
    {
        using var screen = run.Display.Screenshot();
        return Cut(screen, sight.Area).Zip(sight.Pixels, Distance).Max() <= Tolerance;
    }

    public void Dispose() => world.Dispose();

    private static SKColor[] Cut(SKBitmap picture, SKRectI area)
    {
        using var part = new SKBitmap();
        picture.ExtractSubset(part, area);
        return part.Pixels;
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    public sealed record Sight(SKRectI Area, SKColor[] Pixels);
}
