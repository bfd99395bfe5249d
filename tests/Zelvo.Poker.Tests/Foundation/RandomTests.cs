/*
 * Compares BetterRandom with the platform's seeded Random over many seeds, then checks its own
 * addition: a State that counts calls and, with the Seed, recreates a position.
 */
using CsCheck;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class RandomTests
{
    // The platform's seeded generator is the same published algorithm, and so an independent witness of every bit.
    [Fact]
    public void Every_operation_draws_what_the_subtractive_method_gives() => Gen.Int.Sample(seed =>
    {
        var (ours, witness) = (new BetterRandom(seed), new Random(seed));
        // Starting at 0 covers the empty ranges Next(0) and Next(-3, -3). Both generators must
        // make the same calls in the same order, or they drift apart.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(witness.Next(), ours.Next());
            Assert.Equal(witness.Next(i), ours.Next(i));
            Assert.Equal(witness.Next(-3, i - 3), ours.Next(-3, i - 3));
            // This range is 4294967295 wide, more than an int holds.
            Assert.Equal(witness.Next(int.MinValue, int.MaxValue), ours.Next(int.MinValue, int.MaxValue));
            Assert.Equal(witness.NextDouble(), ours.NextDouble());
            var (expected, actual) = (new byte[3], new byte[3]);
            witness.NextBytes(expected);
            ours.NextBytes(actual);
            Assert.Equal(expected, actual);
        }
    });

    [Fact]
    public void Seed_and_state_recreate_a_position()
    {
        // The smallest int has no positive counterpart, so taking its absolute value needs special
        // care.
        var first = new BetterRandom(int.MinValue);
        _ = (first.Next(), first.Next(0), first.Next(7, 7), first.NextDouble(), first.NextFloat());
        first.NextBytes(new byte[1]);

        var copy = new BetterRandom(first.Seed, first.State);

        // Five calls above and NextBytes make 6; the empty ranges count too.
        Assert.Equal(6, copy.State);
        Assert.Equal(first.Next(), copy.Next());
    }

    [Fact]
    public void A_bad_range_is_counted_but_draws_nothing()
    {
        var random = new BetterRandom(5);

        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(2, 1));

        Assert.Equal(2, random.State);
        // Equality with a fresh generator's first number proves that the two failed calls drew
        // nothing, and that 5 and -5 seed the same sequence.
        Assert.Equal(new BetterRandom(-5).Next(), random.Next());
    }
}
