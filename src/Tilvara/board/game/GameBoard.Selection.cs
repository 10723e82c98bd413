using System.Numerics;
using Engine;
using Palvex.Essentials;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

// Selecting, matching, the count of open pairs and the end of a solved game.
public partial class GameBoard
{
    /// <summary>The wait before the no-more-moves screen, after a move that leaves no open pair.</summary>
    public const float NoMoreMovesDelay = 1.5f;

    /// <summary>The match animation that flies the pair together (style 1).</summary>
    public const int FlyTogetherAnimation = 11;

    /// <summary>The match animation that vanishes in place (style 2, and the tutorial).</summary>
    public const int VanishAnimation = 10;

    private Transform? _CenterPanel;

    /// <summary>The match effect of style 1 (a template); none plays nothing.</summary>
    public Template? _ShortMatchEffect;

    private Tween? _AnimTween;
    private Tween? _AnimTween2;

    // ---- taps ----

    /// <summary>A tap on a tile.</summary>
    public void OnPieceClicked(Piece piece)
    {
        if (_isDragging)
            return;
        _StartPaused = false;

        if (!piece.IsFree)
        {
            piece.LockedAnimation();
            return;
        }

        if (_SelectedPiece == null)
        {
            if (_Store.TileCount == 2 && _Store.PairCount == 0)
            {
                EndGame();
                return;
            }
            _SelectedPiece = piece;
            piece.Select(true);
            return;
        }

        if (_SelectedPiece != piece && Piece.Compare(_SelectedPiece, piece))
        {
            Match(_SelectedPiece, piece);
            return;
        }

        if (_SelectedPiece == piece)
        {
            piece.Select(false);
            _SelectedPiece = null;
            return;
        }

        if (!_Store.ConfigData.MisMatchAnimation)
        {
            _SelectedPiece.Select(false);
            piece.Select(true);
            _SelectedPiece = piece;
        }
        else
        {
            _SelectedPiece.WrongAnimation();
            piece.WrongAnimation();
            _SelectedPiece = null;
        }
    }

    // ---- drags ----

    /// <summary>The start of a drag on a tile: a match with the selected tile, or the tile lifted to follow the pointer.</summary>
    public void OnPieceBeginDrag(Piece piece)
    {
        _StartPaused = false;
        if (!piece.IsFree)
            return;
        _IsMatching = false;

        if (_SelectedPiece != null && _SelectedPiece != piece && Piece.Compare(_SelectedPiece, piece))
        {
            Match(_SelectedPiece, piece);
            SetLayerRecursively(piece.GameObject, BoardLayers.GameTiles);
            _isDragging = false;
            _SelectedPiece = null;
            _IsMatching = true;
            return;
        }

        if (_SelectedPiece != null && _SelectedPiece != piece)
            _SelectedPiece.Select(false);
        _SelectedPiece = piece;
        piece.Select(true);
        _isDragging = true;
        SetLayerRecursively(piece.GameObject, BoardLayers.MovingTile);
        piece.StartMoving(piece.TablePositionValue?.Position.Y ?? 0f);
    }

    /// <summary>A drag step: a free tile follows the pointer on its own plane.</summary>
    public void OnPieceDrag(Piece tile)
    {
        if (!tile.IsFree || !PointerOnPlane(tile.Transform.Position.Z, out var point))
            return;
        tile.MovePiece(new Vector3(point.X, point.Y, tile.Transform.Position.Z));
    }

    /// <summary>The end of a drag: dropped on a matching tile it makes the pair, anywhere else it goes back, selected.</summary>
    public void OnPieceEndDrag(Piece piece)
    {
        if (_IsMatching || !piece.IsFree)
            return;

        var target = TileUnderPointer(except: piece);
        if (target != null)
        {
            Log.Error("Hit: " + target.Name);
            _SelectedPiece = target;
        }
        if (target != null && target != piece && Piece.Compare(target, piece))
        {
            Match(target, piece);
        }
        else
        {
            _SelectedPiece = piece;
            piece.Select(true);
            piece.PlaceBack();
        }
        SetLayerRecursively(piece.GameObject, BoardLayers.GameTiles);
        _isDragging = false;
    }

