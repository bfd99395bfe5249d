/*
 * Gives a client a UI driver, pictures of its screen and a check for visible flaws. Rendering and
 * the check go through the client's stage, so they need a running application. The check walks the
 * visible widgets as that client and reports at most one flaw for each.
 */
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Testing;

public static class ClientInterface
{
    extension(Client client)
    {
        public UiDriver Ui => new(client);

        /// <summary>Draws what the client's window would show, at the size last set.</summary>
        public SKBitmap Render()
        {
            var stage = client.Ui.Stage;
            var picture = new SKBitmap(stage.Viewport.PixelWidth, stage.Viewport.PixelHeight);
            using var canvas = new SKCanvas(picture);
            stage.Draw(canvas, picture.Width, picture.Height);
            return picture;
        }

        public void SaveScreenshot(string file)
        {
            using var picture = client.Render();
            using var pixels = picture.PeekPixels();
            using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
            File.WriteAllBytes(file, png!.ToArray());
        }

        /// <summary>Describes every visible text that is missing, badly formatted or too long, and every missing picture.</summary>
        public List<string> FindFlaws() => client.Run(() => client.Ui.Visible
            .Select(widget => FlawOf(widget) is { } flaw ? $"{widget.GetPath()} {flaw}" : null)
            .OfType<string>()
            .ToList());
    }

    /// <summary>
    /// The first matching case wins: an empty label passes before its text is examined, and a cut
    /// label is not also reported as overflowing.
    /// </summary>
    private static string? FlawOf(Widget widget) => widget switch
    {
        Image { Source: { } source } when SvgLibrary.Find(source) is null => $"has no picture {source}",
        Label { Text.Length: 0 } => null,
        Label label when label.Text.Contains(LocalizationManager.NoStringPlaceholder, StringComparison.Ordinal)
            || label.Text.Contains(LocalizationManager.InvalidFormatPlaceholder, StringComparison.Ordinal)
            => $"shows \"{label.Text}\"",
        Label { MayBeCut: false, IsCut: true } label => $"is cut: \"{label.Text}\"",
        Label label when CrossesItsSurface(label) => $"overflows the box around it: \"{label.Text}\"",
        _ => null,
    };

    // A label wholly outside the surface is a caption that was put beside it on purpose.
    private static bool CrossesItsSurface(Label label)
    {
        var surface = label.ParentWidget;
        // Climbs past ancestors without a background to the one that visibly frames the label,
        // stopping early at a scroll view.
        while (surface is { Background: null } and not ScrollView)
        {
            surface = surface.ParentWidget;
        }

        // Content of a scroll view may run past its edge, and a label with its own background is
        // not measured against an outer box.
        if (surface is null or ScrollView || label.Background is not null)
        {
            return false;
        }

        // The tolerance is a quarter of the font size on each side, so at size 40 text may stick
        // out by 10 units.
        var (text, box) = (label.CanvasBounds, SKRect.Inflate(surface.CanvasBounds, label.FontSize / 4, label.FontSize / 4));
        return surface.CanvasBounds.IntersectsWith(text) && !box.Contains(text);
    }
}
