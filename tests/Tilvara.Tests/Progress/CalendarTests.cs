/*
 * Drives CalendarManager with a fixed clock and checks which day it selects, how it fills its 42
 * cells and what its play button dispatches. Solve records solved days in the DailyBoardManager;
 * Open then initialises the calendar and draws it. Changing the month or the date does not by
 * itself refresh the grid in these tests, so Draw follows before cells are read. Dispatched events
 * are collected by a RecordingStore, while the real store is unregistered so that no game starts.
 */
using System.Globalization;
using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;
using static Quenloft.Tilvara.UI.UICalendarCell;

namespace Quenloft.Tilvara.Tests.Progress;

/// <summary>The calendar on 18 March 2026, a Wednesday; March 2026 starts on a Sunday.</summary>
public class CalendarTests : ProgressFixture
{
    private static readonly DateTime Today = new(2026, 3, 18);

    private readonly DailyBoardManager _Daily;
    private readonly CalendarManager _Calendar;
    private readonly List<IFluxEvent?> _Dispatched = new();

    /// <summary>
    /// The clock stands at 15:00 while the expected dates are at midnight, so the calendar has to
    /// compare whole days.
    /// </summary>
    public CalendarTests() : base(Today.AddHours(15))
    {
        GameStore store = new GameObject("GameStore").AddComponent<GameStore>();
        store.DailyBoardManager = _Daily = new DailyBoardManager();
        // Only what the calendar dispatches is heard: how the store starts a game is the store's own matter.
        Dispatcher.UnregisterStore(store);
        // The levels have the ids 2001 to 2120, so an id minus 2001 is its index in the list.
        CalendarLevels(new CategoriesSO
        {
            LevelInfos = Enumerable.Range(2001, 120).Select(id => new LevelInfo { BoardID = id }).ToList(),
        });
        _Calendar = new GameObject("Calendar").AddComponent<CalendarManager>();
        Dispatcher.RegisterStore(new RecordingStore(_Dispatched));
    }

    /// <summary>Writes the categories bundle with <paramref name="levels"/> as its calendar levels, or with no calendar asset at all.</summary>
    private void CalendarLevels(CategoriesSO? levels)
    {
        var bundles = new TestBundles(Host.World).AddBundle(AssetBundleProvider.CategoriesBundle);
        if (levels is not null)
            bundles.AddJson(AssetBundleProvider.CategoriesBundle, AssetBundleProvider.MonthlyChallengeAsset, levels);
    }

    /// <summary>
    /// Days are stored as the ticks of midnight, so the time of day in an argument does not matter.
    /// </summary>
    private void Solve(params DateTime[] days)
    {
        foreach (DateTime day in days)
            _Daily.Data.RegisterChallengeCompleted(day.Date.Ticks);
    }

    private static DateTime[] March(int from, int to) => Enumerable.Range(from, to - from + 1).Select(d => new DateTime(2026, 3, d)).ToArray();

    /// <summary>
    /// Days solved after this call appear only with a later Draw, so tests call Solve first.
    /// </summary>
    private void Open(List<DateTime>? selections = null)
    {
        _Calendar.Initialize(date => selections?.Add(date));
        Draw();
    }

    private void Draw(UIScreen.Data? data = null, bool now = false) => _Calendar.Redraw(_Daily.SolvedDays, 0, data, now);

    /// <summary>
    /// Matches by day number alone, so it means that day of the month on display; Single throws if
    /// the grid does not show it exactly once.
    /// </summary>
    private UICalendarCell CellOf(int day) => _Calendar.CalendarCells!.Single(c => c.Kind == CellKind.Day && c.Date.Day == day);

    [Fact]
    public void With_no_day_solved_the_calendar_opens_on_today()
    {
        Open();
        Assert.Equal(Today, _Calendar.SelectedDate);
        Assert.Equal(Today, _Calendar.CurrentDate);
        Assert.True(CellOf(18).IsSelected);
    }