    // ---- the match ----

    private void Match(Piece first, Piece second)
    {
        _CenterPanel ??= GameObject.FindWithTag("CenterPanel")?.Transform;
        first.Select(false);
        second.Select(false);

        var style = _Store.ConfigData.TileAnimationID;
        var firstIsRight = first.Transform.Position.X >= second.Transform.Position.X;
        var secondIsRight = first.Transform.Position.X < second.Transform.Position.X;
        switch (style)
        {
            case 1:
            {
                var center = ViewBounds().Center;
                first.PlayAnimation(firstIsRight, FlyTogetherAnimation, center);
                second.PlayAnimation(secondIsRight, FlyTogetherAnimation, center);
                if (_TilesInPlay.Count > 2)
                    PlayMatchEffect(center);
                break;
            }
            case 2:
                first.PlayAnimation(false, VanishAnimation, Vector3.Zero);
                second.PlayAnimation(true, VanishAnimation, Vector3.Zero);
                break;
            default:
            {
                var center = ViewBounds().Center;
                var firstClip = Rand.Range(0, 10);
                var secondClip = Rand.Range(0, 10);
                first.PlayAnimation(firstIsRight, firstClip, center);
                _AnimTween2 = first.Transform.TweenMove(center, 0.5f);
                second.PlayAnimation(secondIsRight, secondClip, center);
                _AnimTween = second.Transform.TweenMove(center, 0.5f);
                break;
            }
        }

        if (style <= 1)
            CountForEncouragement();

        _RemovedStack.Add([first, second]);
        Dispatcher.Dispatch(new UpdateRemovedTile { Pieces = new List<Piece> { first, second } });

        var state = _BoardState!;
        state.GameHistory.History.Add(GameHistory.MatchEntry(first.ID, second.ID));
        if (_Store.CurrentBoardInfo is { GameType: GameType.Daily_Goal_Time_Attack })
        {
            var settings = RemoteSettings.DailyGoal();
            state.TimeAttack += settings.dailyGoalMatchTimer;
            if (state.TimeAttack > settings.dailyGoalMaxTimer)
                state.TimeAttack = settings.dailyGoalMaxTimer + 1;
        }
        Log.Error(Json.ToJson(state.GameHistory));

        foreach (var tile in new[] { first, second })
        {
            if (tile.TablePositionValue is { } slot)
            {
                _RemovedPositions.Add(slot);
                _BoardPositions.Remove(slot);
            }
            _TilesInPlay.Remove(tile);
        }

        CalculatePairs();
        CameraPosition(1f, false, false, false);
        _SelectedPiece = null;
        SaveState();
    }

    private void PlayMatchEffect(Vector3 center)
    {
        if (_ShortMatchEffect == null)
            return;
        var template = _ShortMatchEffect;
        Routines.Invoke(() =>
        {
            var effect = Instantiate(template);
            effect.Transform.Position = center;
            effect.GetComponent<ParticleSystem>()?.Play();
            Routines.Invoke(() => Destroy(effect), 1f);
        }, 0.35f);
    }

    private void CountForEncouragement()
    {
        _Matches++;
        var remote = RemoteConfig.Instance;
        if (remote.MatchesToShowEncouragement == 0)
            remote.SetMatchesToShowEncouragement();
        var every = remote.MatchesToShowEncouragement;
        if (every > 0 && _Matches % every == 0)
            UIManager.Instance.PlayMessageTxt();
    }

    private void KillMatchMoves()
    {
        _AnimTween?.Kill();
        _AnimTween = null;
        _AnimTween2?.Kill();
        _AnimTween2 = null;
    }

    // ---- freedom, pairs and the end ----

    /// <summary>Recomputes the freedom and the locked look of every tile in play.</summary>
    public void CheckFreedom()
    {
        foreach (var tile in _TilesInPlay)
            tile.CheckFreedom();
    }

