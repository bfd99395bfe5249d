/*
 * Checks on a full table that the tutorial's pointing hand covers no visible text, by comparing
 * rectangles on the canvas.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.TableScreen;

public sealed class TutorialTests
{
    [Fact]
    public void At_a_full_table_the_pointing_hand_hides_no_text()
    {
        using var world = new World();
        var table = TableDriver.AtCashTable(world.AddClient(), "3", tutorial: true).WithOpponents(8).Scripted();
        table.ActUntil(() => table.IsMyTurn);

        // The hand appears during the player's turn, so the length of a turn is the limit for
        // waiting.
        world.RunUntil(() => table.Ui.Shows("PointingHand"), within: table.Game.BetTimeMax);

        var hand = table.Ui.Find("PointingHand").CanvasBounds;
        var hidden = table.Ui.Visible.OfType<Label>().Where(label => label.PlainText.Length > 0 && label.CanvasBounds.IntersectsWith(hand));
        Assert.Empty(hidden.Select(label => label.PlainText));
    }
}
