/*
 * Tests walking a list while the callback changes it. The callbacks remove the current element,
 * remove an earlier one or append a new one, and the recorded visits show that none is skipped or
 * repeated.
 */
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class RemovalSafeWalkTests
{
    [Fact]
    public void Removing_the_current_element_visits_every_element_once()
    {
        var list = new List<string> { "a", "b", "c" };
        var visited = new List<string>();
        list.ForEachRemovalSafe(e => { visited.Add(e); list.Remove(e); });
        Assert.Equal(["a", "b", "c"], visited);
        Assert.Empty(list);
    }

    [Fact]
    public void Removing_the_element_before_the_current_one_skips_nothing()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        var visited = new List<string>();
        list.ForEachRemovalSafe(e =>
        {
            visited.Add(e);
            int at = list.IndexOf(e);
            // Removing "a" moves "b" to index 0 and "c" to 1. A walk that simply went on to index
            // 2 would miss "c".
            if (e == "b")
                list.RemoveAt(at - 1);
        });
        Assert.Equal(["a", "b", "c", "d"], visited);
    }

    [Fact]
    public void An_element_appended_during_the_walk_is_visited_in_the_same_walk()
    {
        var list = new List<string> { "a" };
        var visited = new List<string>();
        // Appending only for "a" lets the walk end, since appended elements are visited too.
        list.ForEachRemovalSafe(e => { visited.Add(e); if (e == "a") list.Add("late"); });
        Assert.Equal(["a", "late"], visited);
    }
}
