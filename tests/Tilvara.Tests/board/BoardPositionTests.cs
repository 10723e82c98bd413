/*
 * Checks the graph of slots that GetBoardPositions builds, either from a level or from slots that
 * already exist. Slots on one floor link through Left and Right, slots on neighbouring floors
 * through Top and Bottom, and each link must be held by both ends. Position stores column, floor
 * and row as X, Y and Z. Small layouts pin single rules, and the traditional layout checks them
 * together on 144 slots.
 */
using System.Numerics;

namespace Quenloft.Tilvara.Tests;

public class BoardPositionTests
{
    public enum Link { None, Left, Right, Under }

    // x is added first, a second; the link is how x stands to a.
    [Theory]
    [InlineData(3f, 2f, 0, 4f, 2.5f, 0, Link.Left)]
    [InlineData(4f, 2f, 0, 3f, 2.5f, 0, Link.Right)]
    [InlineData(3f, 2f, 0, 4f, 2f, 0, Link.Left)]
    [InlineData(3f, 2f, 0, 4f, 2.625f, 0, Link.None)] // rows 0.625 apart
    [InlineData(3f, 2f, 0, 4.5f, 2f, 0, Link.None)] // columns must be a whole column apart
    [InlineData(3f, 2f, 0, 4.5f, 2.5f, 0, Link.None)]
    [InlineData(3f, 2f, 0, 5f, 2f, 0, Link.None)]
    [InlineData(3f, 2f, 1, 4f, 2f, 0, Link.None)] // another floor
    [InlineData(3f, 2f, 0, 3.5f, 2f, 1, Link.Under)]
    [InlineData(4f, 2f, 0, 3.5f, 2f, 1, Link.Under)]
    [InlineData(3f, 2f, 0, 3.5f, 2.5f, 1, Link.Under)]
    [InlineData(3f, 2f, 0, 3.625f, 2f, 1, Link.None)]
    [InlineData(3f, 2f, 0, 3f, 2f, 2, Link.None)] // two floors up is never linked
    public void Slots_link_by_the_link_rules(float xColumn, float xRow, int xFloor, float aColumn, float aRow, int aFloor, Link expected)
    {
        // There is a list for each floor up to the higher one, even if it stays empty. For floors
        // 0 and 2 the empty middle list is what keeps the upper slot two floors up.
        var floors = new List<(float, float)>[Math.Max(xFloor, aFloor) + 1];
        for (var f = 0; f < floors.Length; f++)
            floors[f] = new();
        floors[xFloor].Add((xColumn, xRow));
        floors[aFloor].Add((aColumn, aRow));
        var slots = BoardPosition.GetBoardPositions(Layouts.Of(floors.Select(f => f.ToArray()).ToArray()));
        // Floor and column are enough to find x, because no case puts both slots in the same
        // column of one floor.
        var x = slots.Single(s => s.Floor == xFloor && s.Position.X == xColumn);
        var a = slots.Single(s => s != x);

        // Comparing with a bool tests absence too: for Link.None, all four lists must lack the
        // other slot.
        Assert.Equal(expected == Link.Left, a.Left.Contains(x));
        Assert.Equal(expected == Link.Right, a.Right.Contains(x));
        Assert.Equal(expected == Link.Under, a.Bottom.Contains(x));
        Assert.Equal(expected == Link.Under, x.Top.Contains(a));
    }

