namespace Palvex.Ads;

/// <summary>A list of listeners taking one argument, called in the order they joined.</summary>
public class AdEvent<T>
{
    private readonly List<Action<T>> _Listeners = new();

    /// <summary>Adds <paramref name="listener"/>; one already listening is added again, as with any listener list.</summary>
    public void AddListener(Action<T> listener) => _Listeners.Add(listener);

    /// <summary>Removes one registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener) => _Listeners.Remove(listener);

    public int ListenerCount => _Listeners.Count;

    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        foreach (Action<T> listener in _Listeners.ToArray())
            listener(value);
    }
}

public sealed class AdsManagerInitializeEvent : AdEvent<bool>;

public sealed class BannerStateChangeEvent : AdEvent<BannerState>;

/// <summary>The banner's size on the screen, in pixels.</summary>
public sealed class BannerSizeChangeEvent : AdEvent<System.Numerics.Vector2>;

public sealed class InterstitialStateChangeEvent : AdEvent<InterstitialState>;

/// <summary>Raised with the unit code just before an interstitial shows.</summary>
public sealed class InterstitialPreShowEvent : AdEvent<string>;

public sealed class RewardedStateChangeEvent : AdEvent<RewardedState>;

public sealed class AppOpenAdStateChangeEvent : AdEvent<AppOpenAdState>;

public sealed class UserLVTChangedEvent : AdEvent<UserLVTChangedData>;

/// <summary>A house ad was clicked: the link's name.</summary>
public sealed class OnAdClickedEvent : AdEvent<string>;

/// <summary>A house ad was shown: "Banner" or "Interstitial".</summary>
public sealed class OnAdShownEvent : AdEvent<string>;
