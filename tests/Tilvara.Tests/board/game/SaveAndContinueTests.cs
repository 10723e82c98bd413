/*
 * Checks that a saved game comes back unchanged, by playing in one GameWorld, disposing it and
 * continuing in a second one on the same data folder. Only the files connect the two worlds, so
 * tiles are compared by slot position and kind and not as objects. Other tests stop and continue
 * inside one world, or hand over a prepared BoardState that is empty or cannot be rebuilt. The
 * first world has to be disposed before the second opens, and the folder is deleted after each
 * test case.
 */
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.Tests;

public sealed class SaveAndContinueTests : IDisposable
{
    /// <summary>
    /// The random part gives every test case a folder of its own, so saves from one case cannot be
    /// continued by another.
    /// </summary>
    private readonly string _DataPath = Path.Combine(Path.GetTempPath(), "tilvara-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder does not exist, hence the check.
        if (Directory.Exists(_DataPath))
            Directory.Delete(_DataPath, recursive: true);
    }

    /// <summary>
    /// Calling this twice in a test stands for a restart. The level is catalogued again because the
    /// catalogue is set up per world, and the caller has to dispose what it gets.
    /// </summary>
    private GameWorld NewWorld()
    {
        var world = new GameWorld(dataPath: _DataPath);
        world.Catalogue(TestLevels.Small());
        return world;
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so this also fails when two tiles claim the same
    /// position.
    /// </summary>
    private static Dictionary<Vector3, string> KindsBySlot(IEnumerable<Piece> tiles) =>
        tiles.ToDictionary(tile => tile.TablePositionValue!.Position, tile => tile.TileType!.CompareTag);

    /// <summary>
    /// Turns the stack into text so that it can be compared between worlds. The order of the pairs
    /// and of the tiles within a pair is kept, so a stack restored in another order fails.
    /// </summary>
    private static string[][] UndoStack(GameBoard board) =>
        board.RemovedStack.Select(pair => pair.Select(tile => $"{tile.TablePositionValue!.Position}:{tile.TileType!.CompareTag}").ToArray()).ToArray();

    /// <summary>
    /// Runs the same scenario for the classic and the big tiles game, which have their own start
    /// event, continue event, manager and save file. Everything to be compared is collected before
    /// the first world ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_saved_after_a_match_comes_back_the_same_after_a_restart(bool bigTiles)
    {
        Dictionary<Vector3, string> kinds;
        string[][] undo;
        float time;
        List<string> history;
        using (var world = NewWorld())
        {
            if (bigTiles)
            {
                world.Dispatch(new StartBigTileGame { CategoryName = GameWorld.BigTilesCategory, LevelIndex = 0, HasSeenAd = true });
                world.ShowGameScreen();
            }
            else
            {
                world.StartClassic(0);
            }
            var order = TestLevels.DealOrder(TestLevels.Small());
            world.Tap(world.Tile(order[0][0]));
            // Two seconds between the taps give the clock a value worth restoring, which the check
            // for more than 1.9 confirms.
            world.Host.StepSeconds(2f);
            world.Tap(world.Tile(order[0][1]));
            kinds = KindsBySlot(world.Board.TilesInPlay);
            undo = UndoStack(world.Board);
            // As saved by the match: the click's frame goes on to count the clock once more.
            time = ClassicBoardData.Load(bigTiles ? BigTilesBoardManager.FileName : ClassicBoardManager.FileName).ActiveDeckState!.Time;
            history = world.Board.BoardState!.GameHistory.History.ToList();
            world.Host.Step(2);
            Assert.True(time > 1.9f);
        }

        using var again = NewWorld();
        again.Dispatch(bigTiles ? new ContinueBigTilesGame() : new ContinueGame());
        again.ShowGameScreen();

        var board = again.Board;
        Assert.Same(bigTiles ? again.Store.BigTilesBoardManager : again.Store.ClassicBoardManager, again.Store.CurrentBoardManager);
        Assert.Equal(kinds, KindsBySlot(board.TilesInPlay));
        Assert.Equal(undo, UndoStack(board));
        // Exact equality is intended: showing the continued game must not advance the clock before
        // the player acts.
        Assert.Equal(time, board.BoardState!.Time);
        Assert.Equal(history, board.BoardState.GameHistory.History);
        Assert.All(board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
        // Removed tiles are rebuilt as well, since undo needs them, but they have to stay hidden.
        Assert.All(board.RemovedStack.SelectMany(pair => pair), tile => Assert.False(tile.GameObject.ActiveSelf));
        Assert.True(again.Store.CanUndo);
    }

    [Fact]
    public void A_continued_full_board_is_rebuilt_at_once_and_its_tiles_show_as_soon_as_a_new_deal_s_would()
    {
        // Counts the frames from the arrival of the game screen to the end of the reveal. The
        // limit of 2000 ends the loop if the reveal never finishes.
        int framesToShow(GameWorld world)
        {
            world.Store.HasGameScreen = true;
            var frames = 0;
            while (world.Board.IsGoingToShowTiles && frames < 2000)
            {
                world.Host.Step();
                frames++;
            }
            return frames;
        }

        int dealt;
        using (var world = new GameWorld(dataPath: _DataPath))
        {
            world.Catalogue(TestLevels.Traditional());
            // The screen is held back so that both worlds are measured from the same point. The
            // new deal sets the yardstick, which keeps the test valid if the reveal's timing
            // changes.
            world.StartClassic(0, showScreen: false);
            dealt = framesToShow(world);
            Assert.Equal(144, world.Board.TilesInPlay.Count);
        }

        using var again = new GameWorld(dataPath: _DataPath);
        again.Catalogue(TestLevels.Traditional());
        again.Dispatch(new ContinueGame());
        var continued = framesToShow(again);
        Assert.All(again.Board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
        // Not one frame per saved tile: 144 frames would leave the board empty for well over two seconds.
        Assert.InRange(continued, 0, dealt + 10);
    }

    /// <summary>
    /// The numbers follow from 16 tiles: a match, its undo and the same match again leave 14, the
    /// shuffle keeps 14, and two more matches leave 10. That makes six history entries, but only
    /// two pairs to undo, because the shuffle emptied the stack.
    /// </summary>
    [Fact]
    public void Matches_an_undo_and_a_shuffle_survive_a_restart_and_the_restored_pairs_undo_onto_their_slots()
    {
        var order = TestLevels.DealOrder(TestLevels.Small());
        List<string> history;
        using (var world = NewWorld())
        {
            world.StartClassic(0);
            world.GiveHelps(0, 1);
            world.TapPair(world.Tile(order[0][0]), world.Tile(order[0][1]));
            world.Dispatch(new UseUndo());
            // The returned pair grows back before it can be clicked again.
            world.Host.StepSeconds(0.3f);
            world.TapPair(world.Tile(order[0][0]), world.Tile(order[0][1]));
            world.Dispatch(new UseShuffle());
            world.StepUntilRedealt();
            var pairs = world.Board.PairList;
            world.TapPair(pairs[0][0], pairs[0][1]);
            // PairList is read again here because the match above has changed it.
            world.TapPair(world.Board.PairList[0][0], world.Board.PairList[0][1]);
            history = world.Board.BoardState!.GameHistory.History.ToList();
        }

        Assert.Equal(6, history.Count);
        Assert.Equal(["U;"], history.Skip(1).Take(1));
        Assert.Equal(history[0], history[2]);
        Assert.StartsWith("Shuffle:", history[3]);

        using var again = NewWorld();
        again.Dispatch(new ContinueGame());
        again.ShowGameScreen();
        var board = again.Board;
        Assert.Equal(2, board.RemovedStack.Count);
        // Two pairs give four slots. The slots of the pair matched before the shuffle are not
        // among them, as that pair can no longer come back.
        Assert.Equal(4, board.RemovedPositions.Count);
        Assert.Equal(10, board.TilesInPlay.Count);

        var last = board.RemovedStack[^1];
        // Noted before the undo, so the check shows that the tiles return to these very slots: 4
        // removed positions become 2 and the tiles go from 10 to 12.
        var slots = last.Select(tile => tile.TablePositionValue!).ToArray();
        again.Dispatch(new UseUndo());
        Assert.All(slots, slot => Assert.Contains(slot, board.BoardPositions));
        Assert.Equal(2, board.RemovedPositions.Count);

        again.GiveHelps(0, 1);
        again.Dispatch(new UseShuffle());
        again.StepUntilRedealt();
        Assert.Equal(12, board.TilesInPlay.Count);
        Assert.Equal(12, board.TilesInPlay.Select(tile => tile.TablePositionValue!.Position).Distinct().Count());
        // Slot and tile have to point at each other after the re-deal. A link in one direction
        // only would pass the count of distinct positions above.
        Assert.All(board.TilesInPlay, tile => Assert.Same(tile, tile.TablePositionValue!.Piece));
    }

    /// <summary>
    /// Stays in one world, so slots left over from the stopped game could mix with the reloaded
    /// ones. StopGame is sent without DeleteBoardInfo, and the removed slots have to be cleared by
    /// it.
    /// </summary>
    [Fact]
    public void After_a_stop_and_a_continue_undo_uses_the_slots_of_the_reloaded_game()
    {
        using var world = NewWorld();
        world.StartClassic(0);
        var order = TestLevels.DealOrder(TestLevels.Small());
        world.TapPair(world.Tile(order[0][0]), world.Tile(order[0][1]));
        world.TapPair(world.Tile(order[1][0]), world.Tile(order[1][1]));
        var board = world.Board;

        world.Dispatch(new StopGame());
        Assert.Empty(board.RemovedPositions);
        world.Host.Step();
        world.Dispatch(new ContinueGame());
        world.ShowGameScreen();

        var removed = board.RemovedStack.SelectMany(pair => pair).Select(tile => tile.TablePositionValue!).ToList();
        // The removed slots must be those that the tiles on the undo stack hold, in the same
        // order, so that an undo moves the right ones back.
        Assert.Equal(removed, board.RemovedPositions);
        world.Dispatch(new UseUndo());
        world.Dispatch(new UseUndo());

        Assert.Empty(board.RemovedPositions);
        // After both undos, 16 slots that are all distinct show that none was lost or added twice.
        Assert.Equal(16, board.BoardPositions.Count);
        Assert.Equal(16, board.BoardPositions.Distinct().Count());
        Assert.All(board.BoardPositions, slot => Assert.Same(slot, slot.Piece!.TablePositionValue));
        Assert.All(board.TilesInPlay, tile => Assert.Contains(tile.TablePositionValue!, board.BoardPositions));
    }

    /// <summary>
    /// A state without board data has nothing to rebuild, so the level is dealt afresh. The new
    /// deal is written into the same state object, whose BoardData goes from null to 16 tiles.
    /// </summary>
    [Fact]
    public void A_held_game_without_board_data_deals_a_new_game_on_its_level()
    {
        using var world = NewWorld();
        var level = TestLevels.Small();
        // The player left before the first reveal saved the tiles.
        var state = new BoardState((BoardData?)null) { BoardID = level.BoardID, CategoryName = GameWorld.Category, CategoryIndex = 0 };
        SavedGames.Continue(world, state);

        Assert.Equal(16, world.Board.TilesInPlay.Count);
        Assert.Equal(16, state.BoardData!.TileData.Count);
    }

    /// <summary>
    /// In order, the rows break one thing each: a position far outside the layout, a group of 9, a
    /// kind of 7 within group 3, and the place 2, 1, 0 that the first valid tile already holds.
    /// </summary>
    public static TheoryData<TileData> InvalidTiles => new()
    {
        TestLevels.Saved(9, 0, 0, 40, 0, 0),
        TestLevels.Saved(9, 9, 0, 0, 0, 0),
        TestLevels.Saved(9, 3, 7, 0, 0, 0),
        TestLevels.Saved(9, 0, 0, 2, 1, 0),
    };

    /// <summary>
    /// Two valid tiles come before the bad one, so the rebuild can fail on the third alone. The
    /// whole save is then given up: an error is logged and the three saved tiles are replaced by a
    /// full deal of 16.
    /// </summary>
    [Theory]
    [MemberData(nameof(InvalidTiles))]
    public void A_saved_tile_that_fits_no_slot_or_no_kind_makes_the_saved_game_deal_anew_with_a_log_line(TileData bad)
    {
        using var world = NewWorld();
        var level = TestLevels.Small();
        // Two tiles on one place, a slot the layout lacks, a group or a kind the tile set lacks.
        var state = SavedGames.State(level, TestLevels.Saved(0, 0, 0, 2, 1, 0), TestLevels.Saved(1, 0, 0, 3, 1, 0), bad);
        SavedGames.Continue(world, state);

        Assert.Contains(world.Host.LogCapture.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("cannot be rebuilt"));
        Assert.Equal(16, world.Board.TilesInPlay.Count);
        Assert.Equal(16, state.BoardData!.TileData.Count);
    }
}
