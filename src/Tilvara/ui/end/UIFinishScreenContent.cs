/*
 * Shows the result of a solved game, offers a video bonus and makes sure the coins are granted on
 * the way out. Show records the win, fills the labels and starts one of two reward areas: the
 * sliding multiplier or the older fixed button. A reported video reward goes through
 * ResetAfterReward and AddBonus, which raises _CoinsToGive. Each exit first calls BeginExit, which
 * grants that sum once and lets later taps do nothing; the next and home exits then wait for the
 * coin flight before they navigate.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Analytics;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The end screen of a solved classic or big-tiles game: the solving time and the stars against the level's median,
/// recorded with the win; a coin reward that a rewarded ad can raise; and the next level, a restart or home.
/// </summary>
/// <remarks>
/// The win's coins are granted once, on the first way out, whatever is tapped after it; a watched ad's bonus joins
/// them when the ad reports its reward, so leaving during the count-up loses nothing. Until the grant is made the
/// back key is refused, so the screen cannot be left without it.
/// </remarks>
public sealed class UIFinishScreenContent : AUIWindowContent
{
    public const string WatchAdRoutine = "WatchAD";
    public const string CoinsRoutine = "Coins";
    /// <summary>How far apart the five flying coins leave, and how long each flies to the counter.</summary>
    public const float CoinInterval = 0.1f, CoinFlightSeconds = 0.6f;

    /// <summary>
    /// The next and home buttons leave once the last coin has landed: the panel, its buttons gone, holds no longer
    /// than the flight it shows.
    /// </summary>
    public const float ExitDelay = 4 * CoinInterval + CoinFlightSeconds;

    /// <summary>
    /// The name is also the blend parameter of the slider state built in EndTemplates.
    /// </summary>
    private static readonly int s_SliderMoveFloat = Animator.StringToHash("Slider_Move_Float");

    public Label? _CoinsTxt;
    public Label? _CoinsEarned;
    public Label? _TimerTxt;
    public Label? _WatchADTxt;
    public Label? _WatchOldADTxt;
    public List<Image> _Stars = new();
    public Sprite? _WinStar;
    public Sprite? _LoseStar;
    public Button? _WatchAdBtn;
    public Button? _WatchAdOldBtn;
    public GameObject? _BottomInfo;
    public RectTransform? _FromRectTransform;
    public RectTransform? _ToRectTransform;
    public Sprite? _CoinsTemplate;
    public GameObject? _ButtonsContainer;
    public GameObject? _StampImage;
    public GameObject? _OldReward;
    public GameObject? _NewReward;
    public Animator? _RewardMultiplierAnim;

    /// <summary>
    /// The first reward value configured for the end screen, or 0 if there is none. It shapes the
    /// video buttons' texts and is separate from the win's own coins.
    /// </summary>
    private int _CoinsRewarded;
    /// <summary>
    /// The win's coins plus any video bonus; Grant dispatches this sum.
    /// </summary>
    private int _CoinsToGive;
    private string _CatName = "";
    private int _CatIndex = -1;
    /// <summary>
    /// Set by whichever exit is used first, including the store, not just by home.
    /// </summary>
    private bool _HasClickedHome;
    private bool _Granted;
    private Routine? _HandleReward;
    /// <summary>
    /// The stamp was on show when the screen opened, so a watched video pays the stamp's bonus.
    /// </summary>
    private bool _HasShownStamp;
    /// <summary>
    /// A video reward has been taken; from then on both video buttons and any further reward report
    /// are ignored.
    /// </summary>
    private bool _X2Clicked;
    /// <summary>
    /// The stamp is used up, which makes UpdateOldButton fall back to the plain offer.
    /// </summary>
    private bool _ClickedStamp;
    private bool _HasSeenAd;
    /// <summary>The slider's range and the seconds of one sweep.</summary>
    public float _MinValue;
    public float _MaxValue = 6f;
    public float _Duration = 1f;
    /// <summary>
    /// Position, direction and elapsed seconds of the current sweep. They are fields, so a slider
    /// that was stopped for lack of an ad carries on where it stood.
    /// </summary>
    private float _CurrentValue;
    private bool _IsIncreasing = true;
    private float _Timer;
    /// <summary>
    /// Null until the multiplier button is tapped.
    /// </summary>
    private int? _MultiplierAtTap;
    private int _Multiplier = 2;
    private int _StarsWon;
    /// <summary>
    /// The amount the earned label shows or is counting towards, and the start of the next
    /// count-up.
    /// </summary>
    private int _ShownCoins;

    /// <summary>The stars of this win.</summary>
    internal int StarsWon => _StarsWon;

    /// <summary>The coins the way out grants.</summary>
    internal int CoinsToGive => _CoinsToGive;

    internal bool Granted => _Granted;

    internal int Multiplier => _Multiplier;

    public override void OnPush(UIScreen.Data? data)
    {
        LogScreen("end_screen");
        Show();
    }

    /// <summary>
    /// Stops the slider and the once-a-second ad check. The coin flight and a delayed next game are
    /// not stopped here, as they may still be under way.
    /// </summary>
    public override void OnPop()
    {
        _HandleReward?.Stop();
        Routines.Kill(WatchAdRoutine);
    }

    /// <summary>The stars of a solve in <paramref name="time"/> seconds: 3 under the three-star share of the median, 2 under the two-star share, else 1; none without a median.</summary>
    public static int StarsFor(float time, float median, int threeStarsPercent, int twoStarsPercent)
    {
        if (median <= 0f)
            return 0;
        // The limits are strict: a time equal to the three-star limit earns two stars.
        if (time < StarTimes.Limit(median, threeStarsPercent))
            return 3;
        return time < StarTimes.Limit(median, twoStarsPercent) ? 2 : 1;
    }

    /// <summary>The multiplier under the slider at <paramref name="value"/> (0 to 6): 5 in the middle, 2 at the ends.</summary>
    public static int MultiplierAt(float value) => value switch
    {
        <= 0.5f => 2,
        <= 1.5f => 3,
        <= 2.5f => 4,
        < 3.5f => 5,
        < 4.5f => 4,
        < 5.5f => 3,
        _ => 2,
    };

    public void Show()
    {
        var store = _Store ?? GameStore.Instance;
        var state = store?.CurrentBoardManager?.BoardState;
        var remote = RemoteConfig.Instance;

        _ButtonsContainer?.SetActive(true);
        ScreenText.SetLiteral(_CoinsTxt, (store?.GameData.CurrentCoins ?? 0).ToString(CultureInfo.InvariantCulture));
        _HasSeenAd = false;
        _HasClickedHome = false;
        _Granted = false;
        // Refuses the back key until Grant has dispatched the coins.
        SetBackKey(false);
        _BottomInfo?.SetActive(store?.ConfigData is { ShowGoal: true });
        _CatName = state?.CategoryName ?? "";
        _CatIndex = state?.CategoryIndex ?? -1;
        var time = state?.Time ?? 0f;
        var span = TimeSpan.FromSeconds(time);
        ScreenText.SetLiteral(_TimerTxt, TimeText.Of(time));
        UnlockSpeedAchievements(span);
        // A missing board state does not match the pattern, so these achievements need a real game
        // with no hints and no shuffles used.
        if (state is { HintsUsed: 0, ShufflesUsed: 0 })
        {
            Achievements.IncreaseAchievement(AchievementsName.acv_selfreliant, 1);
            Achievements.IncreaseAchievement(AchievementsName.acv_selftaught, 1);
        }

        _WatchAdBtn?.GameObject.SetActive(true);
        _X2Clicked = false;
        remote.ParseEndScreenRewardBtn(out var buttons);
        // Counted before the reward area is drawn, so this opening is included: from 0 and with
        // TimesToShowStamp at 3, the third opening is the first that can show the stamp.
        if (store is not null)
            store.TimesShownEndScreen++;
        _CoinsRewarded = buttons.endScreen.Count > 0 ? buttons.endScreen[0].value : 0;
        if (remote.UseOldRewardButton)
            ShowOldButton();
        else
            ShowSlider();

        // Recording the win yields its stars and coins. The slider's text reads _CoinsToGive on
        // each frame, so it follows the value set here although its routine was started above.
        GameWin win = GameWin.Record(store);
        _StarsWon = win.Stars;
        _CoinsToGive = win.Coins;
        _ShownCoins = _CoinsToGive;
        ShowEarned(_CoinsToGive);
        for (var i = 0; i < _Stars.Count; i++)
            _Stars[i].Sprite = i < _StarsWon ? _WinStar : _LoseStar;
    }

    // ---- the ways out ----

    public void NextGame()
    {
        if (!BeginExit())
            return;
        Instance.LogButtonClick(BUTTON.END_SCREEN_NEXT);
        var type = (_Store ?? GameStore.Instance)?.CurrentBoardInfo?.GameType;
        if (type is not (GameType.Normal or GameType.Big_Tiles))
            return;
        Routines.Start(CoinsRoutine, CoinFlight());
        // Copied because the fields are cleared below while the delayed call runs a second later;
        // reading the fields there would give an empty category and -1.
        var catName = _CatName;
        var index = _CatIndex;
        var hasSeenAd = _HasSeenAd;
        Routines.Invoke(() => StartNext(type.Value, catName, index, hasSeenAd), ExitDelay);
        _CatName = "";
        _CatIndex = -1;
    }

    public void RestartGame()
    {
        if (!BeginExit())
            return;
        Instance.LogButtonClick(BUTTON.END_SCREEN_RESTART);
        ClickSound.Play();
        var store = _Store ?? GameStore.Instance;
        var state = store?.CurrentBoardManager?.BoardState;
        var level = store?.CurrentBoardInfo;
        // A restart is dispatched at once, without the coin flight. The board state is preferred
        // for category and index, with the values saved by Show as fallback. A missing level
        // matches no case and ends in the default.
        switch (level?.GameType)
        {
            case GameType.Normal:
                Dispatcher.Dispatch(new StartClassicGame { CategoryName = state?.CategoryName ?? _CatName, LevelIndex = state?.CategoryIndex ?? _CatIndex, IsRestart = true });
                UIManager.Instance.RemoveFromQueue();
                break;
            case GameType.Big_Tiles:
                Dispatcher.Dispatch(new StartBigTileGame { CategoryName = state?.CategoryName ?? _CatName, LevelIndex = state?.CategoryIndex ?? _CatIndex, BoardInfo = level, IsRestart = true });
                break;
            case GameType.Calendar:
                Dispatcher.Dispatch(new StartDailyGame { BoardInfo = level, SelectDate = new DateTime(state?.DailyTimestamp ?? 0L) });
                break;
            default:
                Dispatcher.Dispatch(new StartDailyGame { BoardInfo = level });
                break;
        }
        Utilities.CheckAppRaterOrPermissions();
    }

    public void GoHome()
    {
        if (!BeginExit())
            return;
        Instance.LogButtonClick(BUTTON.END_SCREEN_HOME_SCREEN);
        Routines.Start(CoinsRoutine, CoinFlight());
        // Waits 4 × 0.1 + 0.6 = 1 second, until the last coin has landed. Then this screen is
        // popped and the navigation cleared before home is pushed.
        Invoke(() =>
        {
            var manager = UIManager.Instance;
            manager.QueuePop(null, isBack: false);
            manager.ClearNavigation();
            manager.QueuePush(ScreenIDs.HomeScreen, null, "MainMenu");
            Utilities.CheckAppRaterOrPermissions();
        }, ExitDelay);
    }

    /// <summary>The store: the win's coins go with the player here too.</summary>
    public void OpenStore()
    {
        // When another exit was used first, BeginExit returns false and the store stays closed.
        if (BeginExit())
            ScreenMoves.OpenStore();
    }

    // ---- the rewarded ads ----

    public void WatchAd()
    {
        if (_X2Clicked)
            return;
        ClickSound.Play();
        Instance.LogButtonClick(BUTTON.END_SCREEN_WATCHAD);
        // The bonus is the one the button showed at the tap: a phone pauses the game behind the video, while this
        // window goes on running frames under it.
        _MultiplierAtTap = _Multiplier;
        Utilities.ShowRewardedAD("finish_screen_multiplier", OnMultiplierReward);
    }

    /// <summary>The multiplier video reported its reward: the multiplier shown when its button was tapped counts.</summary>
    internal void OnMultiplierReward()
    {
        // Asked again because the report comes long after the tap, and a second report must not
        // pay twice.
        if (_X2Clicked)
            return;
        // The slider is stopped first, since its next frame would overwrite _Multiplier.
        // ResetAfterReward below then ends the check that could start it again.
        _HandleReward?.Stop();
        if (_MultiplierAtTap is { } tapped)
            _Multiplier = tapped;
        ResetAfterReward();
        Log.Error(string.Format(CultureInfo.InvariantCulture, "found multiplier {0} and value {1}", _Multiplier, _CoinsToGive));
        Instance.LogShowRewarded(REWARD_ORIGIN.GAME_END);
        // The bonus is what the button offered, 30 for 10 coins at ×3, and AddBonus puts it on top
        // of the coins to give.
        AddBonus(_CoinsToGive * _Multiplier);
        _WatchAdBtn?.GameObject.SetActive(false);
        Utilities.CheckAppRaterOrPermissions();
        _HasSeenAd = true;
    }

    public void WatchAdOld()
    {
        if (_X2Clicked)
            return;
        ClickSound.Play();
        Instance.LogButtonClick(BUTTON.END_SCREEN_WATCHAD);
        var remote = RemoteConfig.Instance;
        remote.ParseEndScreenRewardBtn(out var buttons);
        // The configured values were read at the tap and are kept for the callback. The video
        // button stays usable if no reward is reported, as the state changes happen inside the
        // callback.
        Utilities.ShowRewardedAD("finish_screen", () =>
        {
            if (_X2Clicked)
                return;
            ResetAfterReward();
            var first = buttons.endScreen.Count > 0 ? buttons.endScreen[0].value : 0;
            var second = buttons.endScreen.Count > 1 ? buttons.endScreen[1].value : 0;
            // Kept in a local because the flag is cleared below, while the log still needs to know
            // which offer was taken.
            var stamp = _HasShownStamp;
            int bonus;
            // Without the stamp the first configured value is paid. With it and no first value,
            // the coins are multiplied: 10 coins and a second value of 3 add 20. Otherwise the
            // percentage is added to the first value: 20 at 100 percent pays 40, the amount
            // UpdateOldButton shows.
            if (!stamp)
                bonus = first;
            else if (first <= 0)
                bonus = _CoinsToGive * (second - 1);
            else
                bonus = first + first * (remote.StampPercentage / 100);
            if (stamp)
            {
                _HasShownStamp = false;
                _ClickedStamp = true;
            }
            Instance.LogShowRewarded(stamp ? REWARD_ORIGIN.GAME_END_STAMP : REWARD_ORIGIN.GAME_END);
            AddBonus(bonus);
            _WatchAdOldBtn?.GameObject.SetActive(false);
            Utilities.CheckAppRaterOrPermissions();
            _HasSeenAd = true;
        });
    }

    // ---- inside ----

    /// <summary>The first way out grants the coins and closes the others; every later tap is ignored.</summary>
    private bool BeginExit()
    {
        // The flag closes the other exits before anything is granted, so two quick taps cannot
        // start two games.
        if (_HasClickedHome)
            return false;
        _HasClickedHome = true;
        _ButtonsContainer?.SetActive(false);
        StampBookkeeping();
        Grant();
        return true;
    }

    private void Grant()
    {
        if (_Granted)
            return;
        // The flag goes up and the owed record is dropped before the coins are dispatched, so that
        // coins paid here do not remain noted as owed.
        _Granted = true;
        (_Store ?? GameStore.Instance)?.GameData.ForgetOwedWinCoins();
        Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = _CoinsToGive, PrevAmount = 0 });
        // With the coins granted, the back key may leave the screen.
        SetBackKey(true);
    }

    private void SetBackKey(bool allowed)
    {
        // Does nothing when the content has no UIScreen above it.
        if (GetComponentInParent<UIScreen>() is { } screen)
            screen.CanUseBackButton = allowed;
    }

    /// <summary>A bonus joins the coins to give at once; the label only counts up to it.</summary>
    private void AddBonus(int amount)
    {
        if (amount <= 0)
            return;
        // Where the count-up starts, read before the new total replaces it.
        var from = _ShownCoins;
        _CoinsToGive += amount;
        _ShownCoins = _CoinsToGive;
        // Before the grant, the new total is noted as owed and Grant pays it all: 10 coins and a
        // bonus of 30 are owed as 40. After the grant the 10 are already paid, so the bonus of 30
        // is dispatched by itself.
        if (!_Granted)
            (_Store ?? GameStore.Instance)?.GameData.OweWinCoins(_CoinsToGive);
        if (_Granted)
            Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = amount, PrevAmount = 0 });
        var value = from;
        // The coins are settled already, so this two-second count is display only. The label is
        // checked on each step because it may be destroyed before the count ends; at the end the
        // plain text replaces the green one.
        Tweens.To(() => value, v =>
            {
                value = v;
                if (_CoinsEarned.IsAlive())
                    ScreenText.SetLiteral(_CoinsEarned, "<color=green>" + ScreenText.Of("COINS", v) + "</color>");
            }, _CoinsToGive, 2f)
            .OnComplete(() => ShowEarned(_CoinsToGive));
    }

    private void ResetAfterReward()
    {
        var store = _Store ?? GameStore.Instance;
        // A watched video restarts the count of openings that leads to the stamp.
        if (store is not null)
            store.TimesShownEndScreen = 0;
        _X2Clicked = true;
        Achievements.UnlockAchievement(AchievementsName.acv_doubleornothing);
        // Without this kill, the next check would redraw the offer for a reward that has been
        // taken.
        Routines.Kill(WatchAdRoutine);
        AudioPlayer.Instance.OnAdFinished();
    }

    private void ShowEarned(int coins) => ScreenText.Set(_CoinsEarned, "COINS", coins);

    /// <summary>
    /// Static and fed by parameters, because it runs after NextGame has cleared the fields.
    /// </summary>
    private static void StartNext(GameType type, string catName, int index, bool hasSeenAd)
    {
        var catalogue = AssetBundleProvider.Instance;
        var manager = UIManager.Instance;
        if (type == GameType.Normal)
        {
            var next = index + 1;
            // No level at the next index means the category is finished, and the player goes to
            // the category list.
            var level = catalogue.GetLevelByIndex(catName, next);
            manager.RemoveFromQueue();
            if (level is not null)
                Dispatcher.Dispatch(new StartClassicGame { CategoryName = catName, LevelIndex = next, IsRestart = true, HasSeenAd = hasSeenAd });
            else
                BackToCategories(manager);
        }
        else
        {
            // The result carries its own category name and index, and these are dispatched rather
            // than the ones asked for.
            var found = catalogue.GetBigTilesLevelByIndex(catName, index + 1);
            manager.RemoveFromQueue();
            if (found?.Level is not null)
                Dispatcher.Dispatch(new StartBigTileGame { CategoryName = found.CategoryName, LevelIndex = found.Index, BoardInfo = found.Level, IsRestart = true, HasSeenAd = hasSeenAd });
            else
                BackToCategories(manager);
        }
        Utilities.CheckAppRaterOrPermissions();
    }

    private static void BackToCategories(UIManager manager)
    {
        // Queued in this order: leave this screen, go back through home, then open the category
        // list.
        manager.QueuePop(null, isBack: true);
        manager.QueuePopTo(ScreenIDs.HomeScreen, include: true);
        manager.QueuePush(ScreenIDs.ChooseCategoryScreen, null, "Choose_Category");
    }

    private void StampBookkeeping()
    {
        var store = _Store ?? GameStore.Instance;
        // Leaving once the count has reached the stamp's threshold uses the stamp up, even without
        // a video.
        if (store is not null && store.TimesShownEndScreen >= RemoteConfig.Instance.TimesToShowStamp && !_ClickedStamp)
            _ClickedStamp = true;
    }

    private void UnlockSpeedAchievements(TimeSpan time)
    {
        if (time.Minutes == 0)
        {
            // The limits are nested and use whole seconds: 15 seconds earns the first two
            // achievements, 9 earns all three, and 29.9 still counts as 29.
            if (time.Seconds <= 29)
                Achievements.UnlockAchievement(AchievementsName.acv_speedster);
            if (time.Seconds <= 19)
                Achievements.UnlockAchievement(AchievementsName.acv_overspeeding);
            if (time.Seconds <= 9)
                Achievements.UnlockAchievement(AchievementsName.acv_fastandfurius);
        }
    }

    // ---- the two reward areas ----

    private void ShowOldButton()
    {
        _OldReward?.SetActive(true);
        _WatchAdOldBtn?.GameObject.SetActive(true);
        _NewReward?.SetActive(false);
        // The opening draw may note the stamp as shown; the repeated draws pass false and leave
        // that note alone.
        UpdateOldButton(setStamp: true);
        Routines.Start(WatchAdRoutine, RepeatEverySecond(() => UpdateOldButton(setStamp: false)));
    }

    private void UpdateOldButton(bool setStamp)
    {
        var store = _Store ?? GameStore.Instance;
        var remote = RemoteConfig.Instance;
        var key = _CoinsRewarded > 0 ? "ENDSCREEN_WATCHAD" : "x 2";
        var ready = setStamp ? (Palvex.Ads.AdsManager.Instance?.HasRewarded() ?? false) : RewardedAdButton.IsAvailable();
        if (!ready)
        {
            ScreenText.Set(_WatchOldADTxt, "END_SCREEN_NO_AD_AVAILABLE");
            _StampImage?.SetActive(false);
        }
        else if ((store?.TimesShownEndScreen ?? 0) < remote.TimesToShowStamp || _ClickedStamp)
        {
            // The plain offer, for openings below the threshold or once the stamp is used up.
            ScreenText.Set(_WatchOldADTxt, key, _CoinsRewarded);
            _StampImage?.SetActive(false);
        }
        else
        {
            // The stamp's offer: 20 coins at 100 percent show as 40.
            ScreenText.Set(_WatchOldADTxt, key, _CoinsRewarded * (remote.StampPercentage / 100 + 1));
            _StampImage?.SetActive(true);
            if (setStamp)
                _HasShownStamp = true;
        }
        if (_WatchAdOldBtn is not null)
            _WatchAdOldBtn.Interactable = RewardedAdButton.IsAvailable();
    }

    private void ShowSlider()
    {
        _OldReward?.SetActive(false);
        _NewReward?.SetActive(true);
        // The check starts the slider itself, so an ad that becomes available later still sets it
        // moving within about a second.
        Routines.Start(WatchAdRoutine, RepeatEverySecond(CheckSlider));
    }

    private void CheckSlider()
    {
        var available = RewardedAdButton.IsAvailable();
        if (!available)
        {
            ScreenText.Set(_WatchADTxt, "END_SCREEN_NO_AD_AVAILABLE");
            // The slider writes the same label every frame and would cover the message if it went
            // on running.
            _HandleReward?.Stop();
        }
        else if (_HandleReward is not { IsDone: false } && !_X2Clicked)
        {
            // Reached when no slider is running and no reward has been taken, so at most one
            // routine moves the marker.
            _HandleReward = StartRoutine(SlideMultiplier());
        }
        if (_WatchAdBtn is not null)
            _WatchAdBtn.Interactable = available;
    }

    private IEnumerator SlideMultiplier()
    {
        while (true)
        {
            // Still while the video plays, as on a phone, where the game is paused behind it.
            if (_MultiplierAtTap is not null && Palvex.Ads.Rewarded.State == Palvex.Ads.RewardedState.Showing)
            {
                // The timer does not advance here, so the sweep goes on from the same place after
                // the video.
                yield return null;
                continue;
            }
            _Timer += Time.DeltaTime;
            var s = _Timer / _Duration;
            var (from, to) = _IsIncreasing ? (_MinValue, _MaxValue) : (_MaxValue, _MinValue);
            // The clamp keeps a late frame from running past the end. With a sweep of 1 second,
            // 0.25 seconds gives 1.5 on the way up and 4.5 on the way down, both ×3.
            _CurrentValue = from + Math.Clamp(s, 0f, 1f) * (to - from);
            if (s >= 1f)
            {
                // At the end of a sweep the direction turns and the timer restarts, while this
                // frame still draws the end position.
                _IsIncreasing = !_IsIncreasing;
                _Timer = 0f;
            }
            // Multiplier, label and marker all come from the same value, so the player sees what a
            // tap would pay.
            _Multiplier = MultiplierAt(_CurrentValue);
            ScreenText.Set(_WatchADTxt, _CoinsRewarded > 0 ? "ENDSCREEN_WATCHAD" : "x 2", _CoinsToGive * _Multiplier);
            _RewardMultiplierAnim?.SetFloat(s_SliderMoveFloat, _CurrentValue);
            yield return null;
        }
    }

    private IEnumerator RepeatEverySecond(Action check)
    {
        // Checks at once and then every second, until the content is destroyed or the routine is
        // killed under its name.
        while (!IsDestroyed)
        {
            check();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Five coins fly one after another from the reward to the coin counter.</summary>
    private IEnumerator CoinFlight() =>
        UI.CoinFlight.Fly(this, _FromRectTransform, _ToRectTransform, _CoinsTemplate, CoinInterval, CoinFlightSeconds);
}
