using Engine;
using Palvex.Ads;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Counts the interstitials shown between games, and the revenue of a tracked player's, in "interstitial_data".</summary>
public sealed class InterstitialManager : SceneSingleton<InterstitialManager>
{
    private bool _Initialized;

    /// <summary>The counters; loaded by <see cref="Initialize"/>.</summary>
    public InterstitialManagerData data = new();

    /// <summary>Whether the counters of the running game were loaded.</summary>
    public static bool IsInitialized => HasInstance && Instance._Initialized;

    /// <summary>Interstitials shown.</summary>
    public int Count => data.Counter;

    /// <summary>The revenue of the paid ones, in micros.</summary>
    public long Value => data.Value;

    /// <summary>Interstitials shown in this run.</summary>
    public int SessionCounter => data.SessionCounter;

    /// <summary>Loads the counters; a player in the first run is tracked from now on, and a tracked player's paid interstitials are summed.</summary>
    public new void Initialize()
    {
        data = InterstitialManagerData.Load(InterstitialManagerData.FileName);
        data.ClearDebug();
        _Initialized = true;
        if (AdCounters.IsFirstSession)
        {
            data.ShouldSendLTV = true;
            data.Save();
        }
        Interstitial.OnUserLVTPaidEvent.RemoveListener(OnLTVValueChanged);
        if (data.ShouldSendLTV)
            Interstitial.OnUserLVTPaidEvent.AddListener(OnLTVValueChanged);
    }

    /// <summary>One paid interstitial impression.</summary>
    public void OnLTVValueChanged(UserLVTPaidEventData paid)
    {
        data.Value += paid.ammount;
        if (data.FirstAdValue < 0)
            data.FirstAdValue = paid.ammount;
        data.LastAdValue = paid.ammount;
        data.Save();
        Log.Info($"[InterstitialManager]:Value {data.Counter} -> ({data.Value})");
    }

    /// <summary>One more interstitial shown, in total and in this run.</summary>
    public void IncreaseCounter()
    {
        data.Counter += 1;
        data.SessionCounter += 1;
        data.Save();
    }
}
