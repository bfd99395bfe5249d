namespace Zelvo.Ui;

/// <summary>One shaped character: its advance is in ems, its index counts in the text that was shaped.</summary>
internal readonly record struct Glyph(ushort Id, float Advance, int Index);
