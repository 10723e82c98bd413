using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The banner counters. This first form only knows it was started; the counting and saving come with the counters themselves.</summary>
public sealed class BannersManager : SceneSingleton<BannersManager>
{
    public bool IsInitialized { get; private set; }

    public int Count { get; private set; }

    public long Value { get; private set; }

    public new void Initialize() => IsInitialized = true;

    public bool ShouldSendLTV() => false;
}

/// <summary>The interstitial counters, in the same first form.</summary>
public sealed class InterstitialManager : SceneSingleton<InterstitialManager>
{
    private bool _Initialized;

    /// <summary>Whether the live counters were started.</summary>
    public static bool IsInitialized => HasInstance && Instance._Initialized;

    public int Count { get; private set; }

    public long Value { get; private set; }

    public int SessionCounter { get; private set; }

    public new void Initialize() => _Initialized = true;

    public void IncreaseCounter()
    {
        Count++;
        SessionCounter++;
    }
}

/// <summary>The rewarded-ad counters: how many rewarded ads ended, in total and in this run (not yet saved).</summary>
public sealed class RewardedManager : SceneSingleton<RewardedManager>
{
    private bool _Initialized;

    /// <summary>Whether the live counters were started.</summary>
    public static bool IsInitialized => HasInstance && Instance._Initialized;

    /// <summary>Rewarded ads in total.</summary>
    public int Count { get; private set; }

    public long Value { get; private set; }

    /// <summary>Rewarded ads in this run.</summary>
    public int SessionCount { get; private set; }

    public new void Initialize() => _Initialized = true;

    /// <summary>One more rewarded ad, in total and in this run.</summary>
    public void IncreaseCounter()
    {
        Count++;
        SessionCount++;
    }
}