    /// <summary>Counts the open pairs and writes the store's counters; ends a solved game, or asks for a way out of a stuck one.</summary>
    public void CalculatePairs()
    {
        var free = _TilesInPlay.Where(tile => tile.IsFree && !tile.Released).ToList();
        _PairList = new List<Piece[]>();
        for (var i = 0; i < free.Count; i++)
        {
            for (var j = i + 1; j < free.Count; j++)
            {
                if (free[i].TileType!.Matches(free[j].TileType!) && free[i].ID != free[j].ID)
                    _PairList.Add([free[i], free[j]]);
            }
        }

        _Store.TileCount = _AllPieces.Count(tile => !tile.Released);
        _Store.PairCount = _PairList.Count;
        _Store.CanUndo = _RemovedStack.Count > 0;

        if (_Store.TileCount == 0 || (_Store.TileCount == 2 && _Store.PairCount == 0))
            EndGame();
        else if (_Store.PairCount == 0)
            this.DelayedInvoke(NoMoreMoves, NoMoreMovesDelay);
    }

    /// <summary>Ends a solved game and hands over to the screen of its mode.</summary>
    public void EndGame()
    {
        var state = _BoardState;
        var ui = UIManager.Instance;
        switch (state?.BoardType)
        {
            case BoardGameType.Daily_Goal or BoardGameType.Daily_Goal_Time_Attack:
            {
                var reward = _Rewards ??= CurrentGoalReward();
                var data = new UIScreen.Data();
                data.Add("from", PushFrom.DailyGoal);
                data.Add("hints", At(reward, 0));
                data.Add("shuffles", At(reward, 1));
                data.Add("coins", At(reward, 2));
                FinishDailyGame(ScreenIDs.PushRewardsScreen, "PushRewards", data);
                break;
            }
            case BoardGameType.Monthly:
            {
                var data = new UIScreen.Data();
                data.Add("dayToUnlock", state.DailyTimestamp);
                data.Add("isToUnlock", true);
                FinishDailyGame(ScreenIDs.MonthlyChallengeScreen, "Daily_Challenge", data);
                break;
            }
            case BoardGameType.Competitive:
            {
                var data = new UIScreen.Data();
                data.Add("from", PushFrom.Competitive);
                data.Add("hints", 0);
                data.Add("shuffles", 0);
                data.Add("coins", RemoteSettings.Competitive().coins_to_earn);
                FinishDailyGame(ScreenIDs.PushRewardsScreen, "PushRewards", data);
                break;
            }
            default:
                Dispatcher.Dispatch(new StopGame { Callback = null, DeleteBoardInfo = false });
                // Counted now, before the emptied board is saved, not when the end screen shows.
                GameWin.Record(_Store);
                ui.QueuePop(null, false);
                ui.QueuePush(ScreenIDs.EndScreen, null, "Celebration_Screen", null);
                break;
        }

        _AllPieces.Clear();
        _TilesInPlay.Clear();
        _RemovedStack.Clear();
    }

    private void FinishDailyGame(UIScreen.ID screen, string template, UIScreen.Data data)
    {
        _Store.CurrentBoardManager?.OnDeckSolved();
        Dispatcher.Dispatch(new StopGame { Callback = null, DeleteBoardInfo = true });
        UIManager.Instance.QueuePop(null, true);
        UIManager.Instance.QueuePush(screen, data, template, null);
    }

    // The reward of the goal marked as the one in play, or of the first goal.
    private List<int> CurrentGoalReward()
    {
        var goals = _Store.DailyGoalData?.CollectedReward ?? [];
        var current = Array.IndexOf(goals, 1);
        var rewards = RemoteConfig.Instance.DailyGoalRewards.DailyGoalRewards;
        var k = Math.Max(current, 0);
        return k < rewards.Count ? rewards[k].value : new List<int>();
    }

    // A reward list shorter than three counts its missing entries as 0.
    private static int At(List<int> reward, int index) => index < reward.Count ? reward[index] : 0;
}
