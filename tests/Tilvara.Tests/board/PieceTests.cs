/*
 * Checks single tiles in a headless host: how they collect neighbours and become free, which two
 * may pair, and what placing, dragging, releasing and resetting do to their state. Tests about
 * neighbours start from RowWithTop, which fills four slots and then settles them. The others make
 * loose tiles without a slot and set only the fields they need. Each test has its own host,
 * disposed when the test ends.
 */
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.Tests;

public sealed class PieceTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>A row of three tiles on the floor with one tile on the middle one.</summary>
    private static (Piece Left, Piece Middle, Piece Right, Piece Top) RowWithTop()
    {
        // The slots come out floor by floor in the order given, so indexes 0 to 2 are the row from
        // left to right and index 3 is the upper tile.
        var slots = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f)], [(1f, 0f)]));
        for (var i = 0; i < slots.Count; i++)
            slots[i].SetPiece(Tiles.Make(TileGroups.Flower, i, i), slots[i]);
        // Settling waits until all four slots are filled, since a neighbour can only be found once
        // its slot holds a tile.
        Tiles.Settle(slots);
        return (slots[0].Piece!, slots[1].Piece!, slots[2].Piece!, slots[3].Piece!);
    }

    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    public void A_tile_is_free_with_nothing_on_it_and_one_side_open(bool top, bool left, bool right, bool free)
    {
        // The tiles have no slots here, so the lists are filled by hand and are all that
        // CheckFreedom has to go by. A tile on top blocks even with both sides open, while a tile
        // on one side only does not.
        var tile = Tiles.Make();
        if (top) tile.Top.Add(Tiles.Make());
        if (left) tile.Left.Add(Tiles.Make());
        if (right) tile.Right.Add(Tiles.Make());

        tile.CheckFreedom();

        Assert.Equal(free, tile.IsFree);
    }

    [Fact]
    public void Neighbours_come_from_the_slot_links_without_released_tiles()
    {
        var (left, middle, right, top) = RowWithTop();
        Assert.Equal([left], middle.Left);
        Assert.Equal([right], middle.Right);
        Assert.Equal([top], middle.Top);
        Assert.Equal([middle], top.Bottom);
        // Left and right each have an open outer side and nothing on them; middle has a tile on
        // top and one on either side.
        Assert.Equal([true, false, true, true], new[] { left, middle, right, top }.Select(t => t.IsFree));

        right.Released = true;
        // GetAround collects the neighbours again and leaves out released tiles, so middle drops
        // the right tile although its slot link still exists.
        middle.GetAround();
        Assert.Empty(middle.Right);
    }

    [Fact]
    public void Releasing_tiles_frees_the_tiles_they_blocked_and_returning_them_restores_every_list()
    {
        var (left, middle, right, top) = RowWithTop();
        // ToList copies each list, because releasing a tile changes the live lists of its
        // neighbours; without copies the final comparison would set the lists against themselves
        // and pass whatever happened.
        var before = new[] { left, middle, right, top }.Select(t => (t.Left.ToList(), t.Right.ToList(), t.Top.ToList(), t.Bottom.ToList())).ToList();

        top.Release(0f);
        Assert.False(middle.IsFree); // still hemmed in on both sides
        right.Release(0f);
        Assert.True(middle.IsFree);
        Assert.True(top.Released);
        Assert.Equal([middle], top.Bottom); // a released tile keeps its own lists

        // The tiles come back in the reverse order of their release. The comparison below also
        // covers the order inside each list, not just its members.
        right.Return();
        top.Return();

        Assert.False(middle.IsFree);
        Assert.False(top.Released);
        var after = new[] { left, middle, right, top }.Select(t => (t.Left, t.Right, t.Top, t.Bottom)).ToList();
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(before[i].Item1, after[i].Left);
            Assert.Equal(before[i].Item2, after[i].Right);
            Assert.Equal(before[i].Item3, after[i].Top);
            Assert.Equal(before[i].Item4, after[i].Bottom);
        }
    }

    [Fact]
    public void Compare_takes_two_different_free_tiles_of_a_matching_kind()
    {
        var (left, middle, right, top) = RowWithTop();
        var dots = Tiles.Make(TileGroups.NumbersDots, 0);
        // IsFree is set by hand so that only the differing kind can make the comparison with the
        // flower fail.
        dots.IsFree = true;

        Assert.False(Piece.Compare(left, left));
        Assert.True(Piece.Compare(left, right)); // two free flowers of different kinds
        Assert.False(Piece.Compare(left, middle)); // the middle one is blocked
        Assert.False(Piece.Compare(left, dots));
        // The two tiles lie on different floors, which does not matter as long as both are free
        // and their kinds match.
        Assert.True(Piece.Compare(top, right));
    }

    [Fact]
    public void Set_gives_the_tile_its_kind_number_and_object_name()
    {
        var tile = Tiles.Make(TileType.Create((int)TileGroups.Wind, 2), 12);
        // The name is made of the tile number, the group and the kind's index plus one: number 12
        // with Wind index 2 gives 12_Wind_3.
        Assert.Equal("12_Wind_3", tile.Name);
        Assert.Equal(12, tile.ID);

        // Without a number argument Set keeps the tile's present one, so the name still starts
        // with 12.
        tile.Set(TileType.Create((int)TileGroups.Dragon, 0));
        Assert.Equal("12_Dragon_1", tile.Name);
    }

    /// <summary>
    /// The rows follow x = 3.7 * column - 0.3 * floor, y = 4.9 * row + 0.3 * floor and z = -0.001 *
    /// floor, with the background order at 3 + 2 * floor and the symbol one above it. Column 1,
    /// floor 2, row 1 gives 3.7 - 0.6 = 3.1, 4.9 + 0.6 = 5.5, -0.002 and the orders 7 and 8.
    /// </summary>
    public static TheoryData<float, float, float, Vector3, int, int> Placements => new()
    {
        { 0f, 0f, 0f, Vector3.Zero, 3, 4 },
        { 1f, 2f, 1f, new Vector3(3.1f, 5.5f, -0.002f), 7, 8 },
        { 6.5f, 4f, 3.5f, new Vector3(6.5f * 3.7f - 1.2f, 3.5f * 4.9f + 1.2f, -0.004f), 11, 12 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placing_shifts_higher_floors_left_and_up_and_draws_them_above(float column, float floor, float row, Vector3 position, int background, int symbol)
    {
        var tile = Tiles.Make();
        tile.TablePositionValue = new BoardPosition { Position = new Vector3(column, floor, row), Floor = (int)floor };

        Assert.Equal(position.X, tile.Transform.LocalPosition.X, 4);
        Assert.Equal(position.Y, tile.Transform.LocalPosition.Y, 4);
        // Z needs the finer comparison because one floor moves it by only 0.001.
        Assert.Equal(position.Z, tile.Transform.LocalPosition.Z, 6);
        Assert.Equal((background, symbol), (tile.BackgroundOrder, tile.SymbolOrder));
        Assert.True(tile.ColliderEnabled);
        Assert.Equal(Piece.AppearClip, tile.LastClip);
    }

    [Fact]
    public void Clearing_the_slot_does_not_move_the_tile()
    {
        var tile = Tiles.Make();
        tile.TablePositionValue = new BoardPosition { Position = new Vector3(2f, 0f, 1f) };
        var placed = tile.Transform.LocalPosition;

        // Setting null drops the link to the slot but leaves the transform alone; only a real slot
        // positions the tile.
        tile.TablePositionValue = null;

        Assert.Null(tile.TablePositionValue);
        Assert.Equal(placed, tile.Transform.LocalPosition);
    }

    [Fact]
    public void Only_a_free_tile_is_raised_for_dragging_and_placing_back_restores_its_order()
    {
        var (left, middle, _, _) = RowWithTop();

        middle.StartMoving(0f);
        // Middle is blocked, so StartMoving leaves it at the orders of floor 0.
        Assert.Equal((3, 4), (middle.BackgroundOrder, middle.SymbolOrder));

        left.StartMoving(0f);
        // Board orders grow by two a floor from 3, so 1000 and 1001 lift the dragged tile above
        // the rest of this layout.
        Assert.Equal((1000, 1001), (left.BackgroundOrder, left.SymbolOrder));
        left.MovePiece(new Vector3(9f, 9f, 0f));
        left.PlaceBack();
        Assert.Equal((3, 4), (left.BackgroundOrder, left.SymbolOrder));
        // Left stands at column 0, row 0, floor 0, so its slot's place is the origin and the drag
        // to (9, 9) is undone completely.
        Assert.Equal(Vector3.Zero, left.Transform.LocalPosition);
    }

    [Fact]
    public void Pointer_events_reach_the_callbacks_that_are_set()
    {
        var tile = Tiles.Make();
        var calls = new List<string>();
        tile.OnPieceClicked = t => calls.Add($"click {t.ID}");
        tile.OnPieceDrag = _ => calls.Add("drag");
        tile.OnPieceEndDrag = _ => calls.Add("end");

        tile.OnPointerClick();
        tile.OnBeginDrag(); // no callback set
        tile.OnDrag();
        tile.OnEndDrag();

        Assert.Equal(["click 0", "drag", "end"], calls);
    }

    [Fact]
    public void Reset_clears_the_tile_for_the_pool_but_keeps_its_drag_callbacks()
    {
        var (left, middle, _, _) = RowWithTop();
        var kind = middle.TileType!;
        // The copy has to be taken before Reset, which blanks the tag and name inside the kind
        // object itself; whoever still holds that same object sees the blank values.
        var saved = kind.Copy();
        middle.Select(true);
        middle.OnPieceClicked = _ => { };
        middle.OnPieceBeginDrag = _ => { };
        middle.OnPieceDrag = _ => { };
        middle.OnPieceEndDrag = _ => { };

        middle.Reset();

        Assert.Equal(Piece.PooledName, middle.Name);
        Assert.Null(middle.TablePositionValue);
        Assert.Equal(0, middle.ID);
        Assert.Equal(("", ""), (kind.CompareTag, kind.TileName)); // blanked in place
        Assert.Equal("Flower", saved.CompareTag);
        Assert.Equal(Vector3.Zero, middle.Transform.LocalPosition);
        Assert.False(middle.GameObject.ActiveSelf);
        Assert.Empty(middle.Left.Concat(middle.Right).Concat(middle.Top).Concat(middle.Bottom));
        Assert.Null(middle.OnPieceClicked);
        Assert.Null(middle.OnPieceBeginDrag);
        // A pooled tile still carries these two callbacks, so its next user has to overwrite them
        // to stop the old handlers from being called.
        Assert.NotNull(middle.OnPieceDrag);
        Assert.NotNull(middle.OnPieceEndDrag);
        Assert.False(middle.Selected || middle.IsFree || middle.Released);
        // Left goes on listing the reset tile until its own neighbours are collected again.
        Assert.Equal([middle], left.Right); // the neighbours are not touched
    }

    [Fact]
    public void A_tile_restored_as_released_is_hidden()
    {
        var tile = Tiles.Make();
        tile.Selected = true;

        // Released decides whether the tile is shown: it is hidden and loses its selection even
        // though it is also marked free.
        tile.SetData(isFree: true, isReleased: true);

        Assert.False(tile.Selected);
        Assert.True(tile.IsFree && tile.Released);
        Assert.False(tile.GameObject.ActiveSelf);
    }
}
