using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.PlayGameServices;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>
/// The calendar of daily challenges: one month as a grid of days (solved days played, days after today locked,
/// the day just solved crowned), the shown month and the selected day, and the start of that day's challenge.
/// </summary>
public sealed class CalendarManager : Component
{
    /// <summary>Cells of the day grid: six weeks.</summary>
    public const int DayCellCount = 42;

    /// <summary>How many days a preselection looks at.</summary>
    internal const int ScanDays = 52;

    /// <summary>The screen-data key of the day to celebrate.</summary>
    public const string DayToUnlockKey = "dayToUnlock";

    private Template? _DayCellTemplate;
    private Template? _HeaderCellTemplate;
    private Transform? _TopCalendarContainer;
    private Transform? _BottomCalendarContainer;
    private bool _ShowHeader;
    private CalendarPlayButton _PlayButton = new();

    private List<UICalendarCell>? _CalendarCells;
    private List<UICalendarCell>? _HeaderCells;
    private List<long> _CurrentPlayedDays = new();
    private long _CurrentGameDay;
    private long _CompletedDate;
    private DateTime _CurrentDate;
    private DateTime _SelectedDate;
    private bool _NoCalendarLevels;

    public Template? DayCellTemplate { get => _DayCellTemplate; set => _DayCellTemplate = value; }
    public Template? HeaderCellTemplate { get => _HeaderCellTemplate; set => _HeaderCellTemplate = value; }

    /// <summary>Parent of the header cells.</summary>
    public Transform? TopCalendarContainer { get => _TopCalendarContainer; set => _TopCalendarContainer = value; }

    /// <summary>Parent of the day cells.</summary>
    public Transform? BottomCalendarContainer { get => _BottomCalendarContainer; set => _BottomCalendarContainer = value; }

    /// <summary>Whether the weekday header row is drawn.</summary>
    public bool ShowHeader { get => _ShowHeader; set => _ShowHeader = value; }

    public CalendarPlayButton PlayButton { get => _PlayButton; set => _PlayButton = value; }

    /// <summary>Raised with the date of a selected day.</summary>
    public CalendarSelectedDayEvent? OnDaySelectedEvent { get; private set; }

    /// <summary>Not used.</summary>
    public bool PlayRewardedAd { get; set; }

    /// <summary>A day of the month shown; the screen's year list sets it.</summary>
    public DateTime CurrentDate { get => _CurrentDate; set => _CurrentDate = value; }

    /// <summary>The selected day (midnight).</summary>
    public DateTime SelectedDate => _SelectedDate;

    /// <summary>The day cells, none before the first draw.</summary>
    public IReadOnlyList<UICalendarCell>? CalendarCells => _CalendarCells;

    /// <summary>The header cells, none before the first draw.</summary>
    public IReadOnlyList<UICalendarCell>? HeaderCells => _HeaderCells;

    /// <summary>
    /// Prepares the calendar for the screen: <paramref name="callback"/> becomes the selection's only listener,
    /// and the latest unsolved day of this month is selected (today when every day up to today is solved).
    /// </summary>
    public void Initialize(Action<DateTime> callback)
    {
        if (OnDaySelectedEvent is null)
            OnDaySelectedEvent = new CalendarSelectedDayEvent();
        else
            OnDaySelectedEvent.RemoveAllListeners();
        OnDaySelectedEvent.AddListener(callback);

        DateTime now = Clock.Now;
        DateTime d = now;
        bool stopped = false;
        for (int n = 0; n < ScanDays; n++)
        {
            if (!IsSolved(d))
            {
                if (d.Month != now.Month)
                    d = now;
                stopped = true;
                break;
            }
            d = d.AddDays(-1);
        }
        if (!stopped)
            d = now;
        _CurrentDate = _SelectedDate = d.Date;
    }

    /// <summary>Moves to <paramref name="currentDate"/>'s month and selects its first unsolved day; nothing when that month's number is this month's.</summary>
    public void SetFromCurrentDate(DateTime currentDate)
    {
        var first = new DateTime(currentDate.Year, currentDate.Month, 1);
        if (Clock.Now.Month == first.Month)
            return;
        PreselectForward(first);
        _CurrentDate = _SelectedDate;
    }

    /// <summary>Takes the solved days and the day to celebrate, reports the calendar achievements and draws the grid.</summary>
    public void Redraw(List<long> daysList, long currentGameDay, UIScreen.Data? data, bool shouldUpdateNow)
    {
        _CurrentPlayedDays = daysList;
        float n = daysList.Count;
        Achievements.ReportProgress(AchievementsName.acv_enthusiast, n * 100f / 10f);
        Achievements.ReportProgress(AchievementsName.acv_dedicated, n * 100f / 25f);
        Achievements.ReportProgress(AchievementsName.acv_fanatic, n * 100f / 100f);
        Achievements.ReportProgress(AchievementsName.acv_hero, n * 100f / 250f);
        _CurrentGameDay = currentGameDay;
        _CompletedDate = data is not null && data.TryGet(DayToUnlockKey, out long day) ? day : 0;
        Redraw(shouldUpdateNow);
    }

