/*
 * Drives the monthly challenge screen through a full ScreenWorld with the clock fixed, so that
 * "today" and the locked days are known. Tests prepare wins, rewards or language first, then call
 * Open, which pushes the home screen and the calendar above it, and then call the content's
 * handlers directly. Results are read from texts, cells and button states, from the store's game
 * data, from the saved file, or from the actions the recorder has caught. Since March 2026 starts
 * on a Sunday, the first column, cell index n is day n + 1 of that month.
 */
using System.Globalization;
using Palvex.Localization;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Screens;

/// <summary>The calendar screen on 18 March 2026, 15:00; March 2026 starts on a Sunday.</summary>
public sealed class CalendarScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();
    private readonly ActionRecorder _Actions;

    public CalendarScreenTests()
    {
        _World.Host.WallClock.SetLocal(new DateTime(2026, 3, 18, 15, 0, 0));
        _Actions = _World.Run(ActionRecorder.Install);
        // This default pays for months without an entry of their own; the "50 coins" text and the
        // claim test rest on it.
        _World.Run(() => _World.Store.CalendarRewards = new CalendarRewardsSO { DefaultCoinValue = 50 });
    }

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Whatever the screen reads while opening, such as clock, language or wins, has to be set
    /// before this call.
    /// </summary>
    private UIMonthlyChallengeContent Open(UIScreen.Data? data = null)
    {
        _World.Run(() => UIManager.Instance.QueuePush(ScreenIDs.HomeScreen));
        _World.Settle();
        var calendar = _World.Push<UIMonthlyChallengeContent>(ScreenIDs.MonthlyChallengeScreen, data);
        _World.Settle(0.1f);
        return calendar;
    }

    private void SolveMonth(int year, int month)
    {
        _World.Run(() =>
        {
            // Stops when adding a day changes the month, so it fits any length: 28 wins for
            // February 2026.
            for (var d = new DateTime(year, month, 1); d.Month == month; d = d.AddDays(1))
                _World.Store.DailyBoardManager.RegisterDayWin(d.Ticks);
        });
    }

    /// <summary>
    /// Keeps day cells alone, so filler cells in the grid do not disturb the count or the order.
    /// </summary>
    private static string[] Days(UIMonthlyChallengeContent c) =>
        c._Calendar!.CalendarCells!.Where(cell => cell.Kind == UICalendarCell.CellKind.Day).Select(cell => cell.Text).ToArray();

    [Fact]
    public void The_month_of_today_shows_its_grid_progress_and_weekdays_and_no_next_month()
    {
        _World.Run(() => _World.Store.DailyBoardManager.RegisterDayWin(new DateTime(2026, 3, 2).Ticks));
        var c = Open();
        Assert.Equal(("March", "2026", "1 / 31"), (c._CurrentMonthTxt!.Text, c._CurrentYearTxt!.Text, c._MonthProgress!.Text));
        Assert.Equal(Enumerable.Range(1, 31).Select(d => d.ToString(CultureInfo.InvariantCulture)), Days(c));
        Assert.Equal(new[] { "Su", "Mo", "Tu", "We", "Th", "Fr", "Sa" }, c._Calendar!.HeaderCells!.Select(h => h.Text));
        // The month of today is the last one offered, so the button is hidden rather than greyed
        // out.
        Assert.False(c._NextMonthBtn!.ActiveSelf);
        var cells = c._Calendar.CalendarCells!;
        Assert.Equal(UICalendarCell.Completed, cells[1].Look);
        // Index 18 is 19 March, the day after today and so the first locked one. Index 1 is 2
        // March, the day won above.
        Assert.Equal(UICalendarCell.Locked, cells[18].Look);
        Assert.False(cells[18]._Button!.Interactable);
        Assert.Equal("Complete every day to win 50 coins", c._RewardTxt!.Text);
        Assert.True(c._PlayBtn!.Interactable);
    }

    [Fact]
    public void Weekday_names_follow_the_game_language_and_the_process_culture_stays_as_it_was()
    {
        var culture = CultureInfo.CurrentCulture;
        _World.Run(() => LocalizationManager.Instance.ChangeLanguage("de"));
        var c = Open();
        Assert.Equal("So.", c._Calendar!.HeaderCells![0].Text);
        Assert.Equal("März", c._CurrentMonthTxt!.Text);
        // Names must be formatted with a culture chosen for the game, not by switching the culture
        // of the thread, which would change number formatting elsewhere.
        Assert.Same(culture, CultureInfo.CurrentCulture);
        Assert.Equal("1.5", 1.5.ToString(CultureInfo.CurrentCulture).Replace(',', '.'));
    }

    [Fact]
    public void In_Hebrew_the_digits_of_the_prize_are_stored_reversed_for_the_right_to_left_layout_and_the_day_numbers_are_not()
    {
        _World.Run(() => LocalizationManager.Instance.ChangeLanguage("he"));
        var c = Open();
        Assert.True(c._RewardTxt!.IsRightToLeftText);
        // The right-to-left text component shows characters in reverse, so 50 has to be stored as
        // "05" to read correctly.
        Assert.Contains("05", c._RewardTxt.Text);
        Assert.DoesNotContain("50", c._RewardTxt.Text);
        var twelfth = c._Calendar!.CalendarCells!.Single(cell => cell.Kind == UICalendarCell.CellKind.Day && cell.Date.Day == 12);
        // Day numbers use a left-to-right text, so 12 is stored as it is; reversing it would show
        // 21.
        Assert.Equal(("12", false), (twelfth._Text!.Text, twelfth._Text.IsRightToLeftText));
    }

    [Fact]
    public void Moving_back_and_forth_redraws_the_month_and_the_next_button_follows_today()
    {
        var c = Open();
        _World.Run(c.OnPrevMonthClicked);
        Assert.Equal(("February", "0 / 28"), (c._CurrentMonthTxt!.Text, c._MonthProgress!.Text));
        Assert.Equal(28, Days(c).Length);
        Assert.True(c._NextMonthBtn!.ActiveSelf);
        // The whole of February lies before 18 March, so no day in it is locked.
        Assert.All(c._Calendar!.CalendarCells!.Where(cell => cell.Kind == UICalendarCell.CellKind.Day), cell => Assert.False(cell.IsLocked));
        _World.Run(c.OnNextMonthClicked);
        Assert.Equal("March", c._CurrentMonthTxt.Text);
        Assert.False(c._NextMonthBtn.ActiveSelf);
    }

    [Fact]
    public void The_year_list_jumps_back_and_January_1999_is_the_earliest_month()
    {
        var c = Open();
        Assert.Equal(UIMonthlyChallengeContent.YearsListed, c._Dropdown!.Options.Count);
        // Options count back from the current year and keep the month: 2026 - 24 gives March 2002.
        _World.Run(() => c._Dropdown.Value = 24);
        Assert.Equal(("March", "2002"), (c._CurrentMonthTxt!.Text, c._CurrentYearTxt!.Text));
        Assert.True(c._NextMonthBtn!.ActiveSelf);
        // From March 2002 to January 1999 is 3 years and 2 months, or 38 steps.
        for (var i = 0; i < 38; i++)
            _World.Run(c.OnPrevMonthClicked);
        Assert.Equal(("January", "1999"), (c._CurrentMonthTxt.Text, c._CurrentYearTxt.Text));
        Assert.False(c._PrevMonthBtn!.Interactable);
        // Calls the handler past the disabled button, so the handler itself must hold the limit.
        _World.Run(c.OnPrevMonthClicked);
        Assert.Equal(("January", "1999"), (c._CurrentMonthTxt.Text, c._CurrentYearTxt.Text));
    }

    [Fact]
    public void From_a_leap_day_a_common_year_shows_the_28th_of_February()
    {
        // Replaces the constructor's date before the screen opens. Option 1 is 2027, which has no
        // 29 February, so the day is cut to 28 instead of the date failing to build.
        _World.Host.WallClock.SetLocal(new DateTime(2028, 2, 29, 12, 0, 0));
        var c = Open();
        _World.Run(() => c._Dropdown!.Value = 1);
        Assert.Equal(new DateTime(2027, 2, 28), c.CurrentMonthDisplayed);
    }

    [Fact]
    public void A_completed_month_is_claimed_once_for_its_coins_and_the_claim_is_saved()
    {
        SolveMonth(2026, 2);
        var c = Open();
        _World.Run(c.OnPrevMonthClicked);
        Assert.True(c._ClaimButtonContainer!.ActiveSelf);
        var coins = _World.Store.GameData.CurrentCoins;
        _World.Run(c.Claim);
        Assert.Equal(coins + 50, _World.Store.GameData.CurrentCoins);
        Assert.False(c._ClaimButtonContainer.ActiveSelf);
        // Loaded afresh from the file, so it proves the claim was written and not just held in
        // memory. The key is the month followed by the year, without padding: 2 and 2026.
        Assert.True(_World.Run(() => DailyChallengeData.Load(DailyBoardManager.FileName)).GetWinMonths()["22026"].Presents[0]);
        // Gives the claim time to finish; the text is checked only after this wait.
        _World.Settle(2.5f);
        Assert.Equal("Month completed!", c._RewardTxt!.Text);

        // Leaving and returning redraws February from the stored data, where the claim must still
        // count.
        _World.Run(c.OnNextMonthClicked);
        _World.Run(c.OnPrevMonthClicked);
        Assert.False(c._ClaimButtonContainer.ActiveSelf);
    }

    [Fact]
    public void A_claimed_month_whose_tile_theme_is_missing_can_be_claimed_again_and_unlocks_it()
    {
        var february = new DateTime(2026, 2, 1).Ticks;
        // Rewards are keyed by the ticks of the first of the month.
        _World.Run(() => _World.Store.CalendarRewards!.Rewards.Add(february, new MonthReward { Special = true, ThemeType = UnlockType.Tile, ThemeID = 3 }));
        SolveMonth(2026, 2);
        // Marks the present as taken while theme 3 is not among the unlocked ones. The claim is
        // offered again because the theme, not the mark alone, decides.
        _World.Run(() => _World.Store.DailyBoardManager.RegisterMonthPresent("22026", 0, true));
        var c = Open();
        _World.Run(c.OnPrevMonthClicked);
        Assert.Equal("Complete every day to win these tiles", c._RewardTxt!.Text);
        Assert.True(c._ClaimButtonContainer!.ActiveSelf);
        _World.Run(c.Claim);
        Assert.Contains(3, _World.Store.GameData.UnlockedTileThemes!);
        Assert.True(c._CrownAnimationContainer!.ActiveSelf);
        _World.Settle(4.5f);
        Assert.False(c._CrownAnimationContainer.ActiveSelf);
        Assert.NotNull(_World.Top);
    }

    [Fact]
    public void The_play_button_starts_the_selected_day_and_a_locked_day_cannot_be_chosen()
    {
        var c = Open();
        var cells = c._Calendar!.CalendarCells!;
        // Index 25 is 26 March, still locked, so the selection stays on today. Index 9 below is 10
        // March, which is open.
        _World.Run(() => cells[25].OnClick());
        Assert.Equal(new DateTime(2026, 3, 18), c._Calendar.SelectedDate);
        _World.Run(() => cells[9].OnClick());
        _World.Run(c.Play);
        // Fails on a second start as well as on none.
        var start = Assert.Single(_Actions.Actions.OfType<StartDailyGame>());
        Assert.Equal(new DateTime(2026, 3, 10), start.SelectDate);
    }

    [Fact]
    public void Returning_from_a_won_day_of_an_earlier_month_shows_that_month_and_crowns_the_day()
    {
        var won = new DateTime(2026, 1, 20);
        _World.Run(() => _World.Store.DailyBoardManager.RegisterDayWin(won.Ticks));
        // The data names the day just won, so the calendar opens on its month instead of today's.
        var c = Open(ScreenWorld.Data(("dayToUnlock", won.Ticks), ("isToUnlock", true)));
        Assert.Equal("January", c._CurrentMonthTxt!.Text);
        Assert.True(c._CrownAnimationContainer!.ActiveSelf);
        // The crown first plays in its own container; once that is hidden, the day's cell must
        // show it for good.
        _World.Settle(4.05f);
        Assert.False(c._CrownAnimationContainer.ActiveSelf);
        Assert.True(c._Calendar!.CalendarCells!.Single(cell => cell.Kind == UICalendarCell.CellKind.Day && cell.Date == won).IsCrownShown);
    }
}
