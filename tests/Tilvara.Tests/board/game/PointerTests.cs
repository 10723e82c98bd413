/*
 * Drives the board with a simulated pointer and checks the camera that turns tiles into screen
 * positions. OnScreen gives a tile's pixel position, and Click, Drag and Pointer feed such
 * positions back as input, so a camera that misplaces the board also breaks the clicking tests.
 * Pixels count from the lower left corner. Pointer takes a position and whether the button is
 * down, which lets a test stop in the middle of a drag.
 */
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly GameWorld _World = new();

    public void Dispose() => _World.Dispose();

    private GameBoard Board => _World.Board;

    private void Start()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
    }

    /// <summary>
    /// Finds a tile that can be picked up but cannot form a pair with the given one, so touching it
    /// cannot remove anything by itself. First throws if the board has no such tile.
    /// </summary>
    private Piece FreeTileNotIn(Piece[] pair) => Board.TilesInPlay.First(tile => tile.IsFree && !pair.Contains(tile) && !tile.TileType!.Matches(pair[0].TileType!));

    /// <summary>
    /// The camera looks from negative Z, so being at least MinCameraDistance away means a Z at or
    /// below the negated distance. Clicking a real pair afterwards proves that the projected
    /// positions also hit the right tiles, taking 16 down to 14.
    /// </summary>
    [Fact]
    public void The_camera_fits_the_board_into_the_screen_and_every_tile_can_be_clicked()
    {
        Start();
        var camera = Camera.Main!;
        Assert.True(camera.Transform.Position.Z <= -GameBoard.MinCameraDistance);
        foreach (var tile in Board.TilesInPlay)
        {
            var at = _World.OnScreen(tile);
            Assert.InRange(at.X, 0f, Screen.Width);
            Assert.InRange(at.Y, 0f, Screen.Height);
        }

        var pair = Board.PairList[0];
        _World.Click(pair[0]);
        Assert.Same(pair[0], Board.SelectedPiece);
        _World.Click(pair[1]);
        Assert.Equal(14, Board.TilesInPlay.Count);
    }

    [Fact]
    public void After_a_resize_the_board_fills_the_new_window_up_to_its_binding_side_at_once()
    {
        _World.Catalogue(TestLevels.Traditional());
        _World.StartClassic(0);
        // The sizes go from landscape to portrait and then to another portrait window, so the fit
        // has to both shrink and grow. One frame after each change must be enough.
        foreach (var (width, height) in new[] { (1280, 800), (400, 700), (540, 960) })
        {
            _World.Run(() => (_World.Host.World.State<ScreenState>().Width, _World.Host.World.State<ScreenState>().Height) = (width, height));
            _World.Host.Step();
            var (left, bottom, right, top) = BoardOnScreen();
            Assert.True(left >= -1f && bottom >= -1f && right <= width + 1f && top <= height + 1f, $"the board lies inside {width}x{height}: {left} {bottom} {right} {top}");
            // The larger of the two ratios belongs to the side that limits the zoom. In a 400
            // pixel wide window, for example, a board 392 pixels wide gives 0.98 and passes,
            // however much height is left over.
            var fill = Math.Max((right - left) / width, (top - bottom) / height);
            Assert.True(fill > 0.97f, $"at {width}x{height} the board fills {fill:P0} of its binding side");
        }
    }

    // The tiles' box on the screen: left, bottom, right, top in pixels from the lower left.
    private (float Left, float Bottom, float Right, float Top) BoardOnScreen()
    {
        var result = default((float, float, float, float));
        _World.Run(() =>
        {
            var box = Board.ViewBounds();
            var camera = Camera.Main!;
            // Both corners are moved to the depth of the box's centre before projection. Left at
            // their own depths, perspective would scale them differently and the box would not be
            // comparable with the window.
            var min = camera.WorldToScreenPoint(box.Min with { Z = box.Center.Z });
            var max = camera.WorldToScreenPoint(box.Max with { Z = box.Center.Z });
            result = (min.X, min.Y, max.X, max.Y);
        });
        return result;
    }

    /// <summary>
    /// The tile that is dropped on comes first in the history and the dragged one second. No
    /// selection may remain, since a click following the release would select a tile.
    /// </summary>
    [Fact]
    public void Dragging_a_tile_onto_its_partner_removes_the_pair_and_no_click_follows_the_drag()
    {
        Start();
        var pair = Board.PairList[0];

        _World.Drag(pair[1], _World.OnScreen(pair[0]));

        Assert.Equal(14, Board.TilesInPlay.Count);
        Assert.Equal($"{pair[0].ID};{pair[1].ID}", Board.BoardState!.GameHistory.History.Single());
        Assert.Null(Board.SelectedPiece);
        Assert.Equal(BoardLayers.GameTiles, pair[1].GameObject.Layer);
    }

    [Fact]
    public void A_tile_dropped_over_the_empty_table_follows_the_pointer_and_goes_back_to_its_slot_selected()
    {
        Start();
        var tile = Board.TilesInPlay.First(t => t.IsFree);
        var home = tile.Transform.Position;
        var from = _World.OnScreen(tile);
        // Keeps the column and goes to the nearer edge: a tile in the lower half is dragged to 10
        // pixels from the bottom, one in the upper half to 10 pixels below the top.
        var away = new Vector2(from.X, from.Y < Screen.Height / 2f ? 10f : Screen.Height - 10f);

        _World.Pointer(from, true);
        // The move is split at the halfway point, so the drag is seen over several pointer updates
        // with the button held.
        _World.Pointer(Vector2.Lerp(from, away, 0.5f), true);
        _World.Pointer(away, true);
        Assert.NotEqual(home, tile.Transform.Position);
        // The tile moves only within its own plane. While it is held, its order of 1000 and the
        // MovingTile layer set it apart from the others, and both checks have to come before the
        // release.
        Assert.Equal(home.Z, tile.Transform.Position.Z);
        Assert.Equal(1000, tile.BackgroundOrder);
        Assert.Equal(BoardLayers.MovingTile, tile.GameObject.Layer);
        _World.Pointer(away, false);

        Assert.Equal(home, tile.Transform.Position);
        Assert.Same(tile, Board.SelectedPiece);
        Assert.True(tile.Selected);
        Assert.Equal(16, Board.TilesInPlay.Count);
        Assert.NotEqual(1000, tile.BackgroundOrder);
    }

    [Fact]
    public void Starting_to_drag_the_partner_of_the_selected_tile_removes_the_pair_at_once()
    {
        Start();
        var pair = Board.PairList[0];
        _World.Click(pair[0]);

        var from = _World.OnScreen(pair[1]);
        _World.Pointer(from, true);
        // A 30 pixel move with the button still down starts the drag, and the pair must go then,
        // not at the release.
        _World.Pointer(from + new Vector2(30f, 0f), true);
        Assert.Equal(14, Board.TilesInPlay.Count);
        var other = FreeTileNotIn(pair);
        // The rest of the same gesture ends on an unrelated tile. It must have no effect there:
        // nothing more is removed and that tile is not selected.
        _World.Pointer(_World.OnScreen(other), true);
        _World.Pointer(_World.OnScreen(other), false);

        Assert.Equal(14, Board.TilesInPlay.Count);
        Assert.Null(Board.SelectedPiece);
        Assert.False(other.Selected);
    }

    /// <summary>
    /// The second half guards the first: with AutoZoom on, the same 90 frames are enough for a
    /// match to move the camera, so standing still earlier was not just too short a wait.
    /// </summary>
    [Fact]
    public void With_auto_zoom_off_the_camera_stays_after_a_match()
    {
        Start();
        _World.Run(() => _World.Store.ConfigData.AutoZoom = false);
        var camera = Camera.Main!;
        var fitted = camera.Transform.Position;
        var order = TestLevels.DealOrder(TestLevels.Small());
        _World.TapPair(_World.Tile(order[0][0]), _World.Tile(order[0][1]), framesAfter: 90);
        Assert.Equal(fitted, camera.Transform.Position);

        _World.Run(() => _World.Store.ConfigData.AutoZoom = true);
        _World.TapPair(_World.Tile(order[1][0]), _World.Tile(order[1][1]), framesAfter: 90);
        Assert.NotEqual(fitted, camera.Transform.Position);
    }

    [Fact]
    public void The_board_is_fitted_into_the_middle_of_the_game_panel()
    {
        // The panel: the lower half of the screen, as the UI lays it out (pixels from the lower left).
        _World.Run(() =>
        {
            var canvas = new GameObject("Game_Screen");
            canvas.AddComponent<CanvasScaler>();
            canvas.AddComponent<Canvas>();
            // The panel is given the name in GameAreaName, as the test hands the board no
            // reference to it. It has to exist and be laid out for a frame before the game starts.
            var panel = new GameObject(GameBoard.GameAreaName).AddComponent<RectTransform>();
            panel.SetParent(canvas.Transform, false);
            panel.AnchorMin = new Vector2(0f, 0f);
            panel.AnchorMax = new Vector2(1f, 0.5f);
            panel.SizeDelta = Vector2.Zero;
        });
        _World.Host.Step();
        Start();

        var points = Board.TilesInPlay.Select(_World.OnScreen).ToList();
        Assert.All(points, p => Assert.InRange(p.Y, 0f, Screen.Height * 0.5f));
        var middle = (points.Min(p => p.Y) + points.Max(p => p.Y)) / 2f;
        // The panel covers the lower half, so its middle is a quarter of the screen height. With a
        // height of 960 that is 240, and 210 to 270 is accepted.
        Assert.InRange(middle, Screen.Height / 4f - 30f, Screen.Height / 4f + 30f);
    }
}