    /// <summary>Draws the grid of the shown month from the current fields.</summary>
    public void Redraw(bool shouldUpdateNow)
    {
        if (_CompletedDate != 0)
            _CurrentDate = new DateTime(_CompletedDate);
        int year = _CurrentDate.Year;
        int month = _CurrentDate.Month;
        var first = new DateTime(year, month, 1);
        int length = DateTime.DaysInMonth(year, month);
        int lead = (int)first.DayOfWeek;
        DateTime today = Clock.Now.Date;
        bool thisMonth = year == today.Year && month == today.Month;
        long firstStamp = first.Ticks;
        long lastStamp = first.AddDays(length - 1).Ticks;
        var played = _CurrentPlayedDays.Where(stamp => stamp >= firstStamp && stamp <= lastStamp).ToHashSet();

        bool firstDraw = _CalendarCells is null;
        if (firstDraw)
        {
            _CalendarCells = new List<UICalendarCell>(DayCellCount);
            _HeaderCells = new List<UICalendarCell>(7);
            if (_ShowHeader)
                for (int weekday = 0; weekday < 7; weekday++)
                    _HeaderCells.Add(MakeCell(_HeaderCellTemplate, _TopCalendarContainer, "HeaderCell"));
            for (int i = 0; i < DayCellCount; i++)
                _CalendarCells.Add(MakeCell(_DayCellTemplate, _BottomCalendarContainer, "DayCell"));
        }
        if (_ShowHeader)
            for (int weekday = 0; weekday < _HeaderCells!.Count; weekday++)
                _HeaderCells[weekday].SetHeader(weekday);

        int counter = 1;
        for (int i = 0; i < DayCellCount; i++)
        {
            UICalendarCell cell = _CalendarCells![i];
            if (i < lead)
            {
                cell.SetNoDay(false);
                continue;
            }
            if (counter > length)
            {
                cell.SetNoDay(true);
                continue;
            }
            int dayNumber = counter++;
            var date = new DateTime(year, month, dayNumber);
            long stamp = date.Ticks;
            bool isSelected = _SelectedDate.Year == year && _SelectedDate.Month == month && _SelectedDate.Day == dayNumber;
            bool isLocked = (thisMonth && dayNumber > today.Day) || (year == today.Year && month > today.Month) || year > today.Year;
            bool completedDay = false;
            bool celebrated = _CompletedDate != 0 && new DateTime(_CompletedDate).Date == date;
            if (celebrated && shouldUpdateNow)
            {
                completedDay = true;
                _CompletedDate = 0;
            }
            bool isPlayed = !isLocked && played.Contains(stamp) && (firstDraw || shouldUpdateNow || !celebrated);
            cell.SetDay(date, isSelected, completedDay, isLocked, isPlayed, OnDaySelected);
        }

        bool selectedShown = _SelectedDate.Year == year && _SelectedDate.Month == month;
        bool selectedLocked = _SelectedDate.Date > today;
        _PlayButton.Interactable = selectedShown && !selectedLocked && !_NoCalendarLevels;
        if (_PlayButton.Interactable)
            _PlayButton.SetOnlyListener(() => StartNewGame(_SelectedDate, false));
    }

    /// <summary>One month forward (the day clamped to the month's length); selects its first unsolved day.</summary>
    public void NextMonth()
    {
        _CurrentDate = _CurrentDate.AddMonths(1);
        PreselectForward(new DateTime(_CurrentDate.Year, _CurrentDate.Month, 1));
    }

    /// <summary>One month back, never before January 1999; selects its first unsolved day.</summary>
    public void PreviousMonth()
    {
        DateTime previous = _CurrentDate.AddMonths(-1);
        if (previous.Year <= 1998)
            previous = previous.AddMonths(1);
        _CurrentDate = previous;
        PreselectForward(new DateTime(_CurrentDate.Year, _CurrentDate.Month, 1));
    }

    public void SetMonth(DateTime value) => _CurrentDate = value;

    /// <summary>A day cell was clicked: it becomes the selection, the selection event is raised, and the grid is drawn again.</summary>
    public void OnDaySelected(DateTime date)
    {
        _SelectedDate = date;
        OnDaySelectedEvent?.Invoke(date);
        Redraw(false);
    }

    /// <summary>Starts the challenge of <paramref name="selectedDate"/> with the calendar level its date draws.</summary>
    /// <remarks>Without calendar levels nothing starts, and the play button stays unusable.</remarks>
    public void StartNewGame(DateTime selectedDate, bool isRewarded)
    {
        LevelInfo? level = AssetBundleProvider.Instance.GetMonthlyLevel(DateSeed.Of(selectedDate));
        if (level is null)
        {
            Log.Error("[CalendarManager] The catalogue has no calendar level; the challenge of " + selectedDate.ToString("yyyy-MM-dd") + " cannot start.");
            _NoCalendarLevels = true;
            _PlayButton.Interactable = false;
            return;
        }
        Dispatcher.Dispatch(new StartDailyGame { BoardInfo = level, SelectDate = selectedDate, ShowInterstitial = true, IsRestart = false });
    }

    // Forward from the first of a month: the first unsolved day, or today when the scan leaves the month or every day is solved.
    private void PreselectForward(DateTime first)
    {
        DateTime d = first;
        bool stopped = false;
        for (int n = 0; n < ScanDays; n++)
        {
            if (!IsSolved(d))
            {
                if (d.Month != first.Month)
                    d = Clock.Now;
                stopped = true;
                break;
            }
            d = d.AddDays(1);
        }
        if (!stopped)
            d = Clock.Now;
        _SelectedDate = d.Date;
    }

    private static bool IsSolved(DateTime day) =>
        GameStore.Instance?.DailyBoardManager?.SolvedDays.Contains(day.Date.Ticks) ?? false;

    private static UICalendarCell MakeCell(Template? template, Transform? parent, string name)
    {
        if (template is not null && Instantiate<UICalendarCell>(template, parent) is { } made)
            return made;
        var cell = new GameObject(name);
        cell.Transform.SetParent(parent, worldPositionStays: false);
        return cell.AddComponent<UICalendarCell>();
    }
}