    [Fact]
    public void With_every_day_of_the_month_solved_it_opens_on_today_and_plays_today_again()
    {
        // No day up to today is left unsolved, so the selection falls back to today, which can be
        // played again although it is solved.
        Solve(March(1, 18));
        Open();
        Assert.Equal(Today, _Calendar.SelectedDate);

        _Calendar.PlayButton.Click();
        var start = Assert.IsType<StartDailyGame>(Assert.Single(_Dispatched));
        Assert.Equal(Today, start.SelectDate);
        Assert.True(start.ShowInterstitial);
        Assert.False(start.IsRestart);
    }

    [Fact]
    public void It_opens_on_the_latest_unsolved_day()
    {
        // Days 1 to 16 and 18 are solved, which leaves the 17th as the latest unsolved day that is
        // not after today.
        Solve(March(1, 16).Append(Today).ToArray());
        Open();
        Assert.Equal(new DateTime(2026, 3, 17), _Calendar.SelectedDate);
    }

    [Fact]
    public void With_fifty_two_days_solved_up_to_today_it_opens_on_today()
    {
        // The 52 days reach back from 18 March to 26 January. The latest unsolved day would be 25
        // January, yet the calendar is expected to open on today.
        Solve(Enumerable.Range(0, 52).Select(n => Today.AddDays(-n)).ToArray());
        Open();
        Assert.Equal(Today, _Calendar.SelectedDate);
    }

    [Fact]
    public void The_grid_of_the_current_month_marks_solved_days_played_and_later_days_locked()
    {
        // 27 February is solved as well, to show that a day of another month leaves no mark in
        // March.
        Solve(new DateTime(2026, 3, 2), new DateTime(2026, 3, 9), new DateTime(2026, 2, 27));
        Open();

        IReadOnlyList<UICalendarCell> cells = _Calendar.CalendarCells!;
        Assert.Equal(42, cells.Count);
        Assert.Equal(Enumerable.Range(1, 31), cells.Take(31).Select(c => c.Date.Day));
        // March starts on a Sunday, the first column, so its 31 days take cells 0 to 30 and the
        // other 11 of the 42 are hidden.
        Assert.All(cells.Skip(31), c => Assert.Equal(CellKind.Hidden, c.Kind));
        Assert.Equal([2, 9], cells.Where(c => c.IsPlayed).Select(c => c.Date.Day));
        // The 19th to the 31st, 13 days, lie after today.
        Assert.Equal(Enumerable.Range(19, 13), cells.Where(c => c.IsLocked).Select(c => c.Date.Day));
        Assert.True(_Calendar.PlayButton.Interactable);
    }

    [Fact]
    public void February_2026_starts_on_a_sunday_and_fills_exactly_the_first_28_cells()
    {
        Solve(new DateTime(2026, 2, 1), new DateTime(2026, 2, 2));
        Open();
        _Calendar.PreviousMonth();
        Draw();

        IReadOnlyList<UICalendarCell> cells = _Calendar.CalendarCells!;
        // Entering a month by PreviousMonth selects its first unsolved day, here the 3rd, whereas
        // opening looks for the latest one.
        Assert.Equal(new DateTime(2026, 2, 3), _Calendar.SelectedDate);
        Assert.All(cells.Take(28), c => Assert.Equal(CellKind.Day, c.Kind));
        Assert.All(cells.Skip(28), c => Assert.Equal(CellKind.Hidden, c.Kind));
        Assert.DoesNotContain(cells, c => c.IsLocked);
        Assert.True(CellOf(3).IsSelected);
        Assert.True(CellOf(1).IsPlayed && CellOf(2).IsPlayed);
    }

    [Fact]
    public void The_leap_february_of_2024_has_four_empty_cells_before_its_29_days()
    {
        Open();
        _Calendar.CurrentDate = new DateTime(2024, 2, 10);
        Draw();

        IReadOnlyList<UICalendarCell> cells = _Calendar.CalendarCells!;
        // 1 February 2024 is a Thursday, so Sunday to Wednesday stay empty. Four empty cells and
        // 29 days make 33, and hidden cells start at index 33.
        Assert.All(cells.Take(4), c => Assert.Equal(CellKind.Empty, c.Kind));
        Assert.Equal(Enumerable.Range(1, 29), cells.Skip(4).Take(29).Select(c => c.Date.Day));
        Assert.All(cells.Skip(33), c => Assert.Equal(CellKind.Hidden, c.Kind));
        Assert.False(_Calendar.PlayButton.Interactable);
    }

