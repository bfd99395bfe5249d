/*
 * Checks where anchors, rows, columns and grids place their children, on a canvas of 1280 x 720
 * whose centre is (640, 360). The tests show widgets and compare their bounds in canvas
 * coordinates; changing a property between two checks must lead to a new layout without any call
 * for it.
 */
using System.Numerics;

namespace Zelvo.Ui.Tests;

public sealed class LayoutTests : CanvasTest
{
    /// <summary>
    /// Centred, the margins cancel out: (1280 - 100) / 2 + 5 = 595. At the bottom right they push
    /// inwards: 1280 - 100 - 10 + 5 = 1175. With its bottom-left origin at the top anchor, the
    /// widget hangs above the canvas: y = 10 - 40 = -30.
    /// </summary>
    [Theory]
    [InlineData(Anchor.TopLeft, null, 15, 10)]
    [InlineData(Anchor.Center, null, 595, 340)]
    [InlineData(Anchor.BottomRight, null, 1175, 670)]
    [InlineData(Anchor.Top, Anchor.BottomLeft, 645, -30)]
    public void A_widget_lies_at_its_anchor_inside_its_margin(Anchor anchor, Anchor? origin, float x, float y) =>
        AssertBox(Show(new Widget { Anchor = anchor, Origin = origin, Size = new(100, 40), Margin = 10, X = 5 }), x, y, 100, 40);

    /// <summary>
    /// The filler gets 400 - 2 * 10 - 100 - 50 - 2 * 5 = 220. Without the first child its width and
    /// one gap are free as well: 380 - 50 - 5 = 325.
    /// </summary>
    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_behind_a_hidden_child()
    {
        Widget first = new() { Size = new(100, 20) }, filler = new() { Fill = Axes.Both }, last = new() { Size = new(50, 20) };
        Show(new Row { Size = new(400, 60), Padding = 10, Spacing = 5, Children = { first, filler, last } });
        AssertBox(filler, 115, 10, 220, 40);
        AssertBox(last, 340, 20, 50, 20);

        first.Active = false;

        AssertBox(filler, 10, 10, 325, 40);
    }

    [Fact]
    public void A_crowded_row_narrows_its_text_and_not_its_fixed_children()
    {
        var icon = new Widget { Size = new(40) };
        Show(new Row { Width = 160, Children = { new Label("A name that is much too long for this"), icon } });

        // The label is left with 160 - 40 = 120, which is where the icon starts.
        AssertBox(icon, 120, 0, 40, 40);
    }

    [Fact]
    public void A_column_grows_with_its_text_and_stays_centred()
    {
        var (text, button) = (new Label("Short", 20) { Wrap = true }, new Button { Text = "OK" });
        var column = Show(new Column { Anchor = Anchor.Center, Width = 200, Children = { text, button } });
        Assert.Equal(640, button.CanvasCenter.X);

        text.Text = "Three lines of text, in a column this narrow, grow";

        Assert.Equal(3, text.LineCount);
        // The height is 78 + 56 = 134, so the centred column starts at (720 - 134) / 2 = 293.
        AssertBox(column, 540, 293, 200, (3 * 26) + 56);
        Assert.Equal(column.CanvasBounds.Bottom, button.CanvasBounds.Bottom);
    }

    [Fact]
    public void A_grid_fills_rows_of_equal_cells()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => new Widget { Size = new(50, 30) }).ToList();
        var grid = Show(new Grid { Columns = 3, Spacing = new(10, 4), Children = { cells } });

        // Three columns take 3 * 50 + 2 * 10 = 170, and five cells need two rows: 2 * 30 + 4 = 64.
        AssertBox(grid, 0, 0, 170, 64);
        AssertBox(cells[4], 60, 34, 50, 30);
    }

    [Fact]
    public void A_widget_can_be_put_over_one_in_another_branch_however_its_own_is_posed()
    {
        var deck = Show(new Widget { Anchor = Anchor.Center, Size = new(10) });
        var card = new Widget { Size = new(40, 60), Anchor = Anchor.Right, Active = false };
        Show(new Widget { Position = new(100, 500), Size = new(200), Scale = 0.5f, Rotation = 30, Children = { card } });

        // The position is worked out while the card is still inactive, and in the space of its
        // scaled and turned parent; the tolerance below absorbs the rounding.
        card.Position = card.PositionOver(deck);
        card.Active = true;

        Assert.True(Vector2.Distance(new Vector2(640, 360), card.CanvasCenter) < 0.01f);
    }
}
