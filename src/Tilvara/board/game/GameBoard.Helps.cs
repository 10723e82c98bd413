using System.Collections;
using Engine;
using Palvex.Analytics;
using Palvex.Flux;

namespace Quenloft.Tilvara;

// Hint, shuffle, undo and the game clocks.
public partial class GameBoard
{
    /// <summary>Shows one open pair, for one hint of the wallet.</summary>
    public void ShowHint()
    {
        var manager = _Store.CurrentBoardManager;
        if (manager?.BoardState is { ProgressState: BoardProgressState.Paused } paused)
            paused.ProgressState = BoardProgressState.Playing;
        switch (HintRule.Check(_PairList.Count, _Store.GameData.CurrentHints))
        {
            case HintCheck.NothingToShow:
                return;
            case HintCheck.NoHintLeft:
                PushNoMoreHelp(RewardType.Hint);
                return;
        }

        var pair = GetRandomPair();
        if (!HintRule.IsNew(pair, _LastPair))
            return;
        _LastPair = pair;
        pair[0].HintAnimation();
        pair[1].HintAnimation();
        AnalyticsManager.LogHelpUsed(AnalyticsManager.HELP.HINT, false);
        if (manager?.BoardState is { } state)
            state.HintsUsed++;
        Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Hint, RewardedAmount = -1, PrevAmount = _Store.GameData.CurrentHints });
        manager?.SaveState();
    }

    /// <summary>One of the open pairs, drawn at random, or none.</summary>
    public Piece[]? GetRandomPair() => HintRule.Draw(_PairList, count => new SeededRandom().Next(count));

    /// <summary>Re-deals the tiles in play for one shuffle of the wallet; <paramref name="useCoins"/> only goes to analytics.</summary>
    public void Shuffle(bool useCoins)
    {
        switch (ShuffleRule.CheckPaid(_CanShuffle, _Store.GameData.CurrentShuffles))
        {
            case ShuffleCheck.Ignored:
                return;
            case ShuffleCheck.NoShuffleLeft:
                PushNoMoreHelp(RewardType.Shuffle);
                return;
        }
        _CanShuffle = false;

        _Clock.IsPaused = true;
        _IsGoingToShowTiles = true;
        AnalyticsManager.LogHelpUsed(AnalyticsManager.HELP.SHUFFLE, useCoins);
        ShuffleRule.Count(_BoardState!, _RemovedStack);
        Routines.Start(ShuffleRoutineName, DoShuffle());
        Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Shuffle, RewardedAmount = -1, PrevAmount = _Store.GameData.CurrentShuffles });
    }

    /// <summary>
    /// Re-deals the tiles in play after an advertisement or a payment in coins. Refused, with nothing counted, while
    /// a deal, load or re-deal is under way or no game is on the board.
    /// </summary>
    public void RewardedShuffle()
    {
        if (ShuffleRule.RefusesRewarded(_IsGoingToShowTiles, Routines.IsRunning(ShuffleRoutineName), _BoardState != null, _TilesInPlay.Count))
        {
            Log.Warning("[GameBoard] A shuffle was asked for while the board is being dealt; it is refused");
            return;
        }
        _Clock.IsPaused = true;
        _IsGoingToShowTiles = true;
        _CanShuffle = false;
        ShuffleRule.Count(_BoardState!, _RemovedStack);
        Routines.Start(ShuffleRoutineName, DoShuffle());
    }

    private void PushNoMoreHelp(RewardType help) => _Screens?.NoMoreHelp(help);

    /// <summary>Puts the last removed pair back on its own slots; free and unlimited.</summary>
    public void Undo()
    {
        _Clock.IsPaused = false;
        if (_RemovedStack.Undo(_BoardPositions, _TilesInPlay, PutBack) == null)
            return;

        CameraPosition(1f, false, false, false);
        foreach (var slot in _BoardPositions)
            slot.Piece?.GetAround();
        CheckFreedom();
        CalculatePairs();

        Dispatcher.Dispatch(new UpdateRemovedTile { Pieces = _RemovedStack.NextToUndo() });
        _BoardState?.GameHistory.History.Add(GameHistory.UndoEntry);
        SaveState();
        _Store.PlayingAnimation = false;
        AnalyticsManager.LogHelpUsed(AnalyticsManager.HELP.UNDO, false);
    }

    // An undone tile whose removal may still be under way.
    private void PutBack(Piece tile)
    {
        if (tile.ReleaseIE is { IsRunning: true })
            tile.StopReleaseIE();
        KillMatchMoves();
        tile.Return();
        tile.Select(false);
        tile.ShowTile();
    }

    // ---- clocks ----

    private IEnumerator CountTime() => CountEveryFrame(_Clock.CountTime);

    private IEnumerator CountDailyTime() => CountEveryFrame(_Clock.CountDailyTime);

    // From the first frame with a board manager, for as long as there is a game.
    private IEnumerator CountEveryFrame(Action<BoardState, float> count)
    {
        while (_Store.CurrentBoardManager == null)
            yield return null;
        while (_BoardState != null)
        {
            count(_BoardState, Time.DeltaTime);
            yield return null;
        }
    }
}
