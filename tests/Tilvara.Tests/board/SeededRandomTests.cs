namespace Quenloft.Tilvara.Tests;

public class SeededRandomTests
{
    // Expected draws come from a separate reference computation of the generator (55-entry table, inextp 21,
    // four mixing passes, sample r * (1 / 2147483647) times the bound), written outside .NET with explicit 32-bit wrap.
    [Theory]
    [InlineData(int.MinValue, new[] { 1559595546, 1755192844, 1649316172 }, new[] { 72, 81, 76, 55, 20, 55 })]
    [InlineData(int.MaxValue, new[] { 1559595546, 1755192844, 1649316172 }, new[] { 72, 81, 76, 55, 20, 55 })]
    [InlineData(0, new[] { 1559595546, 1755192844, 1649316166 }, new[] { 72, 81, 76, 55, 20, 55 })]
    [InlineData(1, new[] { 534011718, 237820880, 1002897798 }, new[] { 24, 11, 46, 77, 65, 43 })]
    [InlineData(-1, new[] { 534011718, 237820880, 1002897798 }, new[] { 24, 11, 46, 77, 65, 43 })]
    [InlineData(42, new[] { 1434747710, 302596119, 269548474 }, new[] { 66, 14, 12, 52, 16, 26 })]
    [InlineData(20240315, new[] { 1394587240, 137895747, 1882282212 }, new[] { 64, 6, 87, 70, 79, 44 })]
    public void Seeds_give_their_reference_draws(int seed, int[] fullRange, int[] below100)
    {
        var wide = new SeededRandom(seed);
        Assert.Equal(fullRange, fullRange.Select(_ => wide.Next(int.MaxValue)));

        var narrow = new SeededRandom(seed);
        Assert.Equal(below100, below100.Select(_ => narrow.Next(100)));
    }

    [Fact]
    public void A_bound_of_144_spreads_as_the_reference_does()
    {
        var rng = new SeededRandom(12345);
        Assert.Equal([9, 10, 111, 73, 114, 119, 23, 106], Enumerable.Range(0, 8).Select(_ => rng.Next(144)));
    }

    [Fact]
    public void Next_of_zero_returns_zero_and_still_takes_a_draw()
    {
        var rng = new SeededRandom(0);
        Assert.Equal(0, rng.Next(0));
        Assert.Equal(81, rng.Next(100)); // the second draw of seed 0; the first would give 72
    }

    [Fact]
    public void Next_of_one_is_always_zero_and_takes_a_draw_each_time()
    {
        var rng = new SeededRandom(0);
        Assert.All(Enumerable.Range(0, 5).Select(_ => rng.Next(1)), value => Assert.Equal(0, value));
        Assert.Equal(55, rng.Next(100)); // the sixth draw of seed 0
    }

    [Fact]
    public void A_negative_bound_is_an_argument_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SeededRandom(3).Next(-1));
    }
}
