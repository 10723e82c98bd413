/*
 * Drives a whole game through GameWorld and checks what a tap does to the selection, the board,
 * the saved file and the screens asked for. Each test first catalogues a level, then starts a
 * classic game or continues a prepared saved one, and only then looks up tiles, since the tiles
 * and open pairs come from the running board. Taps go in through the world, and results are read
 * back from the board, the store, the recorded events and the requested screens. Time moves only
 * as far as a test steps the host, which lets the delays be checked on both sides.
 */
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests;

public sealed class SelectionTests : IDisposable
{
    private readonly GameWorld _World = new();

    public void Dispose() => _World.Dispose();

    private GameBoard Board => _World.Board;

    /// <summary>
    /// Needs a running game. Walks the free tiles in the board's own order and returns the first
    /// two whose types do not match. When all free tiles are of one kind it throws, so a poor level
    /// fails here with a clear message and not later in an assertion.
    /// </summary>
    private (Piece A, Piece B) AnyNonMatchingFreePair()
    {
        var free = Board.TilesInPlay.Where(tile => tile.IsFree).ToList();
        foreach (var a in free)
        {
            foreach (var b in free)
            {
                if (a != b && !a.TileType!.Matches(b.TileType!))
                    return (a, b);
            }
        }
        throw new InvalidOperationException("no two free tiles of different kinds");
    }

    [Fact]
    public void Taps_select_unselect_and_move_the_selection_and_a_blocked_tile_only_plays_its_lock()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
        var (a, b) = AnyNonMatchingFreePair();
        // Blocked by its sides only, so that a click on it finds the tile itself.
        var blocked = Board.TilesInPlay.First(tile => !tile.IsFree && tile.Top.Count == 0);

        // Nothing is selected yet, so this shows that a blocked tile does not become the
        // selection; the lock clip is the trace that the tap reached it.
        _World.Tap(blocked);
        Assert.Null(Board.SelectedPiece);
        Assert.Equal(Piece.LockClip, blocked.LastClip);

