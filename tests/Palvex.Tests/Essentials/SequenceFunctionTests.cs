/*
 * Checks the sequence helpers: tests, searches, lazy filters and maps, folds and array copies.
 * Several share their names with LINQ methods, and a collection expression cannot be the receiver
 * of an extension call, so many calls go through the Seq alias. CountingSequence records walks and
 * released cursors, which shows when a helper really enumerates and whether it disposes what it
 * opened.
 */
using Palvex.Essentials;
using Seq = Palvex.Essentials.IEnumerableExtensions;

namespace Palvex.Tests.Essentials;

public class SequenceFunctionTests
{
    /// <summary>A sequence that counts how often it is walked and whether each walk released its cursor.</summary>
    private sealed class CountingSequence<T>(params T[] items) : IEnumerable<T>
    {
        public int Opened;
        public int Released;

        /// <summary>
        /// As an iterator, its body starts at the first MoveNext, so Opened counts walks really
        /// begun. The finally block runs at the natural end and also when a walk is disposed early,
        /// so Released covers both.
        /// </summary>
        public IEnumerator<T> GetEnumerator()
        {
            Opened++;
            try
            {
                foreach (T item in items)
                    yield return item;
            }
            finally
            {
                Released++;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    [Fact]
    public void Tests_on_an_empty_sequence_answer_without_calling_the_test()
    {
        int calls = 0;
        // Returns true on purpose of contrast: a false from Any or a true from None cannot have
        // come from this test.
        Predicate<int> test = _ => { calls++; return true; };

        Assert.True(Seq.All([], test));
        Assert.False(Seq.Any([], test));
        Assert.True(Seq.None([], test));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void All_stops_at_the_first_failing_element_and_releases_the_cursor()
    {
        var seen = new List<int>();
        var source = new CountingSequence<int>(1, 2, 3);

        bool result = Seq.All(source, n => { seen.Add(n); return n < 2; });

        Assert.False(result);
        // 1 passes, 2 fails and ends the walk, so 3 is never handed to the test.
        Assert.Equal([1, 2], seen);
        Assert.Equal(1, source.Released);
    }

    [Fact]
    public void Find_gives_the_first_match_or_the_default_value()
    {
        // No match gives default(int), which a caller cannot tell from a matching 0.
        Assert.Equal(0, Seq.Find([5, 7], n => n > 10));
        Assert.Null(Seq.Find(["a", "b"], s => s == "z"));
        var rewards = new Dictionary<long, string> { [10] = "x", [20] = "theme" };
        // For a struct element the default is an empty pair, with key 0 and a null value, not null
        // itself.
        Assert.Equal(default, Seq.Find(rewards, pair => pair.Value == "none"));
        Assert.Equal(20, Seq.Find(rewards, pair => pair.Value == "theme").Key);
        Assert.Equal(4, Seq.Find([3, 4, 6], n => n % 2 == 0));
        // This overload compares with a given value instead of calling a test; its miss also gives
        // the default.
        Assert.Equal("b", Seq.Find(["a", "b", "c"], "b"));
        Assert.Equal(0, Seq.Find([1, 2], 9));
    }

    [Fact]
    public void ForEach_with_position_counts_from_zero()
    {
        var calls = new List<(string, int)>();
        Seq.ForEach(["a", "b", "c"], (s, i) => calls.Add((s, i)));
        Assert.Equal([("a", 0), ("b", 1), ("c", 2)], calls);
    }

    [Fact]
    public void Filter_and_Map_are_lazy_and_call_their_function_again_on_every_walk()
    {
        int calls = 0;
        var source = new CountingSequence<int>(1, 2, 3);

        IEnumerable<int> evens = source.Filter(n => { calls++; return n % 2 == 0; });
        IEnumerable<string> texts = source.Map(n => { calls++; return n.ToString(); });
        Assert.Equal(0, calls);
        Assert.Equal(0, source.Opened);

        Assert.Equal([2], evens.ToList());
        Assert.Equal([2], evens.ToList());
        Assert.Equal(["1", "2", "3"], texts.ToList());
        // Two walks of evens make 2 × 3 calls and one walk of texts makes 3 more, 9 in all, so no
        // result is cached between walks.
        Assert.Equal(9, calls);
        Assert.Equal(3, source.Released);
    }

    [Fact]
    public void A_lazy_walk_abandoned_early_releases_the_source()
    {
        var source = new CountingSequence<int>(1, 2, 3);
        // Leaving the loop disposes the mapped cursor, which in turn has to dispose the source's
        // cursor.
        foreach (int n in source.Map(n => n))
            break;
        Assert.Equal(1, source.Released);
    }

    [Fact]
    public void DistinctBy_keeps_the_first_of_each_key_and_a_second_walk_gives_nothing()
    {
        IEnumerable<string> byLetter = Seq.DistinctBy(["apple", "avocado", "banana"], w => w[0]);
        // "apple" takes the key 'a', "avocado" is dropped and "banana" takes 'b'. The result can
        // be walked only once, so a caller that needs it again must keep the list.
        Assert.Equal(["apple", "banana"], byLetter.ToList());
        Assert.Empty(byLetter.ToList());
    }

    [Fact]
    public void MapFilter_maps_only_what_passes()
    {
        var mapped = new List<int>();
        List<string> result = new[] { 1, 2, 3, 4 }.MapFilter(n => n > 2, n => { mapped.Add(n); return $"#{n}"; });
        Assert.Equal(["#3", "#4"], result);
        // The mapping function sees only 3 and 4, so it may rely on what the filter guarantees.
        Assert.Equal([3, 4], mapped);
        Assert.Empty(Array.Empty<int>().MapFilter(_ => true, n => n));
    }

    [Fact]
    public void Reduce_folds_in_order_from_the_initial_value()
    {
        // The function takes the element first and the running value second: "" becomes "1", then
        // "12", then "123".
        Assert.Equal("123", Seq.Reduce([1, 2, 3], (n, text) => text + n, ""));
        Assert.Equal("start", Seq.Reduce(Array.Empty<int>(), (n, text) => text + n, "start"));

        var positions = new List<int>();
        // This overload passes the running value second and the position third: 0 + 10 + 20 + 30 =
        // 60.
        int sum = new List<int> { 10, 20, 30 }.Reduce((t, previous, index) => { positions.Add(index); return previous + t; }, 0);
        Assert.Equal(60, sum);
        Assert.Equal([0, 1, 2], positions);
    }

    [Fact]
    public void List_reduce_fails_when_the_list_changes_during_the_fold()
    {
        var list = new List<int> { 1, 2 };
        // The function adds to the list it is folding, so the fold fails instead of running on
        // through a growing list.
        Assert.Throws<InvalidOperationException>(() => list.Reduce((t, previous, _) => { list.Add(t); return previous; }, 0));
    }

    [Fact]
    public void WithoutNull_drops_nulls_and_copies_value_arrays()
    {
        Assert.Equal(new string?[] { "x", "y" }, new[] { "x", null, "y" }.WithoutNull());
        Assert.Equal([1, 3], new int?[] { 1, null, 3 }.WithoutNull());
        int[] numbers = [1, 2];
        int[] copy = numbers.WithoutNull();
        Assert.Equal(numbers, copy);
        // Even with nothing to drop, the result is a new array, so writing to it leaves the input
        // untouched.
        Assert.NotSame(numbers, copy);
    }

    [Fact]
    public void ToArray_copies_every_element_in_order()
    {
        Assert.Equal(['a', 'b'], Seq.ToArray("ab"));
    }
}
