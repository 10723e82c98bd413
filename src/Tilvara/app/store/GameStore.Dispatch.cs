/*
 * Receives the store's actions and turns them into state changes and notifications. OnDispatch
 * picks a case by the action's type, lets the current board, the wallet, the settings or a start
 * method act, and in many cases then emits a record through EmitChanges. State is changed before
 * the emit, so observers that read the store see the new values. Some actions are only relayed,
 * while others leave any notification to the method they call.
 */
using Engine;
using Palvex.Essentials;
using Palvex.Flux;

namespace Quenloft.Tilvara;

public sealed partial class GameStore
{
    /// <summary>Applies one action record and emits what its observers hear of it; records of other types are ignored.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A <see cref="UsedPremium"/> of an unknown type or a <see cref="ChangeSetting"/> of an unknown setting.</exception>
    public override void OnDispatch(IFluxEvent? action)
    {
        // A null action matches no case, so it is ignored like an unknown type.
        switch (action)
        {
            case NewGame newGame:
                OnNewGame(newGame);
                break;
            case StartClassicGame start:
                OnNewClassicGame(start.CategoryName, start.LevelIndex, start.BoardInfo, start.IsRestart, start.HasSeenAd, start.FromTutorial);
                // An empty with expression makes a shallow copy: observers get a separate record,
                // but objects it refers to, such as the board info, are shared with the sender's.
                EmitChanges(start with { });
                break;
            case StartCompetitiveGame start:
                // A board supplied by the sender wins. Otherwise the catalogue is asked by
                // category and index, and with an empty category name the start method receives
                // null.
                OnStartCompetitiveGame(start.BoardInfo
                    ?? (string.IsNullOrEmpty(start.CategoryName) ? null : Catalogue.GetCompLevelByIndex(start.CategoryName, start.LevelIndex)));
                break;
            case StartBigTileGame start:
                OnStartBigTileGame(start);
                break;
            case ContinueGame:
                // Without a board manager or a board state this passes a null category and index
                // -1.
                OnContinueGame(ClassicBoardManager?.BoardState?.CategoryName, ClassicBoardManager?.BoardState?.CategoryIndex ?? -1);
                break;
            case ContinueBigTilesGame:
                OnContinueBigTilesGame(BigTilesBoardManager?.BoardState?.CategoryName, BigTilesBoardManager?.BoardState?.CategoryIndex ?? -1);
                break;
            case StartDailyGame start:
                // Runs before the start call because it reads the state of the daily board that is
                // about to be replaced.
                AbandonCheck("Challenge");
                OnStartMonthlyChallenge(start.BoardInfo, start.SelectDate, start.ShowInterstitial, start.IsRestart);
                break;
            case StartDailyGoal start:
                AbandonCheck("Daily_Goal");
                // The rewards are kept in a field, so a start without rewards reuses those of the
                // last start that had them.
                if (start.Rewards is not null)
                    _DailyGoalRewards = start.Rewards;
                OnStartNewDailyGoal(start.BoardInfo, _DailyGoalRewards, start.IsRestart);
                break;
            case StopGame stop:
                // With no board the callback is not passed on here, but the stop is still emitted.
                _GameBoard?.StopGame(stop.Callback);
                EmitChanges(stop with { });
                break;
            case ChooseLevel chooseLevel:
                CurrentCategoryInfo = chooseLevel.LevelTypes;
                EmitChanges(chooseLevel with { });
                break;
            case GamePaused paused:
                _GameBoard?.PauseGame(paused.IsPaused);
                EmitChanges(paused with { });
                break;
            case ChangeTileTheme:
                _GameBoard?.ChangePiecesTheme();
                EmitChanges(new ChangeTileTheme());
                break;
            case ChangeSetting change:
                OnSettingChanged(change.Setting, change.Value, change.ID);
                // Runs after the setting is stored, and for switching off as well as on, so the
                // board's check comes after the new value is in place.
                if (change.Setting == SettingType.HighlightTiles)
                    _GameBoard?.CheckFreedom();
                EmitChanges(change with { });
                break;
            case UsedPremium premium:
                // Emits the returned record rather than the incoming one, because only the former
                // carries the wallet's balance from before the change.
                EmitChanges(OnUsedPremium(premium));
                break;
            case UnlockLevel unlock:
                // An id already in the list is not added again, and nothing is emitted for an
                // unlock.
                if (_GameData?.UnlockedLevelIDs is { } unlocked && !unlocked.Contains(unlock.LevelID))
                    unlocked.Add(unlock.LevelID);
                break;
            case RegisterOpenParams register:
                StartRoutine(OnAppMessageReceived(register.Params, 1f));
                break;
            case PlayTutorial tutorial:
                Log.Error("calling gamestore");
                // Observers hear of the tutorial from the delayed callback, not during this
                // dispatch.
                this.DelayedInvoke(() =>
                {
                    Log.Error("calling gamestore 2");
                    EmitChanges(new PlayTutorial { IsFromOpenOnStart = tutorial.IsFromOpenOnStart });
                }, 1f);
                break;
            case UseShuffle shuffle:
                _GameBoard?.Shuffle(false);
                EmitChanges(shuffle with { });
                break;
            case UseShuffleWithAd shuffle:
                _GameBoard?.RewardedShuffle();
                EmitChanges(shuffle with { });
                break;
            case UseHint hint:
                _GameBoard?.ShowHint();
                EmitChanges(hint with { });
                break;
            case UseUndo undo:
                _GameBoard?.Undo();
                EmitChanges(undo with { });
                break;
            case FakeEndGame end:
                _GameBoard?.EndGame();
                EmitChanges(end with { });
                break;
            case UpdateRemovedTile removed:
                // The list is copied too, since a plain record copy would share it and later
                // changes to the sender's list would reach observers. The pieces themselves are
                // still shared, and a null list throws.
                EmitChanges(removed with { Pieces = new List<Piece>(removed.Pieces) });
                break;
            // From here on the actions are only relayed; no store state changes in these cases.
            case ShowInterstitial a: EmitChanges(a with { }); break;
            case EndGame a: EmitChanges(a with { }); break;
            case ChangeUIState a: EmitChanges(a with { }); break;
            case ChangeGameState a: EmitChanges(a with { }); break;
            case OpenGivePopUp a: EmitChanges(a with { }); break;
            case SelectTile a: EmitChanges(a with { }); break;
            case WatchAdForTwoTimes a: EmitChanges(a with { }); break;
            case NoInternet a: EmitChanges(a with { }); break;
            case ReceivePushRewards a: EmitChanges(a with { }); break;
            case UpdateGameButtons a: EmitChanges(a with { }); break;
            case UnlockTile a: EmitChanges(a with { }); break;
            case StartCountTime a: EmitChanges(a with { }); break;
        }
    }

