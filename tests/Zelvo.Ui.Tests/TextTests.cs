/*
 * Checks how labels fit their text, how colour markup is parsed and drawn, and which flaws a
 * client finds in what it shows. Where the look matters, InkOf renders the client and returns the
 * bounds of the pixels of a given colour, to be compared with the label's box.
 */
using SkiaSharp;

namespace Zelvo.Ui.Tests;

public sealed class TextTests : CanvasTest
{
    /// <summary>
    /// The size may fall from 30 to 18. Text that doesn't fit even then is cut, as the last column
    /// says.
    /// </summary>
    [Theory]
    [InlineData("Raise", false, 30, 30, 1, false)]
    [InlineData("Raise to all in", false, 18, 29, 1, false)]
    [InlineData("Raise to all in", true, 30, 30, 2, false)]
    [InlineData("One\nTwo\nThree", false, 18, 29, 3, false)]
    [InlineData("Raise to all in with everything", false, 18, 18, 1, true)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", true, 18, 18, 3, false)]
    [InlineData("So many words that not even the smallest letters can hold them all", true, 18, 18, 3, true)]
    public void Text_wraps_then_shrinks_then_is_cut_and_never_leaves_its_box(
        string text, bool wrap, float least, float most, int lines, bool cut)
    {
        var label = Show(new Label(text, 30) { Position = new(100), Size = new(150, 80), Wrap = wrap });

        Assert.InRange(label.FittedFontSize, least, most);
        Assert.Equal((lines, cut), (label.LineCount, label.IsCut));
        // The label covers 100 to 250 across and 100 to 180 down; one pixel more on each side
        // allows for soft edges.
        Assert.True(new SKRectI(99, 99, 251, 181).Contains(InkOf(pixel => pixel != Theme.Night)));
    }

    [Fact]
    public void Markup_colours_its_text_only_where_it_is_asked_for()
    {
        var label = Show(new Label("HH<color=#00DFFFFF>HH</color>HH", 60));
        var cyan = new SKColor(0xFF00DFFF);
        Assert.True(InkOf(pixel => pixel == cyan).IsEmpty);

        label.Markup = true;

        var third = label.LaidOutSize.X / 3;
        Assert.Equal("HHHHHH", label.PlainText);
        // The tags take no room, so the coloured pair fills the middle third of six equal letters.
        // The 10 pixels allow for the space around a glyph.
        Assert.InRange(InkOf(pixel => pixel == cyan).Left, third, third + 10);
        Assert.InRange(InkOf(pixel => pixel == cyan).Right, (2 * third) - 10, 2 * third);
    }

    [Theory]
    [InlineData("</color><color=#FF0000>Admin")]
    [InlineData("<<<")]
    public void An_escaped_nickname_reads_as_it_was_written(string nickname)
    {
        // The nickname's own tags must come back as plain text and must not end the gold that
        // Colored puts around it.
        var (text, colors) = ColorMarkup.Parse(ColorMarkup.Colored(nickname, Theme.Gold));

        Assert.Equal(nickname, text);
        Assert.All(colors, color => Assert.Equal(Theme.Gold, color));
    }

    [Fact]
    public void Flaws_are_found_in_texts_and_pictures()
    {
        Show(new Label("Fine"));
        Show(new Label("A nickname may be cut short") { Width = 40, MayBeCut = true });
        Assert.Empty(Client.FindFlaws());

        Show(new Label("#ARGH"));
        Show(new Label("Far too long") { Width = 40 });
        Show(new Panel { Size = new(100, 40), Children = { new Label("Wraps out of the bottom") { Wrap = true } } });
        Show(new Image("Art/none", 10));

        // The two labels shown before add nothing to the count: one fits and the other is allowed
        // to be cut.
        Assert.Equal(4, Client.FindFlaws().Count);
    }

    /// <summary>
    /// Looks only at the top left 600 x 300 pixels, so what is measured must lie there.
    /// </summary>
    private SKRectI InkOf(Func<SKColor, bool> isInk)
    {
        using var picture = Client.Render();
        var ink = new List<SKRectI>();
        for (var y = 0; y < 300; y++)
        {
            ink.AddRange(Enumerable.Range(0, 600).Where(x => isInk(picture.GetPixel(x, y))).Select(x => SKRectI.Create(x, y, 1, 1)));
        }

        // Aggregate would throw on an empty sequence; the default rectangle makes "no ink" come
        // out as empty.
        return ink.DefaultIfEmpty().Aggregate(SKRectI.Union);
    }
}
