using System.Buffers.Binary;
using SkiaSharp;

namespace Zelvo.Poker.Desktop.Tests;

/// <summary>An X server of the test's own, without a window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly ChildProcess server;

    public VirtualDisplay(bool openGl = true)
    {
        // With -noreset, since a server that resets after its last client turns the next one away.
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-fbdir", folder.Path, "-screen", "0", "1280x720x24", openGl ? "+extension" : "-extension", "GLX"]);
        server.WaitUntil(() => Number is not null, "Xvfb named its display");
    }

    public string Name => $":{Number}";

    private string? Number => server.Lines.FirstOrDefault(line => int.TryParse(line, out _));

    public IReadOnlyList<string> Xdotool(params object[] arguments) =>
        ChildProcess.Run("xdotool", arguments.Select(argument => $"{argument}"), ("DISPLAY", Name));

    /// <summary>The screen as it is now. Xvfb keeps it in a file in the XWD format, which ends with the pixels.</summary>
    public SKBitmap Screenshot()
    {
        var file = File.ReadAllBytes(folder.File("Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(field * sizeof(int)));

        var screen = new SKBitmap(Header(4), Header(5), SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = screen.GetPixelSpan();
        file.AsSpan(^pixels.Length).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return screen;
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        server.Terminate();
        server.Dispose();
        folder.Dispose();
    }
}