    [Fact]
    public void Rows_written_as_2_and_2_point_6_touch_because_the_float_below_2_6_leaves_them_under_0_6_apart()
    {
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(3f, 2f), (4f, 2.6f)]));

        // As a float, 2.6 is about 2.5999999, so the rows are about 0.5999999 apart, just under
        // the limit. This pins the rounding that the link below depends on; other arithmetic in
        // the link rule could break such layouts.
        Assert.True(2.6f - 2f < BoardPosition.Overlap);
        Assert.Equal([slots[0]], slots[1].Left);
    }

    [Fact]
    public void A_slot_over_two_slots_lies_on_both_and_each_has_it_on_top()
    {
        // The upper slot is half a column from each lower one, near enough to rest on both.
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(3f, 2f), (4f, 2f)], [(3.5f, 2f)]));

        Assert.Equal([slots[0], slots[1]], slots[2].Bottom);
        Assert.Equal([slots[2]], slots[0].Top);
        Assert.Equal([slots[2]], slots[1].Top);
    }

    [Fact]
    public void A_level_gives_ids_floor_by_floor_in_slot_order_and_coordinates_as_column_floor_row()
    {
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(1f, 0f), (2f, 0.5f)], [(1.5f, 0.25f)]));

        Assert.Equal([0, 1, 2], slots.Select(s => s.ID));
        Assert.Equal([0, 0, 1], slots.Select(s => s.Floor));
        // Column, floor and row have three different values here, so swapped axes would show.
        Assert.Equal(new Vector3(1.5f, 1f, 0.25f), slots[2].Position);
        Assert.All(slots, s => Assert.Null(s.Piece));
    }

    [Fact]
    public void Links_of_the_traditional_layout_are_mutual_unique_and_in_id_order()
    {
        var slots = BoardPosition.GetBoardPositions(Layouts.Traditional());

        Assert.Equal(144, slots.Count);
        foreach (var a in slots)
        {
            Assert.All(a.Left, b => Assert.Contains(a, b.Right));
            Assert.All(a.Right, b => Assert.Contains(a, b.Left));
            Assert.All(a.Bottom, b => Assert.Contains(a, b.Top));
            Assert.All(a.Top, b => Assert.Contains(a, b.Bottom));
            foreach (var links in new[] { a.Left, a.Right, a.Top, a.Bottom })
            {
                // One comparison covers two rules: ids such as 3, 1 fail for their order and 1, 1
                // for the duplicate.
                Assert.Equal(links.Select(s => s.ID).Distinct().Order(), links.Select(s => s.ID));
                // A link must lead to a slot of this same graph, not to a copy outside it.
                Assert.All(links, b => Assert.Contains(b, slots));
            }
        }

        // The lone slot at the left end touches both middle rows; the top slot rests on the four below it.
        var leftEnd = slots.Single(s => s.Floor == 0 && s.Position.X == 0f);
        Assert.Equal([(1f, 3f), (1f, 4f)], leftEnd.Right.Select(s => (s.Position.X, s.Position.Z)));
        Assert.Equal(4, slots.Single(s => s.Floor == 4).Bottom.Count);
    }

    [Fact]
    public void An_empty_layout_gives_an_empty_graph()
    {
        // Three ways to be empty: no floors at all, floors without slots, and an empty list to
        // rebuild from.
        Assert.Empty(BoardPosition.GetBoardPositions(new LevelInfo()));
        Assert.Empty(BoardPosition.GetBoardPositions(Layouts.Of([], [])));
        Assert.Empty(BoardPosition.GetBoardPositions(new List<BoardPosition>()));
    }

    [Fact]
    public void Rebuilding_copies_the_given_slots_links_them_among_themselves_and_returns_them_in_id_order()
    {
        // A row of three with one slot on top of the middle two.
        var level = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f)], [(1.5f, 0f)]));
        // Slot 1 is left out and the rest come unsorted. Ids survive the rebuild, so index and id
        // part ways: rebuilt[1] is slot 2 and rebuilt[2] is slot 3.
        var given = new List<BoardPosition> { level[2], level[0], level[3] };

        var rebuilt = BoardPosition.GetBoardPositions(given);

        Assert.Equal([0, 2, 3], rebuilt.Select(s => s.ID));
        Assert.All(rebuilt, s => Assert.DoesNotContain(s, level));
        Assert.Equal(level[3].Position, rebuilt[2].Position);
        Assert.Equal(1, rebuilt[2].Floor);
        Assert.Empty(rebuilt[0].Right); // its old neighbour was not given
        Assert.Equal([rebuilt[1]], rebuilt[2].Bottom);
        Assert.Equal([rebuilt[2]], rebuilt[1].Top);
        // Without slot 1, slot 0 has no neighbour and is open. Slot 2 also has free sides, but the
        // empty slot 3 on top closes it, so the flag is worked out anew from the new links.
        Assert.True(rebuilt[0].IsEdge);
        Assert.False(rebuilt[1].IsEdge);

        // The originals keep their links.
        Assert.Equal([level[0], level[2]], level[1].Left.Concat(level[1].Right));
        // Rebuilding must not rewire the slots passed in, since callers may still hold the old
        // graph.
        Assert.Equal([level[1], level[2]], level[3].Bottom);
    }

    [Fact]
    public void Rebuilt_link_lists_follow_the_given_order()
    {
        // Slot 2 lies half a row from slots 0 and 1 and so rests on both.
        var level = BoardPosition.GetBoardPositions(Layouts.Of([(3f, 0f), (3f, 1f)], [(3f, 0.5f)]));

        // Lower slots come before the slots on them, as they do on the board after undos.
        var rebuilt = BoardPosition.GetBoardPositions([level[1], level[0], level[2]]);

        // Links keep the order given, 1 before 0, while the returned list is sorted by id. Sorting
        // before linking would turn this into 0, 1.
        Assert.Equal([1, 0], rebuilt[2].Bottom.Select(s => s.ID));
        Assert.Equal([0, 1, 2], rebuilt.Select(s => s.ID));
    }
}