        _World.Tap(a);
        Assert.Same(a, Board.SelectedPiece);
        Assert.True(a.Selected);
        // The two kinds differ and mismatch feedback has not been switched on, so the second tap
        // moves the selection to b and drops a.
        _World.Tap(b);
        Assert.Same(b, Board.SelectedPiece);
        Assert.False(a.Selected);
        _World.Tap(b);
        Assert.Null(Board.SelectedPiece);
        Assert.False(b.Selected);
    }

    [Fact]
    public void With_mismatch_feedback_on_a_wrong_second_tile_shakes_both_and_keeps_nothing_selected()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
        // Switched on before the taps, because the outcome of the second tap depends on it: the
        // same two taps would otherwise leave b selected.
        _World.Run(() => _World.Store.ConfigData.MisMatchAnimation = true);
        var (a, b) = AnyNonMatchingFreePair();

        _World.Tap(a);
        _World.Tap(b);

        Assert.Null(Board.SelectedPiece);
        Assert.Equal(a._WrongColor, a.BackgroundColor);
        Assert.Equal(b._WrongColor, b.BackgroundColor);
        // A mismatch takes nothing away: the small level still has its full 16 tiles, where a
        // match would leave 14.
        Assert.Equal(16, Board.TilesInPlay.Count);
    }

    [Fact]
    public void A_match_removes_the_pair_saves_the_game_and_reports_the_pair()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
        var removed = _World.Observer;
        // Pair and slots are taken before the tap, because the match changes the list of open
        // pairs. ToArray reads the slots now; a lazy query would read them only at the assertion,
        // after the removal.
        var pair = Board.PairList[0];
        var slots = pair.Select(tile => tile.TablePositionValue!).ToArray();

        _World.TapPair(pair[0], pair[1]);

        Assert.Equal(14, Board.TilesInPlay.Count);
        Assert.Equal(slots, Board.RemovedPositions);
        Assert.DoesNotContain(slots[0], Board.BoardPositions);
        // The newest removed pair is at the end of the stack, with its tiles in the order they
        // were tapped.
        Assert.Equal(pair, Board.RemovedStack[^1]);
        Assert.True(_World.Store.CanUndo);
        Assert.Equal(14, _World.Store.TileCount);
        Assert.Equal(pair, removed.Events.OfType<UpdateRemovedTile>().Last().Pieces);
        // Reads the file back from disk, so the match itself must have written the save; the test
        // never asks for one.
        Assert.Equal(14, ClassicBoardData.Load(ClassicBoardManager.FileName).ActiveDeckState!.BoardData!.TileData.Count);

        // The counts and the save above are right as soon as the tap is done, but the objects are
        // checked only once the release delay has been stepped, when they must be hidden and the
        // animation flag down.
        _World.Host.StepSeconds(Piece.ReleaseDelay(0));
        Assert.False(pair[0].GameObject.ActiveSelf);
        Assert.False(pair[1].GameObject.ActiveSelf);
        Assert.False(_World.Store.PlayingAnimation);
    }

    [Fact]
    public void A_stuck_board_asks_for_the_no_more_moves_screen_a_second_and_a_half_after_the_move()
    {
        // Two towers whose tops differ, beside a free pair: once the pair is taken no pair is open.
        var level = TestLevels.Towers();
        _World.Catalogue(level);
        // Each top tile has its partner under the other tower: left top (0, 1) matches right
        // bottom, and right top (0, 0) matches left bottom. With the free pair gone neither
        // partner can be reached, so four tiles remain and no pair is open.
        var state = SavedGames.Towers(level, topLeft: (0, 1), topRight: (0, 0), bottomLeft: (0, 0), bottomRight: (0, 1));
        SavedGames.Continue(_World, state);
        Assert.Single(Board.PairList);

        var pair = Board.PairList[0];
        // No frames run after the tap, so that the delay is measured from the move itself. The
        // steps then stop 0.1 s short of it, where no screen may be asked for, and 0.1 s past it,
        // where exactly one must be.
        _World.TapPair(pair[0], pair[1], framesAfter: 0);
        _World.Host.StepSeconds(GameBoard.NoMoreMovesDelay - 0.1f);
        Assert.Empty(_World.Pushes(ScreenIDs.NoMoreMovesScreen));
        _World.Host.StepSeconds(0.2f);

        Assert.Single(_World.Pushes(ScreenIDs.NoMoreMovesScreen));
        Assert.Empty(_World.Pushes(ScreenIDs.EndScreen));
    }

    /// <summary>
    /// Writes each call as text into one list, so that a test can compare both what was told and in
    /// which order.
    /// </summary>
    private sealed class RecordingScreens : IGameScreens
    {
        public readonly List<string> Told = new();

        public void EncouragementEarned() => Told.Add("encouragement");

        public void NoMoreMoves() => Told.Add("no more moves");

        public void NoMoreHelp(RewardType help) => Told.Add($"no more {help}");

        public void AskForRating() => Told.Add("rating");

        public void Solved(SolvedGame game) => Told.Add($"solved {game.Type}");
    }

    [Fact]
    public void The_board_tells_the_screens_it_is_given_what_happened_and_queues_no_screen_itself()
    {
        var level = TestLevels.Towers();
        _World.Catalogue(level);
        var screens = new RecordingScreens();
        Board.Screens = screens;
        var state = SavedGames.Towers(level, topLeft: (0, 1), topRight: (0, 0), bottomLeft: (0, 0), bottomRight: (0, 1));
        SavedGames.Continue(_World, state);
        _World.GiveHelps(hints: 0, shuffles: 0);
        // Counted after the game is up and the wallet is emptied, so that requests made by those
        // steps are not blamed on the board.
        var requestsBefore = _World.ScreenRequests.Count;

        // The hint has to come before the pair is taken. With a pair open and no hint left the
        // answer is "no more Hint"; with no pair open there would be nothing to show and the
        // wallet would not matter.
        _World.Dispatch(new UseHint());
        var pair = Board.PairList[0];
        _World.TapPair(pair[0], pair[1]);
        _World.Host.StepSeconds(GameBoard.NoMoreMovesDelay + 0.1f);
        _World.Dispatch(new FakeEndGame());

        Assert.Equal(["no more Hint", "no more moves", "solved Normal"], screens.Told);
        Assert.Equal(requestsBefore, _World.ScreenRequests.Count);
    }

    [Fact]
    public void Two_last_tiles_that_cannot_be_taken_end_the_game_as_solved()
    {
        var level = TestLevels.Towers();
        _World.Catalogue(level);
        // One tower of the same kind and a free pair: taking the pair leaves one tile on the other.
        var state = SavedGames.State(level,
            TestLevels.Saved(0, 0, 0, 0, 0, 0), TestLevels.Saved(1, 0, 0, 0, 1, 0),
            TestLevels.Saved(2, 1, 0, 10, 0, 0), TestLevels.Saved(3, 1, 0, 13, 0, 0));
        SavedGames.Continue(_World, state);

        // The lower tower tile is covered, so the tower offers no open pair although both its
        // tiles are of one kind.
        var pair = Board.PairList.Single(p => p[0].TileType!.TileGroup == TileGroups.NumbersBamboo);
        _World.TapPair(pair[0], pair[1]);

        // Two tiles and no pair count as solved, not stuck, which is why the end screen is
        // expected here; four tiles without a pair would be stuck.
        Assert.Equal(2, _World.Store.TileCount);
        Assert.Equal(0, _World.Store.PairCount);
        Assert.Single(_World.Pushes(ScreenIDs.EndScreen));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void An_encouragement_is_shown_every_fourth_match_in_the_styles_that_count_them(int style, int expected)
    {
        _World.Catalogue(TestLevels.Small());
        _World.Run(() => RemoteConfig.Data.MatchesToShowEncouragement = 0);
        _World.StartClassic(0);
        _World.Run(() => _World.Store.ConfigData.TileAnimationID = style);

        // Seven of the level's eight pairs are played, so the game does not end. With an interval
        // of 4 only the fourth match is due, as the next would be the eighth; that gives the
        // expected 1 for styles 0 and 1.
        var order = TestLevels.DealOrder(TestLevels.Small());
        foreach (var pair in order.Take(7))
            _World.TapPair(_World.Tile(pair[0]), _World.Tile(pair[1]));

        // An interval of 0 is replaced by 4 at the first match that counts.
        Assert.Equal(style <= 1 ? 4 : 0, RemoteConfig.Instance.MatchesToShowEncouragement);
        Assert.Equal(expected, UIManager.Instance.EncouragementsShown);
        // The history gains one entry for each match whatever the style, so style 2 skips only the
        // counting for encouragements.
        Assert.Equal(7, _World.Board.BoardState!.GameHistory.History.Count);
    }
}
