/*
 * Runs the reward pop-up from push to exit. OnPush lets Show draw the amounts and bind the
 * buttons, then starts a poll of video availability that OnPop kills. A press goes through
 * ReceiveReward, directly or by way of a rewarded video, into CollectRewardIE, which grants the
 * amounts, closes the game record, reopens the back key and, after a pause, queues the next
 * screens in LeadOn. _Granted ties these together: Show clears it, and the routine grants only
 * while it is false. The button handlers capture the amounts as Show leaves them, already doubled
 * for a timed daily goal.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Essentials;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The reward of a finished tutorial, daily goal or competitive win: the hints, shuffles and coins it gives, collected
/// as shown or doubled by a rewarded video; then the game record is closed and the pop-up leads on.
/// </summary>
/// <remarks>
/// The back key is refused until the reward and the closed game record are saved, so the pop-up cannot be left
/// without them. A daily goal played against the clock pays double, and a video doubles that again.
/// </remarks>
public sealed class UIPushRewardScreenContent : AUIWindowContent
{
    public const string CheckAdRoutine = "checkAd";
    public const string CollectRoutine = "Collect";
    public const string AdOrigin = "push_reward";
    public const float WinSoundDelay = 2f;
    /// <summary>
    /// Seconds between the grant and the next screens; the back key works during them, so
    /// CollectRewardIE checks again that the pop-up is still up.
    /// </summary>
    public const float LeaveDelay = 1.3f;

    /// <summary>
    /// The trigger's name must match a parameter of the controller on _Animator.
    /// </summary>
    private static readonly int s_Out = Animator.StringToHash("Out");

    public Animator? _Animator;
    public GameObject? _HintContainer;
    public GameObject? _ShuffleContainer;
    public GameObject? _CoinContainer;
    public GameObject? _HintBtnContainer;
    public GameObject? _ShuffleBtnContainer;
    public GameObject? _CoinBtnContainer;
    public Label? _WinTxt;
    public Button? _CollectBtn;
    public Button? _BackgroundCollect;
    public Button? _AdBtn;
    public Label? _WatchTxt;
    public Label? _HintsTxt;
    public Label? _ShuffleTxt;
    public Label? _CoinsTxt;
    public Sprite? _CoinsTemplate;
    /// <summary>
    /// Indexed by the same draw that picks the audio job in PlayWinSound; a list too short for the
    /// draw adds no clip.
    /// </summary>
    public List<AudioClip> _WinSounds = new();
    public AudioSource? _Source;

    /// <summary>
    /// Turns true only after the grants and CloseGame have run.
    /// </summary>
    private bool _Granted;

    /// <summary>Whether the reward and the closed game record are saved.</summary>
    internal bool Granted => _Granted;

    public override void OnPush(UIScreen.Data? data)
    {
        Show(data);
        Routines.Start(CheckAdRoutine, CheckAd());
    }

    public override void OnPop()
    {
        Routines.Kill(CheckAdRoutine);
        AudioPlayer.Instance.PerformJob(new AudioJob(AudioAction.Stop, AudioType.Win_Push1, false, 0f, 1f));
    }

    /// <summary>The amounts a reward of <paramref name="from"/> gives before any video: a daily goal against the clock pays double.</summary>
    public static (int Hints, int Shuffles, int Coins) AmountsOf(PushFrom from, int hints, int shuffles, int coins, bool timeAttack) =>
        from == PushFrom.DailyGoal && timeAttack ? (hints * 2, shuffles * 2, coins * 2) : (hints, shuffles, coins);

    public void Show(UIScreen.Data? data)
    {
        // Without data nothing is drawn or bound, and _Granted and the back key stay as they were.
        if (data is null)
            return;
        _Granted = false;
        SetBackKey(false);
        ScreenText.Set(_WatchTxt, (Palvex.Ads.AdsManager.Instance?.HasRewarded() ?? false) ? "BUTTON_CLAIM2X" : "END_SCREEN_NO_AD_AVAILABLE");
        this.DelayedInvoke(PlayWinSound, WinSoundDelay);

        // A missing key leaves the default: Tutorial for the origin, 0 for an amount, false for
        // the flag. A value of another type makes TryGet throw.
        data.TryGet("from", out PushFrom from);
        data.TryGet("hints", out int hints);
        data.TryGet("shuffles", out int shuffles);
        data.TryGet("coins", out int coins);
        data.TryGet("isFromStart", out bool isFromStart);
        // Such a reward can only be collected as shown. CheckAd changes the button's Interactable,
        // not its active state, so the poll does not bring it back.
        if (isFromStart)
            _AdBtn?.GameObject.SetActive(false);
        (hints, shuffles, coins) = AmountsOf(from, hints, shuffles, coins, GameStore.Instance?.ConfigData.TimeAttack ?? false);

        // An item that gives nothing is hidden together with its counter. This comes before
        // Arrange, which spaces only the containers that are active.
        _HintContainer?.SetActive(hints > 0);
        _HintBtnContainer?.SetActive(hints > 0);
        _ShuffleContainer?.SetActive(shuffles > 0);
        _ShuffleBtnContainer?.SetActive(shuffles > 0);
        _CoinContainer?.SetActive(coins > 0);
        _CoinBtnContainer?.SetActive(coins > 0);
        Arrange();
        // The counters start at the balances before the reward; Grant rewrites them on collecting.
        var wallet = GameStore.Instance?.GameData;
        ScreenText.SetLiteral(_HintsTxt, (wallet?.CurrentHints ?? 0).ToString(CultureInfo.InvariantCulture));
        ScreenText.SetLiteral(_ShuffleTxt, (wallet?.CurrentShuffles ?? 0).ToString(CultureInfo.InvariantCulture));
        ScreenText.SetLiteral(_CoinsTxt, (wallet?.CurrentCoins ?? 0).ToString(CultureInfo.InvariantCulture));

        // One line for each item given: 2 hints, no shuffles and 50 coins make two lines.
        var summary = new List<string>(3);
        if (hints > 0)
            summary.Add(ScreenText.Of("STORE_HINTS", hints));
        if (shuffles > 0)
            summary.Add(ScreenText.Of("STORE_SHUFFLES", shuffles));
        if (coins > 0)
            summary.Add(ScreenText.Of("COINS", coins));
        ScreenText.SetLiteral(_WinTxt, string.Join("\n", summary));

        // The handlers are bound after AmountsOf has run, so they carry its result. A press on the
        // background collects exactly as the collect button does.
        Rebind(_CollectBtn, () => ReceiveReward(false, from, hints, shuffles, coins));
        Rebind(_BackgroundCollect, () => ReceiveReward(false, from, hints, shuffles, coins));
        Rebind(_AdBtn, () => ReceiveReward(true, from, hints, shuffles, coins));

        // Recorded on showing, while the level is still known: CloseGame later sets
        // CurrentBoardInfo to null.
        if (from == PushFrom.Competitive && GameStore.Instance?.CurrentBoardInfo is { } level)
            StatisticsTracker.Instance.SetCompStars(level.BoardID.ToString(CultureInfo.InvariantCulture), 1);
    }

    /// <summary>Spreads the items shown evenly across their row, each with its counter below it.</summary>
    private void Arrange()
    {
        // A missing or inactive container drops out with its counter, so the others share the
        // whole row.
        var shown = new[] { (_HintContainer, _HintBtnContainer), (_ShuffleContainer, _ShuffleBtnContainer), (_CoinContainer, _CoinBtnContainer) }
            .Where(item => item.Item1 is { ActiveSelf: true }).ToList();
        for (var k = 0; k < shown.Count; k++)
        {
            // The middle of the k-th of equal slots: one item sits at 0.5, two at 0.25 and 0.75,
            // three at about 0.17, 0.5 and 0.83.
            var x = (k + 0.5f) / shown.Count;
            foreach (var part in new[] { shown[k].Item1, shown[k].Item2 })
                if (part?.GetComponent<RectTransform>() is { } rect)
                {
                    // Both anchors get the same x, so the item does not stretch with the row; the
                    // heights stay as laid out.
                    rect.AnchorMin = new System.Numerics.Vector2(x, rect.AnchorMin.Y);
                    rect.AnchorMax = new System.Numerics.Vector2(x, rect.AnchorMax.Y);
                }
        }
    }

    /// <summary>Collects as shown, or after a rewarded video (which, when none can be shown, leaves the pop-up open).</summary>
    public void ReceiveReward(bool isRewarded, PushFrom from, int hints, int shuffles, int coins)
    {
        if (!isRewarded)
        {
            Routines.Start(CollectRoutine, CollectRewardIE(false, from, hints, shuffles, coins));
            return;
        }
        // The reward is collected only inside this callback, so without it nothing is granted and
        // the buttons stay bound.
        Utilities.ShowRewardedAD(AdOrigin, () =>
        {
            Achievements.UnlockAchievement(AchievementsName.acv_doubleornothing);
            // A tutorial or competitive reward is logged under the push-notification origin; only
            // the daily goal has its own.
            Instance.LogShowRewarded(from == PushFrom.DailyGoal ? REWARD_ORIGIN.DAILY_GOAL : REWARD_ORIGIN.PUSH_NOTIFICATION);
            AudioPlayer.Instance.OnAdFinished();
            Routines.Start(CollectRoutine, CollectRewardIE(true, from, hints, shuffles, coins));
        });
    }

    /// <summary>Grants the reward (doubled once more after a video), closes the game record, and leads on after a moment.</summary>
    public IEnumerator CollectRewardIE(bool isRewarded, PushFrom from, int hints, int shuffles, int coins)
    {
        // A second press, or a video that ends after a plain collect, grants nothing. No yield
        // lies between this check and the line that sets _Granted, so another start of the routine
        // cannot slip in and grant twice.
        if (_Granted)
            yield break;
        // Multiplies amounts that may be doubled already: 2 hints of a timed daily goal arrive
        // here as 4 and become 8 after a video.
        var factor = isRewarded ? 2 : 1;
        var store = GameStore.Instance;
        var wallet = store?.GameData;
        Grant(RewardType.Hint, hints * factor, wallet?.CurrentHints ?? 0, _HintsTxt);
        Grant(RewardType.Shuffle, shuffles * factor, wallet?.CurrentShuffles ?? 0, _ShuffleTxt);
        // Grant skips zero by itself; the test here also keeps the coin flight from starting
        // without coins.
        if (coins * factor > 0)
        {
            Grant(RewardType.Coins, coins * factor, wallet?.CurrentCoins ?? 0, _CoinsTxt);
            Routines.Start(CoinFlight.Fly(this, _CoinContainer?.Transform, _CoinsTxt?.Transform, _CoinsTemplate));
        }
        _Animator?.SetTrigger(s_Out);
        switch (from)
        {
            case PushFrom.Competitive:
                CloseGame(store, BoardGameType.Competitive, wonGoal: false);
                break;
            case PushFrom.DailyGoal:
                // The mode is read from the settings at collecting time, while the doubling in
                // AmountsOf used the value at showing time.
                CloseGame(store, store?.ConfigData.TimeAttack == true ? BoardGameType.Daily_Goal_Time_Attack : BoardGameType.Daily_Goal, wonGoal: true);
                break;
            // A tutorial has no game record to close here, so the current level and game time are
            // left alone.
            case PushFrom.Tutorial:
                break;
            default:
                // An origin this pop-up does not know leads nowhere; the back key closes it.
                _Granted = true;
                SetBackKey(true);
                yield return null;
                yield break;
        }
        // Set after the grants and the closed record and before the wait, so leaving early by the
        // back key loses neither.
        _Granted = true;
        SetBackKey(true);

        yield return Wait.Seconds(LeaveDelay);
        // The back key may have closed the pop-up meanwhile; then it has already led on.
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
            yield break;
        LeadOn(from, store);
        yield return null;
    }

    /// <summary>
    /// Grants one kind of item; current is the balance before the grant, and the new text reaches
    /// the label through the callback. Zero or less changes nothing and sends no event.
    /// </summary>
    private static void Grant(RewardType type, int amount, int current, Label? label)
    {
        if (amount <= 0)
            return;
        Utilities.ChangePremiumValue(amount, current, text => ScreenText.SetLiteral(label, text));
        // Despite its name the event reports a gain here: 3 hints on top of 5 give RewardedAmount
        // 3 and PrevAmount 5.
        Dispatcher.Dispatch(new UsedPremium { PremiumType = type, RewardedAmount = amount, PrevAmount = current });
    }

    /// <summary>The solved game's record: its mode and state, its score report, the win of a daily goal; then no level is current.</summary>
    private static void CloseGame(GameStore? store, BoardGameType type, bool wonGoal)
    {
        if (store is null)
            return;
        // The daily board is used only when there is no current board manager. Without a board
        // state the record is skipped, but the level and time below are still cleared.
        if ((store.CurrentBoardManager ?? store.DailyBoardManager)?.BoardState is { } state)
        {
            // Mode and progress are written before the report, which is handed this same state.
            state.BoardType = type;
            state.ProgressState = BoardProgressState.Solved;
            // A game at or under the limit is not reported, yet still counts as a won daily goal
            // below.
            if (state.Time > AbandonedGame.MinReportedSeconds)
                ScoreReports.Report(state, success: true);
            if (wonGoal)
                store.DailyGoalData.SetWin(state.BoardID);
        }
        // Comes last because the callers and the record above still describe the finished level.
        store.CurrentBoardInfo = null;
        store.GameTime = TimeSpan.Zero;
    }

    /// <summary>
    /// Queues the screens that follow, in the order they are to run; an origin outside these cases
    /// queues nothing.
    /// </summary>
    private static void LeadOn(PushFrom from, GameStore? store)
    {
        var manager = UIManager.Instance;
        switch (from)
        {
            case PushFrom.Tutorial:
                manager.QueuePopTo(ScreenIDs.HomeScreen, include: false);
                // The screen that was current before the tutorial decides where it leads; a
                // missing store takes the default and starts the first starter level.
                switch (store?.CurrentUIState)
                {
                    case UIState.DailyGoal:
                        manager.QueuePop(null, isBack: false);
                        manager.QueuePush(ScreenIDs.DailyGoalScreen, null, "Daily_Missions");
                        UserManager.Instance.SetDailyClicked();
                        break;
                    case UIState.DailyChallenge:
                        manager.QueuePop(null, isBack: false);
                        manager.QueuePush(ScreenIDs.MonthlyChallengeScreen, null, "Daily_Challenge");
                        break;
                    default:
                        Dispatcher.Dispatch(new StartClassicGame { CategoryName = "00_Starter", LevelIndex = 0, BoardInfo = null, IsRestart = false, HasSeenAd = false, FromTutorial = true });
                        break;
                }
                break;
            case PushFrom.DailyGoal:
                manager.QueuePopTo(ScreenIDs.HomeScreen, include: false);
                manager.QueuePush(ScreenIDs.DailyGoalScreen, null, "Daily_Missions");
                Utilities.CheckAppRaterOrPermissions();
                break;
            case PushFrom.Competitive:
                // Two steps back are queued, and only the second is marked as coming from a
                // competitive game.
                manager.QueuePopNavigation(null, isBack: false, isFromCompetitive: false);
                manager.QueuePopNavigation(null, isBack: false, isFromCompetitive: true);
                // The pops above are only queued, so the board list is refreshed half a second
                // later; the manager is looked up again at that moment.
                Routines.Invoke(() => UIManager.Instance.RefreshScreen(ScreenIDs.ChooseBoardScreen), 0.5f);
                Utilities.CheckAppRaterOrPermissions();
                break;
        }
    }

    private void PlayWinSound()
    {
        // One draw picks both sounds: 0 plays Win_Push1 and the first clip, any other value
        // Win_Push2 and the clip at that index.
        var k = Rand.Range(0, 2);
        AudioPlayer.Instance.PerformJob(AudioJob.Play(k == 0 ? AudioType.Win_Push1 : AudioType.Win_Push2));
        if (GameStore.Instance?.ConfigData.Sound == true && k < _WinSounds.Count && _Source is not null)
            _Source.PlayOneShot(_WinSounds[k]);
    }

    /// <summary>
    /// Keeps the video button's text and state in step with availability, which can change while
    /// the pop-up is open. It runs until the kill in OnPop or the destruction of the content.
    /// </summary>
    private IEnumerator CheckAd()
    {
        while (!IsDestroyed)
        {
            var available = RewardedAdButton.IsAvailable();
            ScreenText.Set(_WatchTxt, available ? "BUTTON_CLAIM2X" : "END_SCREEN_NO_AD_AVAILABLE");
            if (_AdBtn is not null)
                _AdBtn.Interactable = available;
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// The flag lives on the UIScreen above this content; without one in the parents the call does
    /// nothing.
    /// </summary>
    private void SetBackKey(bool allowed)
    {
        if (GetComponentInParent<UIScreen>() is { } screen)
            screen.CanUseBackButton = allowed;
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button is null)
            return;
        // Show can run again on the same buttons; an earlier handler left in place would run first
        // and grant its old amounts.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