    [Fact]
    public void December_2025_starts_on_a_monday_and_the_months_after_today_are_locked_whole()
    {
        Open();
        _Calendar.CurrentDate = new DateTime(2025, 12, 31);
        Draw();
        Assert.Equal(CellKind.Empty, _Calendar.CalendarCells![0].Kind);
        Assert.Equal(1, _Calendar.CalendarCells[1].Date.Day);

        _Calendar.CurrentDate = Today;
        _Calendar.NextMonth();
        Draw();
        // Every day of April is locked, but one is still selected: the first unsolved, the 1st.
        Assert.Equal(new DateTime(2026, 4, 1), _Calendar.SelectedDate);
        Assert.All(_Calendar.CalendarCells.Where(c => c.Kind == CellKind.Day), c => Assert.True(c.IsLocked));
        Assert.False(_Calendar.PlayButton.Interactable);
    }

    [Fact]
    public void Moving_into_the_current_month_selects_its_first_unsolved_day_even_when_it_is_locked()
    {
        // The same solved days open on today in an earlier test; going back and forth selects by
        // the other rule, the first unsolved day, which is the locked 19th.
        Solve(March(1, 18));
        Open();
        _Calendar.PreviousMonth();
        _Calendar.NextMonth();
        Draw();

        Assert.Equal(new DateTime(2026, 3, 19), _Calendar.SelectedDate);
        Assert.True(CellOf(19).IsLocked && CellOf(19).IsSelected);
        Assert.False(_Calendar.PlayButton.Interactable);
        // Click on a button that is not usable must dispatch nothing.
        _Calendar.PlayButton.Click();
        Assert.Empty(_Dispatched);
    }

    [Fact]
    public void Going_back_stops_at_january_1999_and_preselects_its_first_unsolved_day()
    {
        Solve(new DateTime(1999, 1, 1));
        Open();
        _Calendar.CurrentDate = new DateTime(1999, 1, 20);
        // January 1999 is the lower bound: the month stays, but the selection still moves to its
        // first unsolved day, the 2nd, because the 1st is solved.
        _Calendar.PreviousMonth();
        Assert.Equal((1999, 1), (_Calendar.CurrentDate.Year, _Calendar.CurrentDate.Month));
        Assert.Equal(new DateTime(1999, 1, 2), _Calendar.SelectedDate);

        _Calendar.PreviousMonth();
        Assert.Equal((1999, 1), (_Calendar.CurrentDate.Year, _Calendar.CurrentDate.Month));
    }

    [Fact]
    public void A_day_plays_the_calendar_level_its_date_draws()
    {
        Open();
        // March has no empty cells in front, so index 4 is the 5th.
        _Calendar.CalendarCells![4].OnClick();
        _Calendar.PlayButton.Click();

        var start = Assert.IsType<StartDailyGame>(Assert.Single(_Dispatched));
        Assert.Equal(new DateTime(2026, 3, 5), start.SelectDate);
        // 5 March 2026 gives the seed 532026 (5, 3 and 2026 run together), and the draw from 120
        // is the index of the level.
        int expected = 2001 + new SeededRandom(532026).Next(120);
        Assert.Equal(expected, start.BoardInfo!.BoardID);
    }

    /// <summary>
    /// Day and month are not padded with zeros, so 1 December and 11 February 2025 both give
    /// 1122025 and draw the same level.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 5, 532025)]
    [InlineData(2025, 12, 31, 31122025)]
    [InlineData(2025, 12, 1, 1122025)]
    [InlineData(2025, 2, 11, 1122025)]
    public void The_seed_of_a_day_runs_its_day_month_and_year_together(int year, int month, int day, int seed)
    {
        Assert.Equal(seed, DateSeed.Of(new DateTime(year, month, day)));
    }

    [Fact]
    public void Without_calendar_levels_nothing_starts_and_the_play_button_stays_unusable()
    {
        // Replaces the bundle after the manager was created but before Open, which works because
        // the levels are not read until then.
        CalendarLevels(null);
        Open();
        _Calendar.PlayButton.Click();
        Assert.Empty(_Dispatched);
        Assert.False(_Calendar.PlayButton.Interactable);
        Assert.True(Logged("[CalendarManager] The catalogue has no calendar level"));

        // A second draw must not make the button usable again.
        Draw();
        Assert.False(_Calendar.PlayButton.Interactable);
    }

