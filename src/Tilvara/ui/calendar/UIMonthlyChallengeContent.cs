/*
 * Shows one month at a time. Show starts at today's month, fills the year dropdown and calls
 * RefreshCalendar, which redraws the view from the store; the month buttons and the dropdown
 * change _CurrentMonthDisplayed and the calendar's own date, then end in the same refresh.
 * RefreshCalendar also decides whether the present can be claimed. Claim records the present as
 * taken and starts Win, which pays coins or unlocks a theme. Delayed steps run through Invoke, so
 * they act on the screen seconds after the call that queued them.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Flux;
using Palvex.Localization;
using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// One month of daily challenges: the grid of days (drawn by the calendar), the month's progress and its present,
/// the claim of a completed month, moves by month and by year, and the crown on a day just won.
/// </summary>
public sealed class UIMonthlyChallengeContent : AUIWindowContent
{
    internal const string WinRoutine = "doWin";

    /// <summary>The earliest month the buttons reach.</summary>
    internal static readonly DateTime EarliestMonth = new(1999, 1, 1);

    /// <summary>
    /// Option i of the dropdown stands for the current year minus i, so the list ends 24 years
    /// back; DropdownValueChanged relies on that order.
    /// </summary>
    public const int YearsListed = 25;

    public Label? _CoinsTxt;
    public Label? _CurrentMonthTxt;
    public Label? _CurrentYearTxt;
    public Label? _RewardTxt;
    public Image? _RewardImage;
    public CalendarManager? _Calendar;
    public Label? _MonthProgress;
    public Dropdown? _Dropdown;
    public Sprite? _CoinsImage;
    public Image? _ProgressFill;
    public Animation? _GiftAnimation;
    public Button? _PrevMonthBtn;
    public GameObject? _NextMonthBtn;
    public GameObject? _GiftContainer;
    public GameObject? _ClaimButtonContainer;
    /// <summary>
    /// Shared overlay: RefreshCalendar uses it for the crown of a day just won, ShowWin for an
    /// unlocked theme. Both set _WinImage before showing it and hide it after 4 seconds.
    /// </summary>
    public GameObject? _CrownAnimationContainer;
    public Sprite? _CrownImage;
    public Image? _WinImage;
    public Label? _WinTxt;
    public Button? _PlayBtn;
    public RectTransform? _CoinsTarget;

    /// <summary>
    /// True once the gift's "on" clip has played, so further refreshes of a claimable month don't
    /// restart it. It is cleared only when a month with unsolved days is shown; a complete, claimed
    /// month leaves it as it was.
    /// </summary>
    private bool _TriggerState;
    /// <summary>
    /// Holds a full date, of which the refresh uses only year and month. Comparisons with
    /// EarliestMonth or the current month must therefore allow for the day part.
    /// </summary>
    private DateTime _CurrentMonthDisplayed;

    internal DateTime CurrentMonthDisplayed => _CurrentMonthDisplayed;

    private GameStore Store => _Store ?? GameStore.Instance!;

    public override void OnPush(UIScreen.Data? data) => Show(data);

    public void Show(UIScreen.Data? data)
    {
        LogScreen("monthly_chalenge");
        ScreenText.SetLiteral(_CoinsTxt, Store.GameData.CurrentCoins.ToString(CultureInfo.InvariantCulture));
        _CurrentMonthDisplayed = Clock.Now;
        _Calendar?.Initialize(OnDaySelected);
        if (_Dropdown is not null)
        {
            _Dropdown.ClearOptions();
            var year = Clock.Now.Year;
            _Dropdown.AddOptions(Enumerable.Range(0, YearsListed).Select(i => (year - i).ToString(CultureInfo.InvariantCulture)));
            // Index 0 is the current year. Setting it without notification keeps this setup from
            // running DropdownValueChanged, and clearing the listeners below keeps repeated Show
            // calls from stacking handlers.
            _Dropdown.SetValueWithoutNotify(0);
            _Dropdown.OnValueChanged.RemoveAllListeners();
            _Dropdown.OnValueChanged.AddListener(_ => DropdownValueChanged(_Dropdown));
        }
        if (_PrevMonthBtn is not null)
            _PrevMonthBtn.Interactable = true;
        RefreshCalendar(data);
    }

    /// <summary>
    /// Positive ticks under DayToUnlockKey switch the view to that day's month. The month moves
    /// pass null, which keeps the month they have just set.
    /// </summary>
    public void RefreshCalendar(UIScreen.Data? data)
    {
        long dayToUnlock = 0;
        if (data is not null && data.TryGet(CalendarManager.DayToUnlockKey, out long ticks) && ticks > 0)
        {
            dayToUnlock = ticks;
            _CurrentMonthDisplayed = new DateTime(ticks);
        }
        var shown = _CurrentMonthDisplayed;
        ScreenText.Set(_CurrentMonthTxt, "MONTH_" + shown.Month.ToString(CultureInfo.InvariantCulture));
        var reward = RewardOf(shown);
        ShowReward(reward);
        var yearText = shown.Year.ToString("0000", CultureInfo.InvariantCulture);
        ScreenText.SetLiteral(_CurrentYearTxt, yearText);
        // The month buttons don't change the dropdown's value, so its caption is written directly
        // to follow the year shown.
        if (_Dropdown?.CaptionText is { } caption)
            ScreenText.SetLiteral(caption, yearText);

        var daily = Store.DailyBoardManager;
        var state = daily.BoardState;
        // -1 tells the calendar that no daily board is being played.
        var currentGameDay = state is { ProgressState: BoardProgressState.Playing } ? state.DailyTimestamp : -1;
        var first = new DateTime(shown.Year, shown.Month, 1);
        var days = DateTime.DaysInMonth(shown.Year, shown.Month);
        var solvedDays = daily.SolvedDays;
        // Both bounds are midnight: a 30-day month runs from the 1st to first.AddDays(29). A
        // solved day must be stored as midnight ticks, since a later time on the last day would
        // fall outside the range.
        var solved = solvedDays.Count(d => d >= first.Ticks && d <= first.AddDays(days - 1).Ticks);
        ScreenText.SetLiteral(_MonthProgress, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", solved, days));

        var key = MonthKey(shown);
        // Adds an unclaimed entry when the month has none, so that the lookup below finds one. The
        // key for March 2024 is "32024".
        if (!daily.MonthPresents.ContainsKey(key))
            daily.RegisterMonthPresent(key, 0, false);
        var claimed = daily.MonthPresents[key].Presents[0];
        var complete = solved >= days;
        // A complete month is claimable if its present is unclaimed or its theme is not unlocked.
        // Coin rewards never count as missing, so once claimed they stay claimed.
        if (complete && (!claimed || ThemeRewardMissing(reward)))
        {
            if (!_TriggerState)
            {
                _GiftAnimation?.Play("Daily_Reward_ON2");
                _TriggerState = true;
            }
            _GiftContainer?.SetActive(true);
            _ClaimButtonContainer?.SetActive(true);
        }
        else if (complete)
        {
            // Replaces the text and picture that ShowReward set earlier in this method, so this
            // must stay after that call.
            ScreenText.Set(_RewardTxt, "CALENDAR_WIN_ALL_DAYS");
            SetRewardImage(_CrownImage);
            _GiftContainer?.SetActive(false);
            _ClaimButtonContainer?.SetActive(false);
        }
        else
        {
            _GiftContainer?.SetActive(true);
            _ClaimButtonContainer?.SetActive(false);
            if (_TriggerState)
            {
                _GiftAnimation?.Play("Daily_Reward_OFF2");
                _TriggerState = false;
            }
        }
        // The cast comes before the division; integer division would give 0 until the month was
        // complete. With 15 of 30 days solved the bar is at 0.5.
        if (_ProgressFill is not null)
            _ProgressFill.FillAmount = (float)solved / days;

        _Calendar?.Redraw(solvedDays, currentGameDay, data, false);
        if (data is not null && data.TryGet("isToUnlock", out bool toUnlock) && toUnlock && dayToUnlock > 0)
        {
            if (_WinImage is not null)
                _WinImage.Sprite = _CrownImage;
            _CrownAnimationContainer?.SetActive(true);
            var won = new DateTime(dayToUnlock);
            // After the overlay's 4 seconds the calendar is moved to the won day and redrawn, this
            // time with true as the last argument. Solved days are read from the store again at
            // that moment, while currentGameDay and data keep the values of this refresh.
            Invoke(() =>
            {
                Utilities.CheckAppRaterOrPermissions();
                _CrownAnimationContainer?.SetActive(false);
                _Calendar?.SetFromCurrentDate(won);
                _Calendar?.Redraw(Store.DailyBoardManager.SolvedDays, currentGameDay, data, true);
            }, 4f);
        }
        _NextMonthBtn?.SetActive(!IsThisMonth(shown));
    }

    public void DropdownValueChanged(Dropdown? dropdown)
    {
        if (dropdown is null)
            return;
        // Turns the option index back into a year: index 3 is three years before the current one.
        var year = Clock.Now.Year - dropdown.Value;
        var month = _CurrentMonthDisplayed.Month;
        // The month stays the same, so the clamp matters for 29 February: moving to a common year
        // gives the 28th, where the DateTime constructor would otherwise throw.
        var day = Math.Min(_CurrentMonthDisplayed.Day, DateTime.DaysInMonth(year, month));
        _CurrentMonthDisplayed = new DateTime(year, month, day);
        if (_Calendar is not null)
            _Calendar.CurrentDate = _CurrentMonthDisplayed;
        // The limit works out as 31 January 1999 at midnight. Every day of that January disables
        // the button, and 1 February enables it.
        if (_PrevMonthBtn is not null)
            _PrevMonthBtn.Interactable = _CurrentMonthDisplayed > EarliestMonth.AddMonths(1).AddDays(-1);
        RefreshCalendar(null);
    }

    public void OnNextMonthClicked()
    {
        ClickSound.Play();
        // AddMonths shortens the day where needed, so 31 January becomes the last day of February.
        // The lost days don't matter, because only the month is shown.
        _CurrentMonthDisplayed = _CurrentMonthDisplayed.AddMonths(1);
        if (_CurrentMonthDisplayed.Year > 1998 && new DateTime(_CurrentMonthDisplayed.Year, _CurrentMonthDisplayed.Month, 1) > EarliestMonth && _PrevMonthBtn is not null)
            _PrevMonthBtn.Interactable = true;
        if (IsThisMonth(_CurrentMonthDisplayed))
            _NextMonthBtn?.SetActive(false);
        _Calendar?.NextMonth();
        RefreshCalendar(null);
        Instance.LogButtonClick(BUTTON.NEXT_MONTH);
    }

    public void OnPrevMonthClicked()
    {
        ClickSound.Play();
        var previous = _CurrentMonthDisplayed.AddMonths(-1);
        // Compares first days, so the day part can't affect the limit. A step before January 1999
        // keeps the month already shown.
        if (new DateTime(previous.Year, previous.Month, 1) < EarliestMonth)
            previous = _CurrentMonthDisplayed;
        _CurrentMonthDisplayed = previous;
        if (new DateTime(previous.Year, previous.Month, 1) == EarliestMonth && _PrevMonthBtn is not null)
            _PrevMonthBtn.Interactable = false;
        // RefreshCalendar sets this button again from the month shown, and that later value is the
        // one that lasts.
        _NextMonthBtn?.SetActive(true);
        _Calendar?.PreviousMonth();
        RefreshCalendar(null);
        Instance.LogButtonClick(BUTTON.PREV_MONTH);
    }

    /// <summary>Claims the completed month's present: coins at once, or a theme that opens its chooser.</summary>
    public void Claim()
    {
        // Completion is not tested here; the precondition is kept by RefreshCalendar, which shows
        // the claim button only for a claimable month.
        var shown = _CurrentMonthDisplayed;
        var reward = RewardOf(shown);
        Routines.Start(WinRoutine, Win(reward));
        Store.DailyBoardManager.RegisterMonthPresent(MonthKey(shown), 0, true);
        _ClaimButtonContainer?.SetActive(false);
        _GiftContainer?.SetActive(false);
    }

    /// <summary>Starts the selected day's challenge (the play button).</summary>
    public void Play() => _Calendar?.PlayButton.Click();

    public void OnBack() => ScreenMoves.Back();

    public void OpenStore() => ScreenMoves.OpenStore();

    public void OnDaySelected(DateTime date)
    {
    }

    /// <summary>Marks every day of the month shown as solved, without saving (a debug aid).</summary>
    public void DoAllMonth()
    {
        var first = new DateTime(_CurrentMonthDisplayed.Year, _CurrentMonthDisplayed.Month, 1);
        // Stepping by days until the month changes handles every month length. The ticks are
        // midnight values, as the count in RefreshCalendar expects.
        for (var d = first; d.Month == first.Month; d = d.AddDays(1))
            Store.DailyBoardManager.Test(d.Ticks);
    }

    public override void OnPop()
    {
    }

    public override void OnFocus()
    {
    }

    public override void OnFocusLost()
    {
    }

    public override void OnRefresh()
    {
    }

    protected override void Update()
    {
        // Copies the state of the calendar's own play button on each update, because Play forwards
        // its click to that button.
        if (_PlayBtn is not null && _Calendar is not null)
            _PlayBtn.Interactable = _Calendar.PlayButton.Interactable;
    }

    // ---- the month's present ----

    /// <summary>The key of a month's presents: its number and its year, without leading zeros.</summary>
    internal static string MonthKey(DateTime month) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", month.Month, month.Year);

    private MonthReward? RewardOf(DateTime month)
    {
        // Rewards are keyed by the ticks of the month's first midnight, so day and time are
        // dropped. A month without an entry gives null, which ShowReward and Win treat as the
        // default coins.
        var key = new DateTime(month.Year, month.Month, 1).Ticks;
        return Store.CalendarRewards?.Rewards is { } rewards && rewards.TryGetValue(key, out var reward) ? reward : null;
    }

    private int DefaultCoins => Store.CalendarRewards?.DefaultCoinValue ?? 0;

    private void ShowReward(MonthReward? reward)
    {
        switch (reward)
        {
            case null or { Special: false }:
                ScreenText.Set(_RewardTxt, "MONTHLY_WIN_COINS", reward?.CoinsValue ?? DefaultCoins);
                SetRewardImage(_CoinsImage);
                break;
            case { ThemeType: UnlockType.Background }:
                ScreenText.Set(_RewardTxt, "MONTHLY_WIN_BACKGROUNDS");
                SetRewardImage(ThemePreviews.Background(Store, reward.ThemeID));
                break;
            case { ThemeType: UnlockType.Tile }:
                ScreenText.Set(_RewardTxt, "MONTHLY_WIN_TILES");
                SetRewardImage(ThemePreviews.Tiles(Store, reward.ThemeID));
                break;
            default:
                // A special reward of any other theme type has no picture here. SetRewardImage
                // turns the object on again for the next reward that has one.
                _RewardImage?.GameObject.SetActive(false);
                break;
        }
    }

    private void SetRewardImage(Sprite? sprite)
    {
        if (_RewardImage is null)
            return;
        _RewardImage.GameObject.SetActive(true);
        _RewardImage.Sprite = sprite;
    }

    // A claimed month whose theme is not unlocked (a restore can lose it) can be claimed again.
    private bool ThemeRewardMissing(MonthReward? reward) => reward switch
    {
        { Special: true, ThemeType: UnlockType.Tile } => !(Store.GameData.UnlockedTileThemes?.Contains(reward.ThemeID) ?? false),
        { Special: true, ThemeType: UnlockType.Background } => !(Store.GameData.UnlockedBackgrounds?.Contains(reward.ThemeID) ?? false),
        _ => false,
    };

    /// <summary>
    /// The final yield makes this an iterator that Routines can run; nothing in the body waits for
    /// it, and the delays come from Invoke.
    /// </summary>
    private IEnumerator Win(MonthReward? reward)
    {
        switch (reward)
        {
            case null or { Special: false }:
                var coins = reward?.CoinsValue ?? DefaultCoins;
                // Coins go out as a dispatched action, whereas the theme cases unlock directly on
                // GameData, which is what ThemeRewardMissing reads.
                Dispatcher.Dispatch(new UsedPremium { PremiumType = RewardType.Coins, RewardedAmount = coins, PrevAmount = 0 });
                Routines.Start("", CoinFlight.Fly(this, _RewardImage?.Transform, _CoinsTarget, _CoinsImage));
                // Two seconds later the reward area takes the same text and crown that
                // RefreshCalendar gives a claimed month.
                Invoke(() =>
                {
                    ScreenText.Set(_RewardTxt, "CALENDAR_WIN_ALL_DAYS");
                    SetRewardImage(_CrownImage);
                }, 2f);
                break;
            case { ThemeType: UnlockType.Background }:
                Store.GameData.UnlockBackground(reward.ThemeID);
                ShowWin(ThemePreviews.Background(Store, reward.ThemeID), "GIFT_BACKGROUND_UNLOCK", ScreenIDs.BackgroundsScreen, "Settings_Background");
                break;
            case { ThemeType: UnlockType.Tile }:
                Store.GameData.UnlockTiles(reward.ThemeID);
                ShowWin(ThemePreviews.Tiles(Store, reward.ThemeID), "GIFT_TILE_UNLOCK", ScreenIDs.TilesScreen, "Settings_Tiles");
                break;
        }
        yield return null;
    }

    private void ShowWin(Sprite? picture, string key, UIScreen.ID chooser, string template)
    {
        if (_WinImage is not null)
            _WinImage.Sprite = picture;
        ScreenText.Set(_WinTxt, key);
        _CrownAnimationContainer?.SetActive(true);
        Invoke(() =>
        {
            _CrownAnimationContainer?.SetActive(false);
            // The pop is queued before the push, so this window leaves before the theme chooser
            // opens.
            UIManager.Instance.QueuePop(null, isBack: false);
            UIManager.Instance.QueuePush(chooser, null, template);
        }, 4f);
    }

    private static bool IsThisMonth(DateTime month) => month.Year == Clock.Now.Year && month.Month == Clock.Now.Month;
}
