/*
 * Checks editing in a focused text field: keys, selection, clipboard, length limit and the ways in
 * which editing ends. The constructor provides a clipboard, shows the field and clicks it, so each
 * test starts with the field being edited.
 */
namespace Zelvo.Ui.Tests;

public sealed class TextFieldTests : CanvasTest
{
    private readonly TextField field;

    public TextFieldTests()
    {
        Client.Application.Host.Provide<IClipboard>(new Clipboard());
        // The card is one character of two UTF-16 units, so the text is 11 long and has room for 3
        // more. Typing 12 and another card would need 4; the card is dropped as a whole rather
        // than split.
        field = Show(new TextField { Text = "ace king 🂡", MaxLength = 14 });
        Ui.Click(field);
    }

    // Keys are separated by blanks; ^ holds Control, + holds Shift, and a quoted word is typed.
    [Theory]
    [InlineData("Backspace", "ace king ")]
    [InlineData("Home Delete Right 'x'", "cxe king 🂡")]
    [InlineData("^Left ^Backspace", "ace 🂡")]
    [InlineData("Home ^+Right ^X End ^V", "king 🂡ace ")]
    [InlineData("^A ^C Right ^V", "ace king 🂡ace")]
    [InlineData("+Left +Left Left 'x'", "ace kingx 🂡")]
    [InlineData("'12🂡'", "ace king 🂡12")]
    [InlineData("^A 'two\nlines'", "two lines")]
    public void Editing_keeps_characters_whole_and_the_length_within_bounds(string keys, string expected)
    {
        // A typed word can't contain a blank, since it would be split here.
        foreach (var key in keys.Split(' '))
        {
            if (key[0] == '\'')
            {
                Ui.Type(key.Trim('\''));
                continue;
            }

            var modifiers = (key.Contains('^') ? KeyModifiers.Control : 0) | (key.Contains('+') ? KeyModifiers.Shift : 0);
            Ui.Press(Enum.Parse<Key>(key.TrimStart('^', '+')), modifiers);
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_pointer_selects_by_dragging()
    {
        Ui.Drag(new(5, 26), new(55, 26));
        Ui.Type("A");

        Assert.Equal("Aking 🂡", field.Text);
    }

    [Fact]
    public void Editing_ends_once_by_escape_a_click_elsewhere_or_hiding_and_escape_goes_no_further()
    {
        var ended = 0;
        field.EditingEnded = _ => ended++;

        // The field uses up this Escape, so Input must not see it. The last one comes when nothing
        // is being edited and does get through.
        Ui.Back();
        Assert.False(Input.WasPressed(Key.Escape));
        field.Focus();
        Ui.ClickAt(new(900, 500));
        field.Focus();
        field.Active = false;
        World.Step();
        Ui.Back();

        Assert.True(Input.WasPressed(Key.Escape));
        Assert.Equal(3, ended);
        Assert.Null(Ui.Stage.Input.TextInputArea);
    }

    /// <summary>
    /// Keeps cut and copied text in memory, so the tests don't touch the system's clipboard.
    /// </summary>
    private sealed class Clipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
