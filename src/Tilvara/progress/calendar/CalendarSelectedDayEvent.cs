namespace Quenloft.Tilvara;

/// <summary>Raised with the date of the day that was selected.</summary>
public sealed class CalendarSelectedDayEvent
{
    private readonly List<Action<DateTime>> _Listeners = new();

    public void AddListener(Action<DateTime> listener) => _Listeners.Add(listener);

    public void RemoveAllListeners() => _Listeners.Clear();

    public void Invoke(DateTime date)
    {
        foreach (Action<DateTime> listener in _Listeners.ToArray())
            listener(date);
    }
}
