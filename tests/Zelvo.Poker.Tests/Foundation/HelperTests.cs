/*
 * Checks the small helpers for amounts, wrapping, rounding, text, shuffling and stacks, with
 * expected values that pin down their edge cases. Most are called directly with plain input. The
 * client from the base class supplies the device language and collects the warnings and errors by
 * which helpers report bad input without throwing.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Extensions.Printables;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class HelperTests : BareClientTest
{
    /// <summary>
    /// Digits beyond the second decimal are dropped, so 999999 reads 999.99K and not 1M. The normal
    /// form keeps plain digits up to 999999. Past 999 999 999 999 the value stays at that limit
    /// with a plus sign. The full form has one leading blank for each thousands group short of
    /// four.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0", "   0")]
    [InlineData("999", "999", "999", "   999")]
    [InlineData("1000", "1K", "1000", "  1 000")]
    [InlineData("1200", "1.2K", "1200", "  1 200")]
    [InlineData("999999", "999.99K", "999999", "  999 999")]
    [InlineData("1239999", "1.23M", "1.23M", " 1 239 999")]
    [InlineData("1000000000", "1B", "1B", "1 000 000 000")]
    [InlineData("999999999999", "999.99B", "999.99B", "999 999 999 999")]
    [InlineData("1000000000000000000000000", "+ 999.99B", "+ 999.99B", "+ 999 999 999 999")]
    public void Amounts_are_cut_and_never_rounded_up(string digits, string brief, string normal, string full)
    {
        var amount = BigInteger.Parse(digits, CultureInfo.InvariantCulture);

        Assert.Equal(
            (brief, normal, full),
            (ValueShortForm.ShortState(amount), ValueShortForm.NormalState(amount), ValueShortForm.FullState(amount)));
    }

    [Fact]
    public void Amounts_use_the_decimal_sign_of_the_device()
    {
        Client.Device.Language = CultureInfo.GetCultureInfo("de-DE");

        Assert.Equal("1,23K", ValueShortForm.ShortState(1239));
    }

    /// <summary>
    /// The period is max - min + 1, here 9, and it is applied once: 20 becomes 11 and stays out of
    /// range. When min equals max, that value is the result.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 8, 0)]
    [InlineData(-1, 0, 8, 8)]
    [InlineData(8, 0, 8, 8)]
    [InlineData(20, 0, 8, 11)]
    [InlineData(9, 4, 4, 4)]
    public void Clamping_wraps_by_one_period(int value, int min, int max, int expected) =>
        Assert.Equal(expected, Helper.ClampRepeat(value, min, max));

    [Fact]
    public void Number_helpers_keep_their_particular_rules()
    {
        // The turn does not lie at the half: 13 goes down to 10 but 14 already goes up to 20, and
        // negative numbers mirror this.
        Assert.Equal([10, 20, -20, 0], new[] { 13f, 14, -14, 0.5f }.Select(number => Helper.RoundTo(number, 10)));
        // The value is 1 outside 0 to 10 and 0.5 between 2 and 8, with straight slopes between, so
        // 1 and 9 lie halfway at 0.75.
        Assert.Equal(
            [1, 0.75f, 0.5f, 0.75f, 1], new[] { -5f, 1, 5, 9, 15 }.Select(x => Helper.GetInwardTaperedValue(x, 0, 2, 8, 10, 0.5f)));
        // Takes the shorter way round the circle: from 8 to 1 over nine places is 2 steps, not 7.
        Assert.Equal([2, 3, 0], [Helper.CyclicDistance(8, 1, 9), Helper.CyclicDistance(1, 4, 9), Helper.CyclicDistance(4, 4, 9)]);
        Assert.Equal(0xF5C451, Helper.IntFromColor(Helper.ColorFromInt(0xF5C451)));
    }

    [Fact]
    public void Collections_print_and_parse()
    {
        Assert.Equal("{ a, null, c }", new[] { "a", null, "c " }.ToPrintableString());
        Assert.Equal("{\n  2,\n  4\n}", new[] { 1, 2 }.ToPrintableString(number => number * 2, PrintDir.Vertical));
        Assert.Equal("{}", Array.Empty<int>().ToPrintableString());
        Assert.Equal("<nullCollection>", ((int[]?)null).ToPrintableString());
        // The second "a" is ignored with a warning, so the first value, 1, survives.
        Assert.Equal("a;1;b;2", Helper.DictionaryToString(Helper.ParseStringToDictionary("a;1;b;2;a;3;c", ';'), ';'));
        Assert.Equal("10,-2", Helper.IntArrayToString(Helper.ParseStringToIntArray("10|-2", '|'), ','));
        // One character is left after the first RemoveLast, too few for the second, which leaves
        // the text alone and logs a warning.
        Assert.Equal("b", new StringBuilder("ab \n").TrimEnd().RemoveLast(2).RemoveLast(2).ToString());
        Assert.Equal(["Duplicate key: a", "String builder isnt long enough to remove: 2"], Client.Log.Warnings);
    }

    [Fact]
    public void A_shuffle_moves_every_element()
    {
        var shuffled = Enumerable.Range(0, 52).ToArray().Shuffle();

        Assert.Equal(Enumerable.Range(0, 52), shuffled.Order());
        // The values equal their starting indexes, so a match would be an element that stayed in
        // place.
        Assert.DoesNotContain(shuffled.Index(), card => card.Index == card.Item);
    }

    [Fact]
    public void A_stack_removes_from_the_top_and_survives_being_empty()
    {
        PseudoStack<string> stack = ["a", "b", "a"];

        // Removes the last "a" and keeps the first, which leaves a, b for the calls below.
        Assert.True(stack.RemoveFromEnd("a"));
        Assert.False(stack.RemoveFromEnd("c"));

        // Peek leaves "b" in place, so the first Pop returns it again. On the empty stack Pop and
        // GetRandom return null and log an error each.
        Assert.Equal(["b", "b", "a", null, null], new[] { stack.Peek(), stack.Pop(), stack.Pop(), stack.Pop(), stack.GetRandom() }.ToList());
        Assert.Equal(["Nothing to pop", "List empty while getting random"], Client.Log.Errors);
    }
}
