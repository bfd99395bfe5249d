using Svg.Skia;

namespace Zelvo.Ui;

/// <summary>The application's SVG resources, each parsed on first use.</summary>
public sealed class SvgLibrary : IDisposable
{
    // The parser fills tables of its own on first use, and applications on other threads share them.
    private static readonly Lock Parser = new();

    private readonly Dictionary<string, SKPicture?> parsed = [];

    public static SKPicture? Find(string resource)
    {
        var parsed = Application.Shared<SvgLibrary>().parsed;
        if (!parsed.TryGetValue(resource, out var picture))
        {
            parsed[resource] = picture = Load(resource);
        }

        return picture;
    }

    public void Dispose()
    {
        foreach (var picture in parsed.Values)
        {
            picture?.Dispose();
        }
    }

    /// <summary>The caller owns the picture. Any thread may call.</summary>
    public static SKPicture? Parse(byte[] document)
    {
        lock (Parser)
        {
            using var svg = SKSvg.CreateFromStream(new MemoryStream(document));
            return svg.Picture is { } picture ? Copy(picture) : null;
        }
    }

    private static SKPicture? Load(string resource)
    {
        if (Resources.LoadBytes(resource) is { } document)
        {
            return Parse(document);
        }

        Log.Error($"[SvgLibrary] No picture at resource path: {resource}");
        return null;
    }

    // The parser's picture goes with its document, which is many times its size.
    private static SKPicture Copy(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }
}
