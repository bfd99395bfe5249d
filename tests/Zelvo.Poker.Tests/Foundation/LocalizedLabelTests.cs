/*
 * Checks that a label bound to a text id is rewritten when the language changes, while one whose
 * text was set by hand keeps it until it is refreshed with an id.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class LocalizedLabelTests
{
    [Fact]
    public void A_bound_label_follows_the_language_even_while_hidden_and_a_written_one_does_not()
    {
        using var world = new World();
        world.AddBareClient();
        var bound = new Label().Localized("notenough_popup_header", "X");
        var written = new Label().Localized("loading").Localization();
        (bound.Active, written.text) = (false, "Marta");

        LocalizationManager.SwitchTo("de");
        // The label is hidden during this step, so its new text can't depend on its being active.
        world.Step();
        Assert.Equal(("Nicht genug X", "Marta"), (bound.Text, written.text));
        written.Refresh("cancel_popup_button");

        Assert.Equal("Abbrechen", written.text);
    }

    [Theory]
    [InlineData("missing", "#ARGH", "[LocalizedLabel] Couldnt find id (missing) at (/Label)")]
    [InlineData("pair", "#FOARGH", "[LocalizedLabel] Couldnt format (pair) with { one } at (/Label) -> ")]
    public void A_text_that_cannot_be_made_shows_a_marker_and_is_logged(string id, string marker, string warning)
    {
        using var world = new World();
        // Only "pair" is defined, with two places, so one argument makes its format fail while
        // "missing" has no entry at all.
        var client = world.AddBareClient(client => client.Resources.Set("Languages/langres-main", "pair\t{0} and {1}"));

        Assert.Equal(marker, new Label().Localized(id, "one").Text);
        // Only the start is compared, because the format failure's own message follows the arrow.
        Assert.StartsWith(warning, client.Log.Warnings.Last(), StringComparison.Ordinal);
    }
}
