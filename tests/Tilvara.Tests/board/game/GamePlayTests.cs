using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests;

public sealed class GamePlayTests : IDisposable
{
    private readonly GameWorld _World = new();

    public void Dispose() => _World.Dispose();

    [Fact]
    public void A_classic_game_cleared_by_taps_in_deal_order_ends_on_the_end_screen_and_counts_the_win_there()
    {
        var level = TestLevels.Traditional();
        _World.Catalogue(level);
        _World.StartClassic(0);
        var board = _World.Board;
        Assert.Equal(144, board.TilesInPlay.Count);
        Assert.All(board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.Equal(level.GoodSeedsID[0], _World.Store.ClassicBoardManager.BoardState!.BoardSeed);

        var order = TestLevels.DealOrder(level);
        var tiles = board.AllPieces.ToArray();
        foreach (var pair in order)
            _World.TapPair(tiles[pair[0]], tiles[pair[1]]);

        var state = _World.Store.ClassicBoardManager.BoardState!;
        Assert.Equal(order.Select(pair => $"{pair[0]};{pair[1]}"), state.GameHistory.History);
        Assert.Single(_World.Pushes(ScreenIDs.EndScreen));
        Assert.Empty(board.AllPieces);
        Assert.All(tiles, tile => Assert.False(tile.GameObject.ActiveSelf));
        Assert.Empty(StatisticsTracker.Instance.Finished);

        // The end screen marks the game solved.
        _World.Run(() => _World.Store.CurrentBoardManager!.OnDeckSolved());
        Assert.Same(state, Assert.Single(StatisticsTracker.Instance.Finished));
        Assert.Equal(BoardProgressState.Solved, state.ProgressState);
        Assert.Null(_World.Store.ClassicBoardManager.Data.ActiveDeckState);
    }

    [Fact]
    public void The_reveal_waits_for_the_game_screen_and_shows_the_floors_in_waves()
    {
        var level = TestLevels.Small();
        _World.Catalogue(level);
        _World.StartClassic(0, showScreen: false);
        var board = _World.Board;
        _World.Host.Step(30);
        Assert.True(board.IsGoingToShowTiles);
        Assert.All(board.AllPieces, tile => Assert.False(tile.GameObject.ActiveSelf));
        Assert.Empty(_World.Events<StartCountTime>());

        _World.Store.HasGameScreen = true;
        _World.Host.Step(2);
        Assert.Single(_World.Events<StartCountTime>());
        _World.Host.Step();
        var bottom = board.TilesInPlay.Where(tile => tile.TablePositionValue!.Floor == 0).ToList();
        var top = board.TilesInPlay.Where(tile => tile.TablePositionValue!.Floor == 1).ToList();
        Assert.All(bottom, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.All(top, tile => Assert.False(tile.GameObject.ActiveSelf));

        _World.Host.StepSeconds(GameBoard.FloorRevealInterval);
        Assert.All(top, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.True(_World.Host.StepUntil(() => !board.IsGoingToShowTiles, 30));
        Assert.True(board.CanShuffle);
    }
}
