namespace Palvex.Ads;

/// <summary>The listeners of a format's paid impressions, called in the order they joined.</summary>
public sealed class UserLVTPaidEvent
{
    private readonly List<Action<UserLVTPaidEventData>> _Listeners = new();

    /// <summary>Adds <paramref name="listener"/>; one already listening is added again, as with any listener list.</summary>
    public void AddListener(Action<UserLVTPaidEventData> listener) => _Listeners.Add(listener);

    /// <summary>Removes one registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<UserLVTPaidEventData> listener) => _Listeners.Remove(listener);

    /// <summary>Calls every listener with <paramref name="data"/>.</summary>
    public void Invoke(UserLVTPaidEventData data)
    {
        foreach (Action<UserLVTPaidEventData> listener in _Listeners.ToArray())
            listener(data);
    }
}