    private static AssetBundleProvider Catalogue => AssetBundleProvider.Instance;

    /// <summary>
    /// Sets the current board and then announces the game, either at once or after an interstitial.
    /// </summary>
    private void OnNewGame(NewGame newGame)
    {
        if (newGame.ShowInterstitial)
        {
            // The board switch waits in OnComplete, so CurrentBoardInfo keeps its old value until
            // whoever handles the interstitial invokes it. The return below keeps the game from
            // also starting immediately.
            EmitChanges(new ShowInterstitial
            {
                OnComplete = () =>
                {
                    CurrentBoardInfo = newGame.BoardInfo;
                    EmitChanges(newGame with { });
                },
            });
            return;
        }
        CurrentBoardInfo = newGame.BoardInfo;
        EmitChanges(newGame with { });
    }

    /// <summary>A daily game that is still being played counts as lost when another daily start replaces it.</summary>
    private void AbandonCheck(string mode)
    {
        // A missing manager or state, or any progress other than Playing, logs nothing. The mode
        // comes from the caller, while the level is the id of the board being left.
        if (DailyBoardManager?.BoardState is { ProgressState: BoardProgressState.Playing } playing)
        {
            Sdk.Analytics.AnalyticsService.LogEvent("Game_Lost",
                Sdk.Analytics.AnalyticsParameter.Of("Mode", mode),
                Sdk.Analytics.AnalyticsParameter.Of("Level", (long)playing.BoardID));
        }
    }

    /// <summary>Changes the wallet by a signed amount; the result carries the balance from before.</summary>
    private UsedPremium OnUsedPremium(UsedPremium premium)
    {
        // Read before the balance changes. With 5 hints and an amount of -1, previous is 5 and the
        // wallet ends at 4.
        int previous;
        switch (premium.PremiumType)
        {
            case RewardType.None:
                // No balance is touched, so the caller's PrevAmount is passed through unchanged.
                previous = premium.PrevAmount;
                break;
            case RewardType.Hint:
                previous = _GameData.CurrentHints;
                _GameData.CurrentHints += premium.RewardedAmount;
                _GameData.Save();
                break;
            case RewardType.Shuffle:
                previous = _GameData.CurrentShuffles;
                _GameData.CurrentShuffles += premium.RewardedAmount;
                _GameData.Save();
                break;
            case RewardType.Coins:
                previous = _GameData.CurrentCoins;
                _GameData.AddCoins(premium.RewardedAmount);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(premium), premium.PremiumType, "Unknown premium type");
        }
        return new UsedPremium { PremiumType = premium.PremiumType, RewardedAmount = premium.RewardedAmount, PrevAmount = previous };
    }

    /// <summary>Sets one field of the settings record and saves it.</summary>
    private void OnSettingChanged(SettingType settingType, bool value, int id)
    {
        // Music and TileAnimation store the id and ignore the value; the other settings store the
        // value and ignore the id.
        switch (settingType)
        {
            case SettingType.Sound:
                _ConfigData.Sound = value;
                break;
            case SettingType.Music:
                _ConfigData.MusicID = id;
                break;
            case SettingType.AutoZoom:
                _ConfigData.AutoZoom = value;
                break;
            case SettingType.HighlightTiles:
                _ConfigData.HighlightTiles = value;
                break;
            case SettingType.ShowGoal:
                _ConfigData.ShowGoal = value;
                break;
            case SettingType.TileAnimation:
                _ConfigData.TileAnimationID = id;
                break;
            case SettingType.MissMatchAnimation:
                _ConfigData.MisMatchAnimation = value;
                break;
            case SettingType.TimeAttack:
                _ConfigData.TimeAttack = value;
                break;
            default:
                // Thrown before the save, so an unknown setting changes nothing and OnDispatch
                // never reaches its emit.
                throw new ArgumentOutOfRangeException(nameof(settingType), settingType, "Unknown setting");
        }
        _ConfigData.Save();
    }
}
