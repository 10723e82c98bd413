/*
 * Drives the moving parts of the game display from store actions and from repeating timer loops.
 * Refresh receives the actions; StartCountTime makes StartTimer choose one of three loops by the
 * game type of the current board. A loop reads the board state afresh at each tick, writes the
 * clock label, sets an animator's Blend and calls UpdateButtons. The competitive and daily goal
 * loops also decide the loss, queue the lost screen and end themselves. StopGame kills the loops
 * by their routine names, so a loop must be started under one of those names.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI.Renderers;

/// <summary>
/// The live half of the game display: it runs the timer of the game's mode, moves the star meter, decides the loss
/// of a competitive game or a timed daily goal, counts the help and coin labels, keeps the help buttons enabled
/// or not, and shows the last removed pair.
/// </summary>
public sealed class UIGameScreenRenderer : GameStoreObserver
{
    /// <summary>
    /// The key under which both the normal loop and the daily goal loop are started, so one kill by
    /// this name stops either of them.
    /// </summary>
    public const string TimerRoutine = "Handle Timer";
    public const string CompetitiveTimerRoutine = "Handle Competitive Timer";

    /// <summary>The lowest the star meter goes while the clock runs past the two-star time.</summary>
    public const float MeterFloor = 0.21f;

    /// <summary>The id of the meters' float parameter "Blend" (0 to 3; 3: three stars still reachable).</summary>
    public static readonly int Blend = Animator.StringToHash("Blend");

    public Label? _CoinsTxt;
    public Label? _GameTimer;
    public Label? _DailyGoalTimerText;
    public Label? _CompetitiveTimerText;
    public Label? _CurrentHintsText;
    public Label? _CurrentShufflesText;
    public Button? _UndoButton;
    public Button? _HintButton;
    public Button? _ShuffleButton;
    public Animator? _TimerAnimator;
    public Animator? _GoalTimerAnimator;
    public Animator? _CompetitiveTimerAnimator;
    /// <summary>
    /// Slot i shows the piece at index i of the removed list, so the order of this list decides
    /// where a tile of the pair appears.
    /// </summary>
    public List<UITileView> _UITiles = new();

    protected override void Start()
    {
        base.Start();
        // Shows a zero clock until the first tick of HandleTimer writes the real time.
        ScreenText.SetLiteral(_GameTimer, "00:00");
    }

    public override void Refresh(IFluxEvent? action)
    {
        switch (action)
        {
            case StartCountTime:
                StartTimer();
                break;
            case UsedPremium used:
                OnUsedPremium(used);
                break;
            // A view redraws by being given its own kind again, because Set looks up the theme
            // that is current at that moment. Views that were never given a kind have nothing to
            // redraw and are skipped.
            case ChangeTileTheme:
                foreach (var view in _UITiles)
                    if (view.TileType is { } kind)
                        view.Set(kind);
                break;
            case StopGame:
                Routines.Kill(TimerRoutine);
                Routines.Kill(TimerRoutine);
                Routines.Kill(CompetitiveTimerRoutine);
                break;
            case UpdateRemovedTile removed:
                ShowRemovedPair(removed.Pieces);
                break;
        }
    }

    /// <summary>
    /// The star meter at <paramref name="t"/> seconds: from 3 down to 2 at the three-star time, down to 1 at the
    /// two-star time, then slowly to its floor. A level without a median stays at the floor.
    /// </summary>
    public static float StarMeter(float t, float median, int threeStarsPercent, int twoStarsPercent)
    {
        // A NaN time is caught here because it fails both comparisons below and would otherwise
        // fall through to the last formula.
        if (median <= 0f || float.IsNaN(t))
            return MeterFloor;
        var t3 = StarTimes.Limit(median, threeStarsPercent);
        var t2 = StarTimes.Limit(median, twoStarsPercent);
        // With limits of 90 and 120 seconds, t = 45 gives 2 + 45/90 = 2.5. At t = 90 this branch
        // no longer applies and the next one starts at exactly 2, so the meter doesn't jump.
        if (t < t3)
            return 2f + (t3 - t) / t3;
        // Between the limits the meter falls by one: with 90 and 120, t = 105 gives 2 - 15/30 =
        // 1.5. When both limits are equal the span is zero, and the fixed 2 avoids dividing by it.
        if (t <= t2)
            return t2 > t3 ? 2f - (t - t3) / (t2 - t3) : 2f;
        // Past the two-star time the meter loses one unit per two further such times. With a limit
        // of 120, t = 240 gives 1 - 120/240 = 0.5, and the floor of 0.21 takes over from about t =
        // 310.
        return Math.Max(MeterFloor, 1f - (t - t2) / (2f * t2));
    }

    /// <summary>
    /// Runs until this component is destroyed or the routine is killed; unlike the other two loops
    /// it never ends the game. A tick without a board state leaves the clock and meter as they are
    /// but still updates the buttons.
    /// </summary>
    public IEnumerator HandleTimer()
    {
        while (!IsDestroyed)
        {
            if (CurrentState() is { } state)
            {
                ScreenText.SetLiteral(_GameTimer, UIGameScreenContent.Clock(state.Time));
                var median = _Store?.CurrentBoardInfo?.Median ?? 0f;
                var remote = RemoteConfig.HasInstance ? RemoteConfig.Instance : null;
                // Without a remote configuration the star limits are worked out from 90 and 120
                // percent. A missing median counts as 0, for which StarMeter answers with its
                // floor.
                _TimerAnimator?.SetFloat(Blend, StarMeter(state.Time, median, remote?.ThreeStarsMedianMultiplier ?? 90, remote?.TwoStarsMedianMultiplier ?? 120));
            }
            UpdateButtons();
            yield return Wait.Seconds(0.3f);
        }
    }

    public IEnumerator HandleCompetitiveTimer()
    {
        while (!IsDestroyed)
        {
            // A tick without a board state (the game went meanwhile) decides nothing.
            if (CurrentState() is { } state)
            {
                ScreenText.SetLiteral(_CompetitiveTimerText, UIGameScreenContent.Clock(state.Time));
                // The share of the time still left: with a limit of 60 and 45 seconds played it is
                // 0.25, so Blend becomes 0.75. A limit of zero or less gives 0 instead of a
                // division.
                var share = state.CompetitiveTime > 0f ? 1f - state.Time / state.CompetitiveTime : 0f;
                _CompetitiveTimerAnimator?.SetFloat(Blend, Math.Clamp(3f * share, 0f, 3f));
                UpdateButtons();
                if (state.Time >= state.CompetitiveTime)
                {
                    UIManager.Instance.QueuePush(ScreenIDs.GameLostScreen, null, "GameLost");
                    // Ending the loop here keeps the lost screen from being queued again at the
                    // next tick, since the time stays past the limit.
                    yield break;
                }
            }
            yield return Wait.Seconds(0.1f);
        }
    }

    public IEnumerator HandleDailyGoalTimer()
    {
        while (!IsDestroyed)
        {
            if (CurrentState() is { } state)
            {
                // The defaults are requested before the settings are read below; if there are
                // still none, the maximum falls back to 15.
                if (RemoteConfig.DailyGoalSettings is null && RemoteConfig.HasInstance)
                    RemoteConfig.Instance.GetDailyGoalDefaults();
                var max = RemoteConfig.DailyGoalSettings?.dailyGoalMaxTimer ?? 15;
                var left = TimeSpan.FromSeconds(Math.Max(0f, state.TimeAttack));
                // Whole seconds are shown and the fraction is dropped, so 4.9 seconds left reads
                // "04". The value was held at zero or more above, so no negative number appears.
                ScreenText.SetLiteral(_DailyGoalTimerText, left.Seconds.ToString("00", CultureInfo.InvariantCulture));
                // With a maximum of 15 and 5 seconds left, Blend is 3 * 5/15 = 1. The clamp holds
                // it at 3 when the time left exceeds the maximum.
                _GoalTimerAnimator?.SetFloat(Blend, Math.Clamp(max > 0 ? 3f * (state.TimeAttack / max) : 0f, 0f, 3f));
                UpdateButtons();
                // Running out loses the game only when the configuration has TimeAttack set.
                // Otherwise the loop goes on and the label stays at zero.
                if (state.TimeAttack <= 0f && _Store?.ConfigData is { TimeAttack: true })
                {
                    UIManager.Instance.QueuePush(ScreenIDs.GameLostScreen, null, "GameLost");
                    yield break;
                }
            }
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>Counts a help label from <paramref name="previous"/> by <paramref name="amount"/> over a second.</summary>
    public void ChangePremiumValue(int amount, Label? label, int previous)
    {
        var value = previous;
        var colour = amount > 0 ? "green" : "red";
        // The tween reads and writes the local value, so the count doesn't depend on the label's
        // text. The label is tested at each step because the screen may go away during the second;
        // the coloured markup is replaced by the plain number on completion.
        Tweens.To(() => value, v =>
            {
                value = v;
                if (label.IsAlive())
                    label!.Text = $"<color={colour}>{v}</color>";
            }, previous + amount, 1f)
            .OnComplete(() =>
            {
                if (label.IsAlive())
                    label!.Text = value.ToString(CultureInfo.InvariantCulture);
            });
    }

    public void ChangeCoinValue(int amount, int previous) => UICoinsRenderer.CountUp(_CoinsTxt, amount, previous, 2f);

    private void StartTimer()
    {
        var level = _Store?.CurrentBoardInfo;
        switch (level?.GameType)
        {
            // A normal game starts its loop only when the configuration shows the goal. With no
            // current board the game type is null, no case matches and nothing starts.
            case GameType.Normal or GameType.Big_Tiles:
                if (_Store?.ConfigData is { ShowGoal: true })
                    Routines.Start(TimerRoutine, HandleTimer());
                break;
            case GameType.Competitive:
                Routines.Start(CompetitiveTimerRoutine, HandleCompetitiveTimer());
                break;
            case GameType.Daily_Goal_Time_Attack:
                Routines.Start(TimerRoutine, HandleDailyGoalTimer());
                break;
        }
    }

    private void OnUsedPremium(UsedPremium used)
    {
        switch (used.PremiumType)
        {
            case RewardType.Hint:
                ChangePremiumValue(used.RewardedAmount, _CurrentHintsText, used.PrevAmount);
                break;
            case RewardType.Shuffle:
                ChangePremiumValue(used.RewardedAmount, _CurrentShufflesText, used.PrevAmount);
                break;
            case RewardType.Coins:
                ChangeCoinValue(used.RewardedAmount, used.PrevAmount);
                break;
            case RewardType.None:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(used), used.PremiumType, "No counter shows this kind of help.");
        }
        // Reached for coins and None as well, so both help labels are written from the wallet
        // after any accepted kind; an unknown kind has thrown before this.
        if (_Store?.GameData is { } wallet)
        {
            ScreenText.SetLiteral(_CurrentHintsText, wallet.CurrentHints.ToString(CultureInfo.InvariantCulture));
            ScreenText.SetLiteral(_CurrentShufflesText, wallet.CurrentShuffles.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void ShowRemovedPair(List<Piece> pieces)
    {
        if (pieces.Count == 0)
        {
            foreach (var view in _UITiles)
                view.GameObject.SetActive(false);
            return;
        }
        // Stops at the shorter of the two lists. A piece without a kind is passed over, which
        // leaves its slot showing what it had.
        for (var i = 0; i < pieces.Count && i < _UITiles.Count; i++)
        {
            if (pieces[i].TileType is not { } kind)
                continue;
            _UITiles[i].GameObject.SetActive(true);
            _UITiles[i].Set(kind);
        }
    }

    /// <summary>
    /// Called from the timer loops, so the buttons follow the store at the pace of the running
    /// loop. Hint and shuffle are blocked during an animation, while undo follows CanUndo alone.
    /// </summary>
    private void UpdateButtons()
    {
        var store = _Store;
        if (store is null)
            return;
        if (_HintButton is not null)
            _HintButton.Interactable = !store.PlayingAnimation;
        if (_ShuffleButton is not null)
            _ShuffleButton.Interactable = !store.PlayingAnimation;
        if (_UndoButton is not null)
            _UndoButton.Interactable = store.CanUndo;
    }

    /// <summary>
    /// Null as soon as the store, its board manager or the state is missing; the loops treat that
    /// as a tick with nothing to show.
    /// </summary>
    private BoardState? CurrentState() => _Store?.CurrentBoardManager?.BoardState;
}
