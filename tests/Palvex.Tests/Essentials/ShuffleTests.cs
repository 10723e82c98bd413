/*
 * Checks Shuffle, which rearranges a list in place with the random source of the current world.
 * The constructor makes a world with a seeded, counting source current, and Dispose puts the
 * previous one back. The assertions require a permutation that forms one single cycle, so no
 * element of a longer list may keep its place.
 */
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class ShuffleTests : IDisposable
{
    private sealed class CountingRandom(int seed) : IRandomSource
    {
        private readonly SystemRandomSource _Inner = new(seed);
        public int Draws;

        public int Range(int minInclusive, int maxExclusive)
        {
            Draws++;
            return _Inner.Range(minInclusive, maxExclusive);
        }

        public float Range(float min, float max) => _Inner.Range(min, max);
    }

    private readonly CountingRandom _Random = new(7);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the world that was current
    /// before the test replaced it.
    /// </summary>
    private readonly World? _Previous = World.TryGetCurrent();

    public ShuffleTests() => World.MakeCurrent(new World(new WorldOptions { Random = _Random }));

    public void Dispose() => World.MakeCurrent(_Previous);

    [Fact]
    public void Two_elements_always_come_out_swapped()
    {
        for (int run = 0; run < 20; run++)
        {
            var list = new List<string> { "a", "b" };
            list.Shuffle();
            Assert.Equal(["b", "a"], list);
        }
    }

    [Fact]
    public void Three_elements_always_come_out_as_one_of_the_two_rotations()
    {
        var seen = new HashSet<string>();
        for (int run = 0; run < 50; run++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            seen.Add(new string([.. list]));
        }
        // Of the six orders of three elements, the unchanged one and the three single swaps leave
        // something in place; only these two rotations remain.
        Assert.Subset(new HashSet<string> { "bca", "cab" }, seen);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void No_element_stays_in_place_and_a_list_of_n_takes_n_minus_one_draws()
    {
        int[] list = [.. Enumerable.Range(0, 10)];
        list.Shuffle();
        Assert.Equal(9, _Random.Draws);
        Assert.All(Enumerable.Range(0, 10), i => Assert.NotEqual(i, list[i]));
        Assert.Equal(Enumerable.Range(0, 10), list.Order());
        // Follows the values as indices from position 0 until 0 comes back. A count of 10 means
        // one cycle covers the whole list; several smaller cycles would return sooner.
        int cycle = 0;
        for (int at = list[0]; ; at = list[at])
        {
            cycle++;
            if (at == 0)
                break;
        }
        Assert.Equal(10, cycle);
    }

    [Fact]
    public void Short_lists_stay_as_they_are_and_draw_nothing()
    {
        var empty = new List<int>();
        var single = new List<int> { 4 };
        empty.Shuffle();
        single.Shuffle();
        Assert.Empty(empty);
        Assert.Equal([4], single);
        Assert.Equal(0, _Random.Draws);
    }
}
