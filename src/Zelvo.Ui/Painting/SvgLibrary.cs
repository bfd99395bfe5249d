using Svg.Skia;

namespace Zelvo.Ui;

/// <summary>The application's SVG resources, each parsed on first use.</summary>
public sealed class SvgLibrary : IDisposable
{
    // The parser fills tables of its own on first use, and applications on other threads share them.
    private static readonly Lock Parser = new();

    private readonly Dictionary<string, SKSvg?> parsed = [];

    public static SKPicture? Find(string resource)
    {
        var parsed = Application.Shared<SvgLibrary>().parsed;
        if (!parsed.TryGetValue(resource, out var svg))
        {
            parsed[resource] = svg = Parse(resource);
        }

        return svg?.Picture;
    }

    public void Dispose()
    {
        foreach (var svg in parsed.Values)
        {
            svg?.Dispose();
        }
    }

    private static SKSvg? Parse(string resource)
    {
        if (Resources.LoadText(resource) is not { } text)
        {
            Log.Error($"[SvgLibrary] No picture at resource path: {resource}");
            return null;
        }

        lock (Parser)
        {
            return SKSvg.CreateFromSvg(text);
        }
    }
}
