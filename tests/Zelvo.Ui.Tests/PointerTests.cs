/*
 * Drives buttons, scrims, sliders, lists, toggles and tabs through simulated pointer input and
 * checks what they report. The Button helper makes buttons of 100 x 40 that add their name to the
 * clicks list, so that list shows which widget was clicked and in what order. Points are canvas
 * coordinates, and a lone button covers (50, 20).
 */
using System.Numerics;

namespace Zelvo.Ui.Tests;

public sealed class PointerTests : CanvasTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> clicks = [];

    [Fact]
    public void A_click_needs_press_and_release_on_an_enabled_button_in_a_window_of_any_size()
    {
        Ui.Stage.Resize(800, 900);
        var button = Show(Button("Play"));

        // Leaving the button before the release, or entering it after the press, is no click. Only
        // the full click on the enabled button counts and plays the sound.
        Ui.Drag(new(50, 20), new(500, 20));
        Ui.Drag(new(500, 20), new(50, 20));
        Ui.Click("Play");
        button.Enabled = false;
        Ui.ClickAt(new(50, 20));

        Assert.Equal(["Play"], clicks);
        Assert.Equal([Theme.ClickSound], Client.Audio.Played);
    }

    [Fact]
    public void The_front_canvas_takes_the_click_unless_it_lets_it_through()
    {
        var front = new Canvas { SortOrder = 1, Children = { Button("Front") } };
        _ = new Canvas { Children = { Button("Back") } };

        Ui.ClickAt(new(50, 20));
        front.TakesInput = false;
        // A canvas that takes no input and one with no opacity both pass the click on to the one
        // behind.
        Ui.ClickAt(new(50, 20));
        (front.TakesInput, front.Opacity) = (true, 0);
        Ui.ClickAt(new(50, 20));

        Assert.Equal(["Front", "Back", "Back"], clicks);
    }

    [Fact]
    public void A_scrim_shields_what_is_behind_it_and_ignores_clicks_on_its_panel()
    {
        Show(Button("Behind"));
        Show(new Scrim { Clicked = () => clicks.Add("Scrim"), Children = { new Panel { Anchor = Anchor.Center, Size = new(200) } } });

        Ui.ClickAt(new(640, 360));
        Ui.ClickAt(new(50, 20));

        Assert.Equal(["Scrim"], clicks);
        // Click by name needs a button the pointer can reach, and gives up in virtual time if
        // there is none.
        Assert.Throws<TimeoutException>(() => Ui.Click("Behind"));
    }

    [Fact]
    public void A_button_that_goes_away_while_pressed_is_not_clicked()
    {
        var button = Show(Button("Call"));
        Ui.Stage.Input.PointerDown(new(50, 20));
        Assert.Equal((true, Cursor.Hand), (button.IsPressed, Ui.Stage.Input.Cursor));

        button.Destroy();
        // The new button lies under the pointer at the release, but never had the press.
        Show(Button("Raise"));
        Ui.Stage.Input.PointerUp(new(50, 20));

        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slider_follows_drag_click_and_wheel_in_whole_steps(bool vertical)
    {
        var slider =
            Show(new Slider { Min = 100, Max = 1050, Step = 100, Vertical = vertical, Size = vertical ? new(44, 400) : new(400, 44) });
        var heard = 0d;
        slider.Changed = value => heard = value;

        // 100 + 0.3 * 950 = 385, which goes to the nearest step, 400.
        Ui.Slide("Slider", 0.3f);
        Assert.Equal(400, heard);
        Ui.Wheel("Slider", 0.5f);
        // Both turns of the wheel together make two whole steps: 400 + 2 * 100 = 600.
        Ui.Wheel("Slider", 1.5f);
        Assert.Equal(600, heard);
        // The end of the track gives Max itself, although 1050 is not a whole number of steps from
        // Min.
        Ui.ClickAt(slider.ToCanvas(slider.PointAt(1)));
        Assert.Equal(1050, heard);
        // With Max below Min, the value lands on Min, and the change is reported.
        slider.Max = 50;
        Assert.Equal(100, heard);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_by_a_drag_that_began_on_a_button()
    {
        var rows = new Column { Children = { Enumerable.Range(0, 10).Select(row => Button($"Row {row}")) } };
        var list = Show(new ScrollView { Size = new(200, 100), Children = { rows } });

        Ui.Drag(new(50, 90), new(50, 30));
        Assert.Equal(60, list.Scroll, 0.01);
        Ui.Wheel("ScrollView", -100);
        World.RunFor(1);
        // Ten rows of 40 in a view of 100 leave 400 - 100 = 300 to scroll, however far the wheel
        // turns.
        Assert.Equal(300, list.Scroll);
        // Row 2 has been scrolled out of sight by now, so it must come back into view to be
        // clicked. The point after it lies below the list, where its rows take no clicks.
        Ui.Click("Row 2");
        Ui.ClickAt(new(50, 120));

        Assert.Equal(["Row 2"], clicks);
    }

    [Fact]
    public void Scrolling_to_the_end_includes_rows_not_yet_laid_out()
    {
        var rows = new Column();
        var list = Show(new ScrollView { Size = new(200, 100), Children = { rows } });

        list.ScrollToEnd();
        rows.Children.Add(Enumerable.Range(0, 5).Select(row => Button($"Row {row}")));

        Assert.Equal(100, Ui.Find("Row 4").CanvasBounds.Bottom);
    }

    [Fact]
    public void Switches_and_tabs_report_only_what_the_player_changed()
    {
        var toggle = new Toggle { Changed = on => clicks.Add($"{on}") };
        var tabs =
            new Tabs { Changed = tab => clicks.Add($"{tab}"), Children = { new Button { Text = "Chips" }, new Button { Text = "Gold" } } };
        Show(new Column { Children = { toggle, tabs } });
        (toggle.IsOn, tabs.Selected) = (true, 1);

        // Setting the values in code reported nothing. Gold is already selected, so clicking it is
        // silent too.
        Ui.Click("Toggle");
        Ui.Click("Gold");
        Ui.Click("Chips");

        Assert.Equal(["False", "0"], clicks);
    }

    private Button Button(string name) => new(name) { Size = new Vector2(100, 40), Clicked = () => clicks.Add(name) };
}
