using System.Numerics;
using Engine;
using Palvex.Essentials;
using Palvex.Flux;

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
        if (_IsDragging)
            return;
        _Clock.StartPaused = false;

        var lastTwo = GameEnd.LastTwoCannotPair(_Store.TileCount, _Store.PairCount);
        switch (TapRule.Decide(piece, _SelectedPiece, lastTwo, _Store.ConfigData.MisMatchAnimation))
        {
            case TapOutcome.Locked:
                piece.LockedAnimation();
                break;
            case TapOutcome.EndGame:
                EndGame();
                break;
            case TapOutcome.Select:
                _SelectedPiece = piece;
                piece.Select(true);
                break;
            case TapOutcome.Match:
                Match(_SelectedPiece!, piece);
                break;
            case TapOutcome.Unselect:
                piece.Select(false);
                _SelectedPiece = null;
                break;
            case TapOutcome.MoveSelection:
                _SelectedPiece!.Select(false);
                piece.Select(true);
                _SelectedPiece = piece;
                break;
            case TapOutcome.Mismatch:
                _SelectedPiece!.WrongAnimation();
                piece.WrongAnimation();
                _SelectedPiece = null;
                break;
        }
    }

    // ---- drags ----

    /// <summary>The start of a drag on a tile: a match with the selected tile, or the tile lifted to follow the pointer.</summary>
    public void OnPieceBeginDrag(Piece piece)
    {
        _Clock.StartPaused = false;
        if (!piece.IsFree)
            return;
        _IsMatching = false;

        if (_SelectedPiece != null && _SelectedPiece != piece && Piece.Compare(_SelectedPiece, piece))
        {
            Match(_SelectedPiece, piece);
            SetLayerRecursively(piece.GameObject, BoardLayers.GameTiles);
            _IsDragging = false;
            _SelectedPiece = null;
            _IsMatching = true;
            return;
        }

        if (_SelectedPiece != null && _SelectedPiece != piece)
            _SelectedPiece.Select(false);
        _SelectedPiece = piece;
        piece.Select(true);
        _IsDragging = true;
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
        _IsDragging = false;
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

        _RemovedStack.Take(first, second, _BoardPositions, _TilesInPlay);
        Dispatcher.Dispatch(new UpdateRemovedTile { Pieces = new List<Piece> { first, second } });

        var state = _BoardState!;
        state.GameHistory.History.Add(GameHistory.MatchEntry(first.ID, second.ID));
        if (_Store.CurrentBoardInfo is { GameType: GameType.Daily_Goal_Time_Attack })
        {
            var settings = RemoteSettings.DailyGoal();
            state.TimeAttack = TimeAttackBonus.Add(state.TimeAttack, settings.dailyGoalMatchTimer, settings.dailyGoalMaxTimer);
        }
        Log.Error(Json.ToJson(state.GameHistory));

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
        var remote = RemoteConfig.Instance;
        if (remote.MatchesToShowEncouragement == 0)
            remote.SetMatchesToShowEncouragement();
        if (_Matches.Add(remote.MatchesToShowEncouragement))
            _Screens?.EncouragementEarned();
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
        _PairList = OpenPairs.Find(_TilesInPlay);

        _Store.TileCount = _AllPieces.Count(tile => !tile.Released);
        _Store.PairCount = _PairList.Count;
        _Store.CanUndo = _RemovedStack.CanUndo;

        if (GameEnd.IsSolved(_Store.TileCount, _Store.PairCount))
            EndGame();
        else if (GameEnd.IsStuck(_Store.TileCount, _Store.PairCount))
            this.DelayedInvoke(NoMoreMoves, NoMoreMovesDelay);
    }

    /// <summary>Ends a solved game: the manager of a daily mode records the win, the store stops the game, the screens take over.</summary>
    public void EndGame()
    {
        var state = _BoardState;
        switch (state?.BoardType)
        {
            case BoardGameType.Daily_Goal or BoardGameType.Daily_Goal_Time_Attack:
            {
                var reward = _Rewards ??= CurrentGoalReward();
                FinishDailyGame(new SolvedGame(state.BoardType, At(reward, 0), At(reward, 1), At(reward, 2), state.DailyTimestamp));
                break;
            }
            case BoardGameType.Monthly:
                FinishDailyGame(new SolvedGame(state.BoardType, 0, 0, 0, state.DailyTimestamp));
                break;
            case BoardGameType.Competitive:
                FinishDailyGame(new SolvedGame(state.BoardType, 0, 0, RemoteSettings.Competitive().coins_to_earn, state.DailyTimestamp));
                break;
            default:
                Dispatcher.Dispatch(new StopGame { Callback = null, DeleteBoardInfo = false });
                // Counted now, before the emptied board is saved, not when the end screen shows.
                GameWin.Record(_Store);
                _Screens?.Solved(new SolvedGame(state?.BoardType ?? BoardGameType.Normal, 0, 0, 0, state?.DailyTimestamp ?? 0));
                break;
        }

        _AllPieces.Clear();
        _TilesInPlay.Clear();
        _RemovedStack.ForgetPairs();
    }

    // The game is taken as it was solved: the manager's record of the win may change its day stamp.
    private void FinishDailyGame(SolvedGame game)
    {
        _Store.CurrentBoardManager?.OnDeckSolved();
        Dispatcher.Dispatch(new StopGame { Callback = null, DeleteBoardInfo = true });
        _Screens?.Solved(game);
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
