using Engine;
using Palvex.Localization;


namespace Quenloft.Tilvara.UI;

/// <summary>
/// One cell of the calendar grid: a weekday header, an empty or hidden cell, or a day, drawn by the cell's clips
/// (locked, unlocked, completed, selected) with a crown on the day just won.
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

    public const string Disabled = "CalendarCell_Disabled";
    public const string Locked = "CalendarCell_Locked";
    public const string Unlocked = "CalendarCell_Unlocked";
    public const string Completed = "CalendarCell_Completed";
    public const string Selected = "CalendarCell_Selected";
    public const string NoCompleted = "CalendarCell_NoCompleted";
    public const string CrownClip = "Cell_Crown_Animation";

    /// <summary>How long a crown keeps its place through a redraw, in ticks (0.1 s).</summary>
    internal const long CrownHoldTicks = 1_000_000;

    public Button? _Button;
    public Label? _Text;
    public Animation? _Animation;
    public Animation? _CrownAnimation;
    public GameObject? _CrownContainer;

    private Action<DateTime>? _Callback;
    private bool _IsRunningCrownAnimation;
    private long _RunningCrownAnimation;

    public CellKind Kind { get; private set; }

    /// <summary>The weekday name of a header, the day number of a day; empty otherwise.</summary>
    public string Text { get; private set; } = "";

    public DateTime Date { get; private set; }
    public bool IsSelected { get; private set; }
    public bool CompletedDay { get; private set; }
    public bool IsLocked { get; private set; }
    public bool IsPlayed { get; private set; }

    /// <summary>The clip the cell shows now (tests and diagnostics).</summary>
    public string Look { get; private set; } = "";

    public bool IsCrownShown => _CrownContainer?.ActiveSelf ?? false;

    /// <summary>A header cell with the shortest name of <paramref name="dayOfWeek"/> (Sunday 0) in the game's language.</summary>
    /// <remarks>The names come from the language's culture; the process culture is left as it is.</remarks>
    public void SetHeader(int dayOfWeek)
    {
        Kind = CellKind.Header;
        Text = CalendarCulture.Current.DateTimeFormat.ShortestDayNames[dayOfWeek];
        GameObject.SetActive(true);
        ScreenText.SetLiteral(_Text, Text, FontKeyEnum.MEDIUM);
        if (_Button is not null)
        {
            _Button.GameObject.SetActive(true);
            _Button.Interactable = false;
        }
    }

    /// <summary>An empty cell before the first day, or (<paramref name="overLimit"/>) a hidden one after the last.</summary>
    public void SetNoDay(bool overLimit)
    {
        Kind = overLimit ? CellKind.Hidden : CellKind.Empty;
        Text = "";
        Date = default;
        IsSelected = CompletedDay = IsLocked = IsPlayed = false;
        _Callback = null;
        if (overLimit)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        ScreenText.SetLiteral(_Text, "");
        PlayLook(Disabled);
        if (_Button is not null)
            _Button.Interactable = true;
        _CrownContainer?.SetActive(false);
    }

    public void SetDay(DateTime date, bool isSelected, bool completedDay, bool isLocked, bool isPlayed, Action<DateTime> callback)
    {
        Kind = CellKind.Day;
        Date = date;
        IsSelected = isSelected;
        CompletedDay = completedDay;
        IsLocked = isLocked;
        IsPlayed = isPlayed;
        var now = Clock.Now.Ticks;
        if (_IsRunningCrownAnimation && now - _RunningCrownAnimation >= CrownHoldTicks)
            _IsRunningCrownAnimation = false;
        GameObject.SetActive(true);
        if (completedDay)
        {
            PlayLook(Unlocked);
            _CrownContainer?.SetActive(true);
            _CrownAnimation?.Play(CrownClip);
            _IsRunningCrownAnimation = true;
            _RunningCrownAnimation = now;
            Invoke(() =>
            {
                _IsRunningCrownAnimation = false;
                _CrownContainer?.SetActive(false);
            }, 0.9f);
        }
        SetInteractable(!isLocked);
        if (isLocked)
            PlayLook(Locked);
        else if (isSelected && isPlayed)
        {
            PlayLook(Unlocked);
            PlayLook(Completed);
            Invoke(() => PlayLook(Selected), 0.01f);
        }
        else if (isPlayed)
        {
            PlayLook(Unlocked);
            PlayLook(Completed);
        }
        else if (!isSelected || completedDay)
            PlayLook(isSelected ? Selected : Unlocked);
        else
        {
            PlayLook(NoCompleted);
            Invoke(() => PlayLook(Selected), 0.01f);
        }
        if (!_IsRunningCrownAnimation)
            _CrownContainer?.SetActive(false);
        Text = date.Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ScreenText.SetLiteral(_Text, Text, FontKeyEnum.HEAVY);
        _Callback = callback;
        if (_Button is not null)
        {
            _Button.OnClick.RemoveAllListeners();
            _Button.OnClick.AddListener(OnClick);
        }
    }

    /// <summary>A click: a day that is not locked calls back with its date.</summary>
    public void OnClick()
    {
        if (Kind != CellKind.Day || IsLocked)
            return;
        PlayLook(Selected);
        _Callback?.Invoke(Date);
    }

    /// <summary>The selection's look: selected, locked or plain.</summary>
    public void SetSelected(bool selected, bool isLocked) => PlayLook(selected && !isLocked ? Selected : isLocked ? Locked : Unlocked);

    private void SetInteractable(bool interactable)
    {
        if (_Button is not null)
            _Button.Interactable = interactable;
    }

    private void PlayLook(string clip)
    {
        Look = clip;
        if (_Animation is not null && _Animation.GameObject.ActiveInHierarchy)
            _Animation.Play(clip);
    }
}
