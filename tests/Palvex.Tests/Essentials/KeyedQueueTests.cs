/*
 * Tests a queue whose entries can also be found, overwritten or withdrawn by key. Most tests start
 * from the same three entries, change one, then drain the queue and compare the order. The cases
 * concentrate on the first, last and only entry, where the ends of the queue have to be updated
 * along with the entry itself.
 */
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class KeyedQueueTests
{
    private static UQueue<string, int> ABC()
    {
        var queue = new UQueue<string, int>();
        queue.Enqueue("a", 1);
        queue.Enqueue("b", 2);
        queue.Enqueue("c", 3);
        return queue;
    }

    /// <summary>
    /// The loop goes by the count, because dequeuing from an empty queue returns a default value
    /// and would give no sign of the end.
    /// </summary>
    private static List<int> Drain(UQueue<string, int> queue)
    {
        var items = new List<int>();
        while (queue.Count > 0)
            items.Add(queue.Dequeue());
        return items;
    }

    /// <summary>
    /// With replace, "a" takes the value 9 and stays first: 9, 2, 3. Without it, "a" goes to the
    /// back: 2, 3, 9. For "c", already last, both give the same order.
    /// </summary>
    [Theory]
    [InlineData("a", true, new[] { 9, 2, 3 })]
    [InlineData("a", false, new[] { 2, 3, 9 })]
    [InlineData("b", false, new[] { 1, 3, 9 })]
    [InlineData("c", false, new[] { 1, 2, 9 })]
    [InlineData("c", true, new[] { 1, 2, 9 })]
    public void Resubmitting_a_waiting_key_overwrites_it_and_replace_keeps_its_turn(string key, bool replace, int[] expected)
    {
        UQueue<string, int> queue = ABC();
        queue.Enqueue(key, 9, replace);
        Assert.Equal(3, queue.Count);
        Assert.Equal(expected, Drain(queue));
    }

    [Fact]
    public void A_single_entry_resubmitted_stays_single()
    {
        var queue = new UQueue<string, int>();
        queue.Enqueue("a", 1);
        queue.Enqueue("a", 2);
        Assert.Equal(1, queue.Count);
        Assert.Equal([2], Drain(queue));
    }

    [Theory]
    [InlineData("a", new[] { 2, 3 })]
    [InlineData("b", new[] { 1, 3 })]
    [InlineData("c", new[] { 1, 2 })]
    [InlineData("zz", new[] { 1, 2, 3 })]
    public void Remove_withdraws_an_entry_anywhere_and_keeps_the_rest_in_order(string key, int[] expected)
    {
        UQueue<string, int> queue = ABC();
        queue.Remove(key);
        Assert.False(queue.Contains(key));
        Assert.Equal(expected, Drain(queue));
    }

    [Fact]
    public void Removing_the_last_added_entry_still_appends_behind_the_right_node()
    {
        UQueue<string, int> queue = ABC();
        queue.Remove("c");
        // The new entry must link behind "b", now the last. Resubmitting "a" then moves it from
        // the front to the back, which leaves 2, 4, 5.
        queue.Enqueue("d", 4);
        queue.Enqueue("a", 5);
        Assert.Equal([2, 4, 5], Drain(queue));
    }

    [Fact]
    public void An_emptied_queue_gives_defaults_and_works_again()
    {
        var queue = new UQueue<string, object?>();
        Assert.Null(queue.Dequeue());
        Assert.Equal(0, queue.Count);

        // Removing the only entry must clear both ends; two further entries then show that linking
        // starts afresh.
        queue.Enqueue("only", "x");
        queue.Remove("only");
        queue.Enqueue("p", "1");
        queue.Enqueue("q", "2");
        Assert.Equal("1", queue.Dequeue());
        Assert.Equal("2", queue.Dequeue());
        Assert.Equal(0, new UQueue<string, int>().Dequeue());
    }

    [Fact]
    public void The_indexer_reads_without_moving()
    {
        UQueue<string, int> queue = ABC();
        Assert.Equal(2, queue["b"]);
        // A missing key gives the default, which for int looks the same as a stored 0.
        Assert.Equal(0, queue["missing"]);
        Assert.Equal(1, queue.Dequeue());
    }

    [Fact]
    public void A_null_key_fails_and_changes_nothing()
    {
        UQueue<string, int> queue = ABC();
        Assert.Throws<ArgumentNullException>(() => queue.Enqueue(null!, 5));
        Assert.Equal([1, 2, 3], Drain(queue));
    }
}