    [Fact]
    public void Clicking_a_day_selects_it_tells_the_listener_and_a_locked_day_does_nothing()
    {
        var selections = new List<DateTime>();
        Open(selections);
        CellOf(3).OnClick();
        // The 25th is after today and locked, so the listener is not told and the 3rd stays
        // selected. The list also shows that the selection made on opening is not reported.
        CellOf(25).OnClick();

        Assert.Equal([new DateTime(2026, 3, 3)], selections);
        Assert.True(CellOf(3).IsSelected);
        Assert.False(CellOf(18).IsSelected);
    }

    [Fact]
    public void Thirty_solved_days_report_the_calendar_achievements()
    {
        SignIn();
        // The 30 days run from 17 March back to 16 February; today itself is left unsolved.
        Solve(Enumerable.Range(1, 30).Select(n => Today.AddDays(-n)).ToArray());
        Open();
        var reached = new[] { AchievementsName.acv_enthusiast, AchievementsName.acv_dedicated, AchievementsName.acv_fanatic, AchievementsName.acv_hero }
            .Select(n => (Achievement(n).IsCompleted, Achievement(n).Percent));
        // Thirty days complete the first two. The others show the share reached: 30.0 percent fits
        // a target of 100 days and 12.0 percent a target of 250.
        Assert.Equal(new[] { (true, 100.0), (true, 100.0), (false, 30.0), (false, 12.0) }, reached);
    }

    [Fact]
    public void A_solved_day_is_celebrated_in_two_draws_of_its_own_month()
    {
        var solved = new DateTime(2026, 2, 10);
        Solve(solved);
        var data = new UIScreen.Data();
        // The screen data carries the day to celebrate as ticks; the draws below read it under
        // this key.
        data.Add(CalendarManager.DayToUnlockKey, solved.Ticks);
        _Calendar.Initialize(_ => { });

        // The first draw with the data moves to February, the month of the solved day, and shows
        // that day as played.
        Draw(data);
        Assert.Equal(2, _Calendar.CurrentDate.Month);
        Assert.True(CellOf(10).IsPlayed);
        // The second draw with the same data shows the day as not yet played, ready for the
        // celebration.
        Draw(data);
        Assert.False(CellOf(10).IsPlayed);

        _Calendar.SetFromCurrentDate(solved);
        // With now set, the day turns both completed and played. The selection is 1 February, the
        // first unsolved day of that month.
        Draw(data, now: true);
        Assert.True(CellOf(10).CompletedDay && CellOf(10).IsPlayed);
        Assert.Equal(new DateTime(2026, 2, 1), _Calendar.SelectedDate);

        // A plain redraw ends the celebration mark, while the day stays played.
        _Calendar.Redraw(false);
        Assert.False(CellOf(10).CompletedDay);
        Assert.True(CellOf(10).IsPlayed);
    }

    [Fact]
    public void Weekday_and_month_names_follow_the_game_language_and_leave_the_process_culture_alone()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // The language changes before Open, so the header is drawn with the French names.
        LocalizationBridge.ChangeLanguage("fr");
        _Calendar.ShowHeader = true;
        Open();

        Assert.Equal(CultureInfo.GetCultureInfo("fr").DateTimeFormat.ShortestDayNames, _Calendar.HeaderCells!.Select(c => c.Text));
        Assert.Equal("mars", CalendarCulture.MonthName(3));
        // Assert.Same compares references, so even an equal culture set in its place would fail.
        Assert.Same(before, CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Keeps what is dispatched in the list it was given, in order. Its observer methods are empty
    /// because it has no state to announce.
    /// </summary>
    private sealed class RecordingStore(List<IFluxEvent?> dispatched) : IStore
    {
        public int StoreID => 50;

        public void OnDispatch(IFluxEvent? action) => dispatched.Add(action);

        public void RegisterObserver(IObserver? observer)
        {
        }

        public void UnregisterObserver(IObserver? observer)
        {
        }
    }
}
