using System.Globalization;

namespace Zelvo.Ui;

/// <summary>One line of text with a caret and a selection. Positions are indexes that never split a character.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int MaxLength { get; set; } = int.MaxValue;

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Every place where the caret can stand.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    public void Reset(string text)
    {
        Text = OneLine(text);
        MoveTo(Text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        anchor = select ? anchor : index;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void Step(int direction, bool byWord, bool select)
    {
        var collapses = !select && anchor != Caret;
        MoveTo(collapses ? direction < 0 ? SelectionStart : SelectionEnd : Neighbour(direction, byWord), select);
    }

    /// <summary>Replaces the selection with as much of a text as there is room for.</summary>
    public void Insert(string text)
    {
        text = OneLine(text);
        var room = Math.Max(0, MaxLength - Text.Length + Selection.Length);
        text = text.Length <= room ? text : text[..StringInfo.ParseCombiningCharacters(text).Last(stop => stop <= room)];
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length, select: false);
    }

    public void Erase(int direction, bool byWord)
    {
        if (anchor == Caret)
        {
            MoveTo(Neighbour(direction, byWord), select: true);
        }

        Insert("");
    }

    private static string OneLine(string text) =>
        string.Concat(text.ReplaceLineEndings(" ").Where(character => !char.IsControl(character)));

    private int Neighbour(int direction, bool byWord)
    {
        var stops =
            Stops.Where(stop => !byWord || stop == 0 || stop == Text.Length || (Text[stop - 1] == ' ' && Text[stop] != ' '));
        return direction < 0 ? stops.LastOrDefault(stop => stop < Caret, 0) : stops.FirstOrDefault(stop => stop > Caret, Text.Length);
    }
}
