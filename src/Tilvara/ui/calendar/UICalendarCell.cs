using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// One cell of the calendar grid: a weekday header, an empty or hidden cell, or a day with its looks. A
/// stand-in until the calendar screen lands: it keeps what it was told to show and plays no animation.
/// </summary>
public class UICalendarCell : Component
{
    /// <summary>What the cell shows.</summary>
    public enum CellKind
    {
        None,
        Header,
        Empty,
        Hidden,
        Day,
    }

    private Action<DateTime>? _Callback;

    public CellKind Kind { get; private set; }

    /// <summary>The weekday name of a header, the day number of a day; empty otherwise.</summary>
    public string Text { get; private set; } = "";

    public DateTime Date { get; private set; }
    public bool IsSelected { get; private set; }
    public bool CompletedDay { get; private set; }
    public bool IsLocked { get; private set; }
    public bool IsPlayed { get; private set; }

    /// <summary>A header cell with the shortest name of <paramref name="dayOfWeek"/> (Sunday 0) in the game's language.</summary>
    public void SetHeader(int dayOfWeek)
    {
        Kind = CellKind.Header;
        Text = CalendarCulture.Current.DateTimeFormat.ShortestDayNames[dayOfWeek];
    }

    /// <summary>An empty cell before the first day, or (<paramref name="overLimit"/>) a hidden one after the last.</summary>
    public void SetNoDay(bool overLimit)
    {
        Kind = overLimit ? CellKind.Hidden : CellKind.Empty;
        Text = "";
        Date = default;
        IsSelected = CompletedDay = IsLocked = IsPlayed = false;
        _Callback = null;
    }

    public void SetDay(DateTime date, bool isSelected, bool completedDay, bool isLocked, bool isPlayed, Action<DateTime> callback)
    {
        Kind = CellKind.Day;
        Text = date.Day.ToString(CalendarCulture.Current);
        Date = date;
        IsSelected = isSelected;
        CompletedDay = completedDay;
        IsLocked = isLocked;
        IsPlayed = isPlayed;
        _Callback = callback;
    }

    /// <summary>A click: a day that is not locked calls back with its date.</summary>
    public void OnClick()
    {
        if (Kind == CellKind.Day && !IsLocked)
            _Callback?.Invoke(Date);
    }
}
