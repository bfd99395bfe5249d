namespace Zelvo.Ui;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>; the width is in ems, an ellipsis included.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool HasEllipsis = false);
