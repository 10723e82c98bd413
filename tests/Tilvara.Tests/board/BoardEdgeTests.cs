/*
 * Checks when a slot is open, as told by IsEdge, on layouts of a few slots. GetBoardPositions sets
 * the flag for the empty board. Tests then fill slots through Deal, call CheckEdge on the slot in
 * question and read the flag again.
 */
using Engine;

namespace Quenloft.Tilvara.Tests;

public sealed class BoardEdgeTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private static void Deal(BoardPosition slot) => slot.SetPiece(Tiles.Make(), slot);

    [Fact]
    public void An_empty_layout_is_open_at_its_ends_and_on_top_only()
    {
        // A row of three with one slot resting on the middle one.
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f)], [(1f, 0f)]));

        // Slot 1 has an empty slot on top and empty neighbours on both sides. Slots 0 and 2 each
        // have a side without a neighbour, and nothing lies over slot 3.
        Assert.Equal([true, false, true, true], slots.Select(s => s.IsEdge));
    }

    [Fact]
    public void A_slot_under_an_empty_slot_is_closed_whatever_its_sides()
    {
        // The lower slot has no side neighbours and would be open but for the empty slot above,
        // which has to be filled first.
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f)], [(0f, 0f)]));
        Assert.False(slots[0].IsEdge);

        Deal(slots[1]);
        slots[0].CheckEdge();
        Assert.True(slots[0].IsEdge);
    }

    public static TheoryData<string, int[], bool> MiddleSlot => new()
    {
        { "both sides empty", [], false },
        { "left side dealt", [0], true },
        { "right side dealt", [2], true },
    };

    [Theory]
    [MemberData(nameof(MiddleSlot))]
    public void A_slot_opens_when_one_side_is_dealt(string _, int[] dealt, bool edge)
    {
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f)]));
        foreach (var s in dealt)
            Deal(slots[s]);

        slots[1].CheckEdge();

        Assert.Equal(edge, slots[1].IsEdge);
    }

    [Fact]
    public void A_side_touching_two_rows_counts_as_dealt_only_when_both_are()
    {
        // Slot 2 lies half a row from slots 0 and 1, so both are on its left. Slot 3 stays empty
        // to keep the right side closed; without it slot 2 would be open from the start.
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f), (0f, 1f), (1f, 0.5f), (2f, 0.5f)]));
        Deal(slots[0]);
        slots[2].CheckEdge();
        Assert.False(slots[2].IsEdge);

        Deal(slots[1]);
        slots[2].CheckEdge();
        Assert.True(slots[2].IsEdge);
    }

    [Fact]
    public void An_empty_slot_with_an_empty_left_side_and_no_right_side_is_open()
    {
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f), (1f, 0f)]));

        Assert.True(slots[1].IsEdge);
    }

    [Fact]
    public void Setting_a_tile_closes_the_slot_and_checking_leaves_it_closed()
    {
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f)]));
        var tile = Tiles.Make();
        // Set beforehand so that the last assert shows SetPiece clearing it.
        tile.Released = true;

        slots[0].SetPiece(tile, slots[0]);
        slots[0].CheckEdge();

        Assert.False(slots[0].IsEdge);
        Assert.Same(tile, slots[0].Piece);
        Assert.Same(slots[0], tile.TablePositionValue);
        Assert.False(tile.Released);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Set_tile_shows_the_tile_unless_it_comes_from_a_shuffle(bool fromShuffle, bool shown)
    {
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f)]));
        var tile = Tiles.Make();
        tile.GameObject.SetActive(false);

        slots[0].SetTile(tile, slots[0], fromShuffle);

        Assert.Equal(shown, tile.GameObject.ActiveSelf);
        Assert.Same(tile, slots[0].Piece);
    }
}
