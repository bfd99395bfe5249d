namespace Zelvo.Ui;

/// <summary>
/// Something drawn once for each size and then kept as an image, so it may be as costly as it likes.
/// It must not change, and equal artworks share their images: make it a record.
/// </summary>
public interface IArtwork
{
    /// <summary>How far it paints outside its box, as a shadow does.</summary>
    float Overhang => 0;

    /// <summary>Draws into the box from (0, 0) to <paramref name="size"/>.</summary>
    void Draw(SKCanvas canvas, SKSize size);
}
